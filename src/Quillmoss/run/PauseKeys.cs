using Quillmoss.Platform;

namespace Quillmoss;

/// <summary>
/// The keyboard's and the pad's way in and out of the pause panel, through the UI like a pointer press: Esc, P, the
/// pad's start or its back press the HUD's pause button while the run runs. Over the pause panel the same keys
/// press "Resume"; over a panel opened on top of it, Esc and back press that panel's own back instead.
/// </summary>
public sealed class PauseKeys : Behaviour
{
    /// <summary>The HUD's pause button; its builder sets it.</summary>
    public Button pause = null!;

    protected override void OnFrame()
    {
        var back = Input.WasPressed(Key.Escape) || Input.WasPressed(PadButton.Cancel);
        var pauseKey = Input.WasPressed(Key.P) || Input.WasPressed(PadButton.Start);
        if (!back && !pauseKey)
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
