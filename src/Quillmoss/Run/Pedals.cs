using Quillmoss.Platform.Controls;

namespace Quillmoss.Run;

/// <summary>
/// The pedals as the input snapshot holds them, so a replay drives exactly as the run was driven: Up, W or the pad's
/// right trigger accelerate, Down, S or its left trigger brake. Touch and the mouse have no pedal and keep the cruise.
/// </summary>
public static class Pedals
{
    /// <summary>1 accelerating, −1 braking, 0 for neither or both.</summary>
    public static int Read(in InputState state)
    {
        var throttle = state.IsKeyHeld(Key.Up) || state.IsKeyHeld(Key.W) || state.IsPadHeld(PadButton.RightTrigger);
        var brake = state.IsKeyHeld(Key.Down) || state.IsKeyHeld(Key.S) || state.IsPadHeld(PadButton.LeftTrigger);
        return (throttle ? 1 : 0) - (brake ? 1 : 0);
    }
}
