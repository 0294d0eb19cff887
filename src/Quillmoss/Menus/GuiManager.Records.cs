using System.Globalization;
using Quillmoss.Platform.Services;
using Quillmoss.Preferences;
using Quillmoss.Ranks;
using Quillmoss.State;
using Quillmoss.Tables;
using Quillmoss.Widgets;

namespace Quillmoss.Menus;

/// <summary>The results screen's line about the records, the records and settings screens, and Quit.</summary>
public sealed partial class GuiManager
{
    public SettingsScreen? settingsScreen;

    /// <summary>
    /// Enters the run in its world's and mode's records and says so when it made the table; a run of no metres is no
    /// record, and a free ride none at all.
    /// </summary>
    private void ShowRecord(GameManager game)
    {
        var distance = (int)MathF.Round(game.currentDistance, MidpointRounding.ToEven);
        var top = Speeds.Shown(game.runAccount.topSpeed, SpeedUnit.KilometresPerHour);
        var rank = distance > 0 ? Records.Add(game.runMode, game.worldIndex, distance, game.currentCoinsEarned, CarName(game), game.runAccount.score, top) : 0;
        gameOver.recordText.Owner.SetActivated(rank > 0);
        gameOver.recordText.text = rank == 1 ? "NEW BEST RUN!" : "NEW RECORD #" + rank.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Wins the medals the run reached and offers the prize due in its world's mode.</summary>
    private void ShowMedals(GameManager game)
    {
        var mode = game.runMode;
        var world = game.worldIndex;
        var fresh = RunModeTable.Of(mode).KeepsRecords ? Medals.Award(world, mode, Medals.MeasureOf(game)) : 0;
        var due = Medals.Unpaid(world, mode);
        var best = fresh == 0 ? -1 : 31 - System.Numerics.BitOperations.LeadingZeroCount((uint)fresh);
        gameOver.medalText.Owner.SetActivated(due > 0);
        gameOver.medalText.text = best >= 0 ? MedalTable.TierNames[best] + " MEDAL!" : "MEDAL PRIZE";
        gameOver.medalClaimBtn.Owner.SetActivated(due > 0);
        MenuWidgets.CaptionOf(gameOver.medalClaimBtn).text = "CLAIM +" + due.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Pays the medal prizes due, once; the button goes.</summary>
    public void ClaimMedalBtn()
    {
        var game = Game;
        if (Medals.Pay(game, game.worldIndex, game.runMode) > 0)
        {
            PlayFX("CoinEarned");
            SetCoin();
        }

        gameOver.medalClaimBtn.Owner.SetActivated(false);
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
