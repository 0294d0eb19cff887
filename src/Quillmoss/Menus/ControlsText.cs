/*
 * Builds the controls card's wording afresh on each call and keeps no state. ControlsCard.Show
 * puts the first entry in the title, the last in the footer and those between in its lines, so the
 * order within each array matters.
 */
using Quillmoss.Platform.Controls;
using Quillmoss.Preferences;

namespace Quillmoss.Menus;

/// <summary>What the controls card says for each kind of input: a title, the lines, and how to put it away.</summary>
public static class ControlsText
{
    /// <summary>
    /// Each array holds title, 4 lines and footer, 6 entries; the card blanks lines it has no entry
    /// for and drops entries beyond its own.
    /// </summary>
    public const int LineCount = 4;

    /// <summary>
    /// Only the last arm reads the bindings, so the other kinds ignore rebound keys. As the
    /// default, it also gives any kind without its own arm the keyboard wording instead of
    /// throwing.
    /// </summary>
    public static string[] For(InputKind kind, KeyBindings keys) => kind switch
    {
        InputKind.Pad => new[]
        {
            "CONTROLS: GAMEPAD",
            "STEER: LEFT STICK OR D-PAD",
            "FASTER: RIGHT TRIGGER, BRAKE: LEFT TRIGGER",
            "PAUSE: START    BACK: B",
            "MENUS: D-PAD TO MOVE, A TO PRESS",
            "PRESS ANY BUTTON TO START",
        },
        InputKind.Mouse => new[]
        {
            "CONTROLS: MOUSE",
            "STEER: HOLD THE LEFT OR RIGHT HALF OF THE WINDOW",
            "DODGE THE TRAFFIC, OR THE RUN ENDS IN A CRASH",
            "PAUSE: THE PAUSE BUTTON AT THE TOP",
            "MENUS: CLICK A BUTTON; BACK GOES BACK",
            "CLICK ANYWHERE TO START",
        },
        InputKind.Touch => new[]
        {
            "CONTROLS: TOUCH",
            "STEER: HOLD THE LEFT OR RIGHT HALF OF THE SCREEN",
            "DODGE THE TRAFFIC, OR THE RUN ENDS IN A CRASH",
            "PAUSE: THE PAUSE BUTTON AT THE TOP",
            "MENUS: TAP A BUTTON; BACK GOES BACK",
            "TAP ANYWHERE TO START",
        },
        _ => new[]
        {
            "CONTROLS: KEYBOARD",
            "STEER: " + KeyRules.NameOf(keys.steerLeft) + " / " + KeyRules.NameOf(keys.steerRight) + " (OR A / D)",
            "FASTER: UP OR W, BRAKE: DOWN OR S",
            "PAUSE: " + KeyRules.NameOf(keys.pause) + "    BACK: " + KeyRules.NameOf(keys.back),
            "MENUS: ARROW KEYS TO MOVE, ENTER TO PRESS",
            "PRESS ANY KEY TO START",
        },
    };
}
