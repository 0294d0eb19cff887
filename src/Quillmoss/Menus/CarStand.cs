using System.Numerics;
using Quillmoss.Platform.Loop;
using Quillmoss.Platform.Objects;

namespace Quillmoss.Menus;

/// <summary>Turns the car display slowly about the vertical axis, so every side of the car on show comes round.</summary>
public sealed class CarStand : Behaviour
{
    /// <summary>Degrees per second, in real time so that the display turns even if the clock was left paused.</summary>
    public float degreesPerSecond = 18f;

    protected override void OnFrame()
    {
        var step = Quaternion.CreateFromAxisAngle(Vector3.UnitY, degreesPerSecond * Clock.RealDelta * (MathF.PI / 180f));
        Transform.LocalRotation = Quaternion.Normalize(Transform.LocalRotation * step);
    }
}
