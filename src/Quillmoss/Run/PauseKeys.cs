using Quillmoss.Menus;
using Quillmoss.Platform.Controls;
using Quillmoss.Platform.Loop;
using Quillmoss.Platform.Objects;
using Quillmoss.Platform.UI;
using Quillmoss.Preferences;
using Quillmoss.State;
using Quillmoss.Widgets;

namespace Quillmoss.Run;

/// <summary>
/// The keyboard's and the pad's way in and out of the pause panel, through the UI like a pointer press: the pause
/// key (P unless rebound), the back key (Esc unless rebound), the pad's start or its back press the HUD's pause button
/// while the run runs. Over the pause panel the same keys press "Resume"; over a panel opened on top of it (the
/// settings), back presses that panel's own back instead. While the settings wait for a key to bind, keys are theirs.
/// </summary>
public sealed class PauseKeys : Behaviour
{
    /// <summary>The HUD's pause button; its builder sets it.</summary>
    public Button pause = null!;

    protected override void OnFrame()
    {
        var keys = Settings.Current.keys;
        var back = Input.WasPressed(keys.back) || Input.WasPressed(PadButton.Cancel);
        var pauseKey = Input.WasPressed(keys.pause) || Input.WasPressed(PadButton.Start);
        if ((!back && !pauseKey) || SettingsScreen.WaitsForKey)
        {
            return;
        }

        var game = GameManager.instance;
        var run = GameUIManager.instance;
        if (game == null || run == null || run.IsDestroyed)
        {
            return;
        }

        var front = OverlayPanel.Front;
        if (front != null)
        {
            if (back || front.Owner == run.pauseMenuPanel)
            {
                UIEvents.Press(front.back);
            }

            return;
        }

        if (game.gameStarted && !game.gameOver && Clock.Scale != 0f)
        {
            UIEvents.Press(pause);
        }
    }
}
