using System.Numerics;
using Quillmoss.Platform.Objects;
using Quillmoss.Platform.UI;

namespace Quillmoss.Menus;

/// <summary>
/// The results of the run just ended, the bottom of the stack when the menu opens after a run. Its back does not
/// pop but replaces it with the main menu, and it is the one screen without the bottom bar.
/// </summary>
public sealed class ResultsScreen : MenuScreen
{
    public ResultsScreen(GuiManager gui)
        : base(gui)
    {
    }

    public override SceneObject Panel => Gui.gameOverPanel;

    public override Vector3 Away => GuiManager.ResultsAway;

    /// <summary>The level-up panel's own close button; the results builder sets it.</summary>
    public Button? levelUpClose;

    public override bool ShowsBottomBar => false;

    public override void Leave(bool closing)
    {
        if (closing)
        {
            // Every way off the results closes the level-up card, so it is not found still open after the next run.
            if (Gui.gameOver.LevelUnlockPanel.ActivatedSelf)
            {
                Gui.CloseLevelUpgradePanel();
            }

            Game.gameOver = false;
        }

        base.Leave(closing);
    }

    public override void Back() => Gui.screens.Replace(Gui.mainMenuScreen);

    /// <summary>While the level-up panel covers the results, back closes that panel first, as its own button does.</summary>
    public override Button? BackButton()
    {
        var levelUp = Gui.gameOver.LevelUnlockPanel;
        return levelUp.IsActivated && levelUpClose != null ? levelUpClose : base.BackButton();
    }
}
