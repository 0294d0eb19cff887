using Quillmoss.Platform;

namespace Quillmoss;

/// <summary>The keyboard's way to the pause panel: Esc or P while the run is running.</summary>
public sealed class PauseKeys : Behaviour
{
    protected override void Update()
    {
        if (!Input.GetKeyDown(Key.Escape) && !Input.GetKeyDown(Key.P))
        {
            return;
        }

        var game = GameManager.instance;
        var run = GameUIManager.instance;
        if (game == null || run == null || run.IsDestroyed || !game.gameStarted || game.gameOver || Time.timeScale == 0f)
        {
            return;
        }

        run.PausePanelBtn("Pause");
    }
}
