using Quillmoss.Platform.Controls;
using Quillmoss.Platform.Loop;
using Quillmoss.Platform.Objects;
using Quillmoss.State;

namespace Quillmoss.Run;

/// <summary>
/// Pauses the run when the window loses the keyboard or is minimised, as a player who switched away expects; a
/// resume count under way stops and the pause panel comes back. Coming back does not resume by itself.
/// </summary>
public sealed class FocusPause : Behaviour
{
    protected override void OnFrame()
    {
        if (!Input.WindowAway)
        {
            return;
        }

        var game = GameManager.instance;
        var run = GameUIManager.instance;
        if (game == null || run == null || run.IsDestroyed || !game.gameStarted || game.gameOver)
        {
            return;
        }

        if (run.resumeCountdown.IsCounting)
        {
            run.resumeCountdown.Cancel();
            run.pauseMenuPanel.SetActivated(true);
        }
        else if (Clock.Scale != 0f)
        {
            run.PausePanelBtn("Pause");
        }
    }
}
