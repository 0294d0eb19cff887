using Quillmoss.Platform.Controls;
using Quillmoss.Platform.Motion;
using Quillmoss.Platform.Objects;
using Quillmoss.Platform.UI;
using Quillmoss.Preferences;
using Quillmoss.Widgets;

namespace Quillmoss.Menus;

/// <summary>
/// The back key and the pad's back button in the menu: they press the back of whatever is in front — the newest overlay's
/// (the daily reward calendar's close button while it is open), else the top screen's own back — through the UI,
/// as a pointer would.
/// </summary>
public sealed class MenuBackKeys : Behaviour
{
    public GuiManager gui = null!;

    protected override void OnFrame()
    {
        // The back key is the player's binding (Esc unless rebound); a settings row waiting for a key takes it instead.
        if ((!Input.WasPressed(Settings.Current.keys.back) && !Input.WasPressed(PadButton.Cancel)) || SettingsScreen.WaitsForKey)
        {
            return;
        }

        var target = OverlayPanel.Front?.back ?? gui.screens.Top?.BackButton();
        if (target == null || UIEvents.Press(target))
        {
            return;
        }

        // A back still sliding in with its card (the level-up card rising with the results) is not on screen yet: the
        // key lands the slide, as a player who presses during it wants that card now, and presses it then.
        if (target.Owner.Get<Placement>() is { } at && Tweens.Land(at))
        {
            UIEvents.Press(target);
        }
    }
}
