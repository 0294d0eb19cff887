using Quillmoss.Platform;

namespace Quillmoss;

/// <summary>
/// The keyboard's way to the pause panel and back: the pause key or the back key (P and Esc unless rebound) pause
/// a running run and resume a paused one, through the panel's own buttons' handler.
/// </summary>
public sealed class PauseKeys : Behaviour
{
    protected override void Update()
    {
        var keys = Settings.Current.keys;
        if ((!Input.GetKeyDown(keys.pause) && !Input.GetKeyDown(keys.back)) || SettingsScreen.HoldsKeys)
        {
            return;
        }

        var game = GameManager.instance;
        var run = GameUIManager.instance;
        if (game == null || run == null || run.IsDestroyed || !game.gameStarted || game.gameOver || run.resumeCountdown.IsCounting)
        {
            return;
        }

        if (Time.timeScale != 0f)
        {
            run.PausePanelBtn("Pause");
        }
        else if (run.pauseMenuPanel.activeSelf)
        {
            run.PausePanelBtn("Resume");
        }
    }
}
