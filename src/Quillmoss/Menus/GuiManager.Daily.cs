using System.Globalization;
using Quillmoss.Platform.UI;
using Quillmoss.Ranks;
using Quillmoss.State;
using Quillmoss.Tables;
using Quillmoss.Widgets;

namespace Quillmoss.Menus;

/// <summary>The daily road from the world selector, and its line on the results.</summary>
public sealed partial class GuiManager
{
    public Button dailyRoadBtn = null!;

    /// <summary>Starts today's daily road straight from the selector: the date picks the world, the car and the mode.</summary>
    public void DailyRoadBtn()
    {
        var loading = LoadingScreen.instance;
        if (DailyRoad.PlayedToday() || loading == null || loading.IsDestroyed || loading.loadScene)
        {
            return;
        }

        PlayFX("BtnClick");
        var game = Game;
        var today = DailyRoad.Today;
        var index = DailyRoad.WorldOf(today, world.worldDatas.Length);
        var data = world.worldDatas[index];
        game.dailyRoad = true;
        game.worldIndex = index;
        game.worldSelected = data.sceneName;
        game.twoWay = data.twoWay;
        game.nightTime = data.nightTime;
        var car = CarShop.instance!.carShopDatas[index].carDetails[DailyRoadTable.Car];
        // Its handling and nitro length too: the car on show in the shop last is not the one the day lends.
        CarFigures.Of(car, DailyRoadTable.CarLevel, DailyRoadTable.CarLevel).HandTo(game);
        loading.StartLoadingScene();
    }

    /// <summary>The selector's button says what today's road is, or that it is driven.</summary>
    private void ShowDailyRoad()
    {
        var played = DailyRoad.PlayedToday();
        dailyRoadBtn.interactable = !played;
        MenuWidgets.CaptionOf(dailyRoadBtn).text = played ? "DAILY DONE" : "DAILY ROAD";
    }

    /// <summary>A daily road's results: its day's result beside the best daily road before it.</summary>
    private void ShowDailyResult(GameManager game)
    {
        var line = gameOver.dailyText;
        line.Owner.SetActivated(game.dailyRoad);
        if (!game.dailyRoad)
        {
            gameOver.playAgainBtn.Owner.SetActivated(true);
            return;
        }

        var result = Medals.MeasureOf(game);
        var best = DailyRoad.Finish(result);
        var text = "DAILY ROAD " + Number(result);
        line.text = best == null ? text + " · THE FIRST"
            : result > best.Result ? text + " · YOUR BEST!"
            : text + " · BEST " + Number(best.Result);
        gameOver.recordText.Owner.SetActivated(false);
        // Today's road is driven once; the car and speeds it lent are not the player's own for a second go.
        gameOver.playAgainBtn.Owner.SetActivated(false);
        game.dailyRoad = false;
    }

    private static string Number(int n) => n.ToString(CultureInfo.InvariantCulture) + MedalTable.Unit;
}
