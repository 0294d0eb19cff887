using Quillmoss.Platform.Objects;
using Quillmoss.Platform.UI;

namespace Quillmoss.State;

/// <summary>The small line on the menu and the HUD that says progress (or a daily claim) is not being saved, and why; hidden otherwise.</summary>
public sealed class SaveNotice : Behaviour
{
    public Text label = null!;
    public Image backing = null!;

    private string shown = "";

    protected override void OnFirstFrame() => Show(force: true);

    protected override void OnFrame() => Show(force: false);

    private void Show(bool force)
    {
        var notice = GameManager.instance?.SaveNotice ?? "";
        if (notice.Length == 0)
        {
            notice = GameManager.instance?.dailyNotice ?? "";
        }

        // The notices are constants, so a changed one is a different string; the frame allocates nothing.
        if (!force && ReferenceEquals(notice, shown))
        {
            return;
        }

        shown = notice;
        label.text = notice;
        label.enabled = notice.Length > 0;
        backing.enabled = notice.Length > 0;
    }
}
