using Quillmoss.Platform;

namespace Quillmoss;

/// <summary>
/// The keyboard's and the pad's way in and out of the pause panel: Esc, P, the pad's start or its back button pause
/// a running run, and the same keys press "Resume" on the panel, through the UI like a pointer press.
/// </summary>
public sealed class PauseKeys : Behaviour
{
    private Button? resume;

    public static bool Pressed() =>
        Input.GetKeyDown(Key.Escape) || Input.GetKeyDown(Key.P) || Input.GetPadDown(PadButton.Start) ||
        Input.GetPadDown(PadButton.Cancel);

    protected override void Update()
    {
        if (!Pressed())
        {
            return;
        }

        var game = GameManager.instance;
        var run = GameUIManager.instance;
        if (game == null || run == null || run.IsDestroyed)
        {
            return;
        }

        if (run.pauseMenuPanel.activeInHierarchy)
        {
            resume ??= ButtonIn(run.pauseMenuPanel.transform, "ResumeButton");
            if (resume != null)
            {
                UIEvents.Press(resume);
            }

            return;
        }

        if (!game.gameStarted || game.gameOver || Time.timeScale == 0f)
        {
            return;
        }

        run.PausePanelBtn("Pause");
    }

    private static Button? ButtonIn(Transform root, string name)
    {
        if (root.gameObject.name == name && root.gameObject.GetComponent<Button>() is { } found)
        {
            return found;
        }

        for (var i = 0; i < root.childCount; i++)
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
