using Quillmoss.Platform;

namespace Quillmoss;

/// <summary>
/// Esc and the pad's back button in the menu: they press the back of whatever is in front — the daily reward
/// calendar's close button while it is open, else the top screen's own back — through the UI, as a pointer would.
/// </summary>
public sealed class MenuBackKeys : Behaviour
{
    public GuiManager gui = null!;

    protected override void OnFrame()
    {
        if (!Input.WasPressed(Key.Escape) && !Input.WasPressed(PadButton.Cancel))
        {
            return;
        }

        var target = Front();
        if (target != null)
        {
            UIEvents.Press(target);
        }
    }

    private Button? Front()
    {
        if (gui.dailyRewardPanel.IsActivated)
        {
            return gui.dailyRewardPanel.Get<DailyRewardPanel>()?.closeBtn;
        }

        return gui.screens.Top?.BackButton();
    }
}
