using Quillmoss.Platform;

namespace Quillmoss;

/// <summary>
/// Esc and the pad's back button in the menu: they press the back of whatever is in front — the newest overlay's
/// (the daily reward calendar's close button while it is open), else the top screen's own back — through the UI,
/// as a pointer would.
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

        var target = OverlayPanel.Front?.back ?? gui.screens.Top?.BackButton();
        if (target != null)
        {
            UIEvents.Press(target);
        }
    }
}
