using System.Globalization;
using Quillmoss.Platform.Services;
using Quillmoss.Preferences;
using Quillmoss.Ranks;
using Quillmoss.State;
using Quillmoss.Tables;

namespace Quillmoss.Menus;

/// <summary>The results screen's line about the records, the records and settings screens, and Quit.</summary>
public sealed partial class GuiManager
{
    public SettingsScreen? settingsScreen;

    /// <summary>Enters the run in its world's records and says so when it made the table; a run of no metres is no record.</summary>
    private void ShowRecord(GameManager game)
    {
        var distance = (int)MathF.Round(game.currentDistance, MidpointRounding.ToEven);
        var top = Speeds.Shown(game.runAccount.topSpeed, SpeedUnit.KilometresPerHour);
        var rank = distance > 0 ? Records.Add(game.worldIndex, distance, game.currentCoinsEarned, CarName(game), game.runAccount.score, top) : 0;
        gameOver.recordText.Owner.SetActivated(rank > 0);
        gameOver.recordText.text = rank == 1 ? "NEW BEST RUN!" : "NEW RECORD #" + rank.ToString(CultureInfo.InvariantCulture);
    }

    private static string CarName(GameManager game)
    {
        var cars = CarTable.ForWorld(game.worldIndex);
        return game.selectedCar >= 0 && game.selectedCar < cars.Length ? cars[game.selectedCar].carName : "?";
    }

    /// <summary>Ends the game once the save, the settings and the records written so far are on disk.</summary>
    private static void QuitGame()
    {
        BackgroundWork.Flush();
        AppControl.Quit();
    }
}
