using Quillmoss.Platform;

namespace Quillmoss;

/// <summary>The keyboard's way to the pause panel: Esc or P while the run is running.</summary>
public sealed class PauseKeys : Behaviour
{
    protected override void OnFrame()
    {
        if (!Input.WasPressed(Key.Escape) && !Input.WasPressed(Key.P))
        {
            return;
        }

        var game = GameManager.instance;
        var run = GameUIManager.instance;
        if (game == null || run == null || run.IsDestroyed || !game.gameStarted || game.gameOver || Clock.Scale == 0f)
        {
            return;
        }

        run.PausePanelBtn("Pause");
    }
}
