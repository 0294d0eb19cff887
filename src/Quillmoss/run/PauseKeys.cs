using Quillmoss.Platform;

namespace Quillmoss;

/// <summary>
/// The keyboard's way to the pause panel and back: the pause key or the back key (P and Esc unless rebound) pause
/// a running run and resume a paused one, through the panel's own buttons' handler.
/// </summary>
public sealed class PauseKeys : Behaviour
{
    protected override void OnFrame()
    {
        var keys = Settings.Current.keys;
        if ((!Input.WasPressed(keys.pause) && !Input.WasPressed(keys.back)) || SettingsScreen.HoldsKeys)
        {
            return;
        }

        var game = GameManager.instance;
        var run = GameUIManager.instance;
        if (game == null || run == null || run.IsDestroyed || !game.gameStarted || game.gameOver || run.resumeCountdown.IsCounting)
        {
            return;
        }

        if (Clock.Scale != 0f)
        {
            run.PausePanelBtn("Pause");
        }
        else if (run.pauseMenuPanel.ActivatedSelf)
        {
            run.PausePanelBtn("Resume");
        }
    }
}
