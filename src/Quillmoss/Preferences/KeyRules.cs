using Quillmoss.Platform.Controls;
using Quillmoss.Platform.Objects;

namespace Quillmoss.Preferences;

/// <summary>
/// Which keys may be bound to what. A key does one thing: a binding that would give a key a second meaning is
/// refused, with a line that says what the key does already. Keys with a fixed meaning (buttons, full screen,
/// the second pair of steering keys) cannot be bound to anything else.
/// </summary>
public static class KeyRules
{
    public static readonly KeyAction[] Actions = { KeyAction.SteerLeft, KeyAction.SteerRight, KeyAction.Pause, KeyAction.Back };

    /// <summary>Keys a player can bind; the rest of the game's keys have a fixed meaning.</summary>
    public static readonly Key[] Bindable =
    {
        Key.Left, Key.Right, Key.A, Key.D, Key.W, Key.S, Key.Q, Key.E, Key.Z, Key.X, Key.J, Key.L,
        Key.P, Key.Escape, Key.Backspace, Key.Tab,
    };

    /// <summary>Binds <paramref name="key"/> to <paramref name="action"/>, or leaves the bindings as they were and says why not.</summary>
    public static bool TryBind(KeyBindings keys, KeyAction action, Key key, out string refusal)
    {
        refusal = Refusal(keys, action, key);
        if (refusal.Length > 0)
        {
            return false;
        }

        keys[action] = key;
        return true;
    }

    /// <summary>Empty when the binding is allowed.</summary>
    public static string Refusal(KeyBindings keys, KeyAction action, Key key)
    {
        if (Array.IndexOf(Bindable, key) < 0)
        {
            return NameOf(key) + " " + FixedMeaning(key);
        }

        if (key == Key.A && action != KeyAction.SteerLeft)
        {
            return "A ALWAYS STEERS LEFT";
        }

        if (key == Key.D && action != KeyAction.SteerRight)
        {
            return "D ALWAYS STEERS RIGHT";
        }

        foreach (var other in Actions)
        {
            if (other != action && keys[other] == key)
            {
                return NameOf(key) + " IS TAKEN BY " + CaptionOf(other);
            }
        }

        return "";
    }

    /// <summary>True when no two actions share a key and each key may be bound where it is.</summary>
    public static bool AllAllowed(KeyBindings keys)
    {
        foreach (var action in Actions)
        {
            if (Refusal(keys, action, keys[action]).Length > 0)
            {
                return false;
            }
        }

        return true;
    }

    public static string CaptionOf(KeyAction action) => action switch
    {
        KeyAction.SteerLeft => "STEER LEFT",
        KeyAction.SteerRight => "STEER RIGHT",
        KeyAction.Pause => "PAUSE",
        _ => "BACK",
    };

    public static string NameOf(Key key) => key switch
    {
        Key.Escape => "ESC",
        Key.Backspace => "BACKSPACE",
        Key.Enter => "ENTER",
        Key.Space => "SPACE",
        Key.Alt => "ALT",
        _ => key.ToString().ToUpperInvariant(),
    };

    /// <summary>A key's settings.json word is its name in the key table.</summary>
    public static bool TryParse(string word, out Key key) =>
        Enum.TryParse(word, ignoreCase: false, out key) && key > Key.None && key < Key.Count;

    private static string FixedMeaning(Key key) => key switch
    {
        Key.Enter or Key.Space => "PRESSES BUTTONS",
        Key.Up or Key.Down => "MOVES BETWEEN BUTTONS",
        Key.F11 or Key.Alt => "TOGGLES FULL SCREEN",
        _ => "CANNOT BE BOUND",
    };
}
