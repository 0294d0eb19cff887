using Quillmoss.Preferences;
using Quillmoss.Services;
using Quillmoss.State;

namespace Quillmoss.Menus;

/// <summary>The results' account of the run: what it drove and what each part of it paid.</summary>
public sealed partial class GuiManager
{
    /// <summary>The account's captions, in the order of <see cref="GameOver.account"/>.</summary>
    public static readonly string[] AccountCaptions =
    {
        "SCORE", "TOP SPEED", "OVERTAKES", "CLOSE CALLS", "LONGEST COMBO", "CHECKPOINTS", "ROAD COINS", "SCORE COINS",
    };

    private void ShowAccount(GameManager game)
    {
        var a = game.runAccount;
        var texts = gameOver.account;
        if (texts.Length < AccountCaptions.Length)
        {
            return;
        }

        texts[0].text = HudNumbers.Of(a.score);
        texts[1].text = HudNumbers.Of(Speeds.Shown(a.topSpeed, Speeds.Unit)) + " " + Speeds.UnitLabel(Speeds.Unit);
        texts[2].text = HudNumbers.Of(a.overtakes);
        texts[3].text = HudNumbers.Of(a.closeCalls);
        texts[4].text = HudNumbers.Of(a.longestCombo);
        texts[5].text = HudNumbers.Of(a.checkpoints);
        texts[6].text = HudNumbers.Of(game.currentCoinsEarned);
        texts[7].text = HudNumbers.Of(a.ScoreCoins) + (a.doubleCoins ? " (x2)" : "");
    }
}
