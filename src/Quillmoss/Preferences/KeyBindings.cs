/*
 * Keeps one key per action in four fields, which code can reach by name, as KeySteering does, or
 * by action through the indexer, as KeyRules does. Neither way checks for clashes:
 * KeyRules.TryBind asks for a refusal before it writes.
 */
using Quillmoss.Platform.Controls;

namespace Quillmoss.Preferences;

/// <summary>The key of each rebindable action; A and D steer as well, whatever is bound (see <see cref="KeyRules"/>).</summary>
public sealed class KeyBindings
{
    public Key steerLeft = DefaultOf(KeyAction.SteerLeft);
    public Key steerRight = DefaultOf(KeyAction.SteerRight);
    public Key pause = DefaultOf(KeyAction.Pause);
    public Key back = DefaultOf(KeyAction.Back);

    public Key this[KeyAction action]
    {
        get => action switch
        {
            KeyAction.SteerLeft => steerLeft,
            KeyAction.SteerRight => steerRight,
            KeyAction.Pause => pause,
            _ => back,
        };
        set
        {
            switch (action)
            {
                case KeyAction.SteerLeft:
                    steerLeft = value;
                    break;
                case KeyAction.SteerRight:
                    steerRight = value;
                    break;
                case KeyAction.Pause:
                    pause = value;
                    break;
                default:
                    back = value;
                    break;
            }
        }
    }

    /// <summary>
    /// Back takes the last arm here and in the indexer, so a new action without its own arm would
    /// share Back's key.
    /// </summary>
    public static Key DefaultOf(KeyAction action) => action switch
    {
        KeyAction.SteerLeft => Key.Left,
        KeyAction.SteerRight => Key.Right,
        KeyAction.Pause => Key.P,
        _ => Key.Escape,
    };

    /// <summary>
    /// A shallow copy is enough while the fields are plain enum values; GameSettings.Copy relies on
    /// it to keep the two sets of bindings apart.
    /// </summary>
    public KeyBindings Copy() => (KeyBindings)MemberwiseClone();
}
