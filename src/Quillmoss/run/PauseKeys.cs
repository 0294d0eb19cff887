using Quillmoss.Platform;

namespace Quillmoss;

/// <summary>
/// The keyboard's and the pad's way in and out of the pause panel: the pause or back key (P and Esc unless
/// rebound), the pad's start or its back button pause a running run, and the same keys press "Resume" on the panel,
/// through the UI like a pointer press. While a settings screen is open the keys are its own.
/// </summary>
public sealed class PauseKeys : Behaviour
{
    private Button? resume;

    public static bool Pressed() =>
        Input.WasPressed(Settings.Current.keys.pause) || Input.WasPressed(Settings.Current.keys.back) ||
        Input.WasPressed(PadButton.Start) || Input.WasPressed(PadButton.Cancel);

    protected override void OnFrame()
    {
        if (!Pressed() || SettingsScreen.HoldsKeys)
        {
            return;
        }

        var game = GameManager.instance;
        var run = GameUIManager.instance;
        if (game == null || run == null || run.IsDestroyed)
        {
            return;
        }

        if (run.pauseMenuPanel.IsActivated)
        {
            resume ??= ButtonIn(run.pauseMenuPanel.Transform, "ResumeButton");
            if (resume != null)
            {
                UIEvents.Press(resume);
            }

            return;
        }

        // A resume count under way holds the clock at 0 with the panel gone: it is neither paused nor running.
        if (!game.gameStarted || game.gameOver || Clock.Scale == 0f)
        {
            return;
        }

        run.PausePanelBtn("Pause");
    }

    private static Button? ButtonIn(Transform root, string name)
    {
        if (root.Owner.Name == name && root.Owner.Get<Button>() is { } found)
        {
            return found;
        }

        for (var i = 0; i < root.ChildCount; i++)
        {
            var below = ButtonIn(root.GetChild(i), name);
            if (below != null)
            {
                return below;
            }
        }

        return null;
    }
}
