namespace Quillmoss.Desktop;

/// <summary>
/// Emulated phone tilt: holding left or right leans toward −1 or +1 at a steady rate, letting go eases back to 0.
/// A gamepad stick outside its dead zone sets the tilt directly.
/// </summary>
public sealed class TiltRamp
{
    /// <summary>Tilt units per second: a quarter of a second from level to full lean.</summary>
    public const float Rate = 4f;

    public const float StickDeadZone = 0.15f;

    public float Value { get; private set; }

    /// <param name="direction">−1 left held, +1 right held, 0 neither (or both).</param>
    /// <param name="stick">The gamepad's left stick x, or 0 without a gamepad.</param>
    public float Step(int direction, float stick, float dt)
    {
        if (MathF.Abs(stick) > StickDeadZone)
        {
            Value = Math.Clamp(stick, -1f, 1f);
            return Value;
        }

        var target = Math.Clamp(direction, -1, 1);
        var step = Rate * MathF.Max(0f, dt);
        Value = Value < target ? MathF.Min(target, Value + step) : MathF.Max(target, Value - step);
        return Value;
    }
}
