using Quillmoss.Preferences;
using Quillmoss.Services;
using Quillmoss.State;
using Quillmoss.Tables;

namespace Quillmoss.Menus;

/// <summary>The results' account of the run: what it drove and what each part of it paid.</summary>
public sealed partial class GuiManager
{
    /// <summary>The account's captions, in the order of <see cref="GameOver.account"/>.</summary>
    public static readonly string[] AccountCaptions =
    {
        "SCORE", "TOP SPEED", "OVERTAKES", "CLOSE CALLS", "LONGEST COMBO", "CHECKPOINTS", "ROAD COINS", "SCORE COINS",
    };

    /// <summary>Where no clock ran there were no checkpoints: the account shows the time driven in their place.</summary>
    public const string TimeDrivenCaption = "TIME DRIVEN";

    private const int CheckpointsFigure = 5;

    private void ShowAccount(GameManager game)
    {
        var a = game.runAccount;
        var texts = gameOver.account;
        if (texts.Length < AccountCaptions.Length)
        {
            return;
        }

        var clock = RunModeTable.Of(game.runMode).HasClock;
        if (gameOver.accountCaptions.Length > CheckpointsFigure)
        {
            gameOver.accountCaptions[CheckpointsFigure].text = clock ? AccountCaptions[CheckpointsFigure] : TimeDrivenCaption;
        }

        texts[0].text = HudNumbers.Of(a.score);
        texts[1].text = HudNumbers.Of(Speeds.Shown(a.topSpeed, Speeds.Unit)) + " " + Speeds.UnitLabel(Speeds.Unit);
        texts[2].text = HudNumbers.Of(a.overtakes);
        texts[3].text = HudNumbers.Of(a.closeCalls);
        texts[4].text = HudNumbers.Of(a.longestCombo);
        texts[CheckpointsFigure].text = clock ? HudNumbers.Of(a.checkpoints) : HudNumbers.MinutesSeconds((int)MathF.Floor(a.seconds));
        texts[6].text = HudNumbers.Of(game.currentCoinsEarned);
        texts[7].text = HudNumbers.Of(a.ScoreCoins) + (a.doubleCoins ? " (x2)" : "");
    }
}
