using Quillmoss.Platform.Controls;

namespace Quillmoss.Preferences;

/// <summary>
/// The steering direction the keys ask for: −1 left, 1 right, 0 for neither or both. A key that went down this step
/// counts as held, so a tap shorter than a frame (down and up between two looks) still takes its lane.
/// </summary>
public static class KeySteering
{
    public static int Direction(in InputState state, KeyBindings keys)
    {
        var left = Asks(state, keys.steerLeft) || Asks(state, Key.A);
        var right = Asks(state, keys.steerRight) || Asks(state, Key.D);
        return (right ? 1 : 0) - (left ? 1 : 0);
    }

    private static bool Asks(in InputState state, Key key) => state.IsKeyHeld(key) || state.IsKeyDown(key);
}
