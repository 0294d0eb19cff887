using Quillmoss.Platform.Controls;

namespace Quillmoss.Preferences;

/// <summary>
/// Which keys may be bound to what. A key does one thing: a binding that would give a key a second meaning is
/// refused, with a line that says what the key does already. Keys with a fixed meaning (buttons, full screen,
/// the second pair of steering keys) cannot be bound to anything else.
/// </summary>
public static class KeyRules
{
    public static readonly KeyAction[] Actions = { KeyAction.SteerLeft, KeyAction.SteerRight, KeyAction.Pause, KeyAction.Back };

    /// <summary>Keys a player can bind: every key but the few with a fixed meaning.</summary>
    public static readonly Key[] Bindable = BindableKeys();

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
        if (key <= Key.None || key >= Key.Count)
        {
            return NameOf(key) + " CANNOT BE BOUND";
        }

        if (FixedMeaning(key).Length > 0)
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

    /// <summary>The key's name as the settings show it: its cap's letter or sign, else its words.</summary>
    public static string NameOf(Key key) => key switch
    {
        Key.Escape => "ESC",
        >= Key.Zero and <= Key.Nine => ((char)('0' + (key - Key.Zero))).ToString(),
        >= Key.Kp0 and <= Key.Kp9 => "KEYPAD " + ((char)('0' + (key - Key.Kp0))).ToString(),
        Key.Apostrophe => "'",
        Key.Comma => ",",
        Key.Minus => "-",
        Key.Period => ".",
        Key.Slash => "/",
        Key.Semicolon => ";",
        Key.Equal => "=",
        Key.LeftBracket => "[",
        Key.Backslash => "\\",
        Key.RightBracket => "]",
        Key.Grave => "`",
        Key.KeyboardMenu => "MENU KEY",
        _ => Words(key.ToString()),
    };

    /// <summary>A key that went down with no name of the game's: the host's code says which it was.</summary>
    public static string UnnamedRefusal(int hostCode) =>
        "KEY " + hostCode.ToString(System.Globalization.CultureInfo.InvariantCulture) + " CANNOT BE BOUND";

    // "PageUp" is "PAGE UP", "KpAdd" is "KEYPAD ADD".
    private static string Words(string name)
    {
        var words = new System.Text.StringBuilder(name.Length + 8);
        var start = name.StartsWith("Kp", StringComparison.Ordinal) ? 2 : 0;
        if (start == 2)
        {
            words.Append("KEYPAD");
        }

        for (var i = start; i < name.Length; i++)
        {
            if (char.IsUpper(name[i]) && words.Length > 0)
            {
                words.Append(' ');
            }

            words.Append(char.ToUpperInvariant(name[i]));
        }

        return words.ToString();
    }

    private static Key[] BindableKeys()
    {
        var keys = new List<Key>((int)Key.Count);
        for (var k = Key.None + 1; k < Key.Count; k++)
        {
            if (FixedMeaning(k).Length == 0)
            {
                keys.Add(k);
            }
        }

        return keys.ToArray();
    }

    /// <summary>A key's settings.json word is its name in the key table.</summary>
    public static bool TryParse(string word, out Key key) =>
        Enum.TryParse(word, ignoreCase: false, out key) && key > Key.None && key < Key.Count;

    private static string FixedMeaning(Key key) => key switch
    {
        Key.Enter or Key.Space => "PRESSES BUTTONS",
        // Up and Down also accelerate and brake in a run, as W and S do.
        Key.Up or Key.Down => "MOVES BETWEEN BUTTONS",
        Key.W => "ACCELERATES",
        Key.S => "BRAKES",
        Key.F11 or Key.Alt => "TOGGLES FULL SCREEN",
        _ => "",
    };
}
