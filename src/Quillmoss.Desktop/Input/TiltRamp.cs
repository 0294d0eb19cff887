namespace Quillmoss.Desktop;

/// <summary>
/// The window's stand-in for a phone's tilt: the gamepad's left stick, outside its dead zone, in proportion. Back
/// inside it, the tilt is 0 at once, so the car stops on the frame the stick is let go. The keys and the cross
/// steer through the game's lane steps instead.
/// </summary>
public sealed class TiltRamp
{
    public const float StickDeadZone = 0.15f;

    public float Value { get; private set; }

    /// <param name="stick">The gamepad's left stick x, or 0 without a gamepad.</param>
    public float Step(float stick)
    {
        Value = MathF.Abs(stick) > StickDeadZone ? Math.Clamp(stick, -1f, 1f) : 0f;
        return Value;
    }
}
