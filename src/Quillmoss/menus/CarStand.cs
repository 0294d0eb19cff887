using System.Numerics;
using Quillmoss.Platform;

namespace Quillmoss;

/// <summary>Turns the car display slowly about the vertical axis, so every side of the car on show comes round.</summary>
public sealed class CarStand : Behaviour
{
    /// <summary>Degrees per second, in real time so that the display turns even if the clock was left paused.</summary>
    public float degreesPerSecond = 18f;

    protected override void Update()
    {
        var step = Quaternion.CreateFromAxisAngle(Vector3.UnitY, degreesPerSecond * Time.unscaledDeltaTime * (MathF.PI / 180f));
        transform.LocalRotation = Quaternion.Normalize(transform.LocalRotation * step);
    }
}
