using Quillmoss.Platform.Controls;

namespace Quillmoss.Preferences;

/// <summary>The steering direction the held keys ask for: −1 left, 1 right, 0 for neither or both.</summary>
public static class KeySteering
{
    public static int Direction(in InputState state, KeyBindings keys)
    {
        var left = state.IsKeyHeld(keys.steerLeft) || state.IsKeyHeld(Key.A);
        var right = state.IsKeyHeld(keys.steerRight) || state.IsKeyHeld(Key.D);
        return (right ? 1 : 0) - (left ? 1 : 0);
    }
}
