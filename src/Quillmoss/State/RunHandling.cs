using Quillmoss.Tables;

namespace Quillmoss.State;

/// <summary>The handling the next run drives with: a car's row at its upgrade levels, in road speed S and world units.</summary>
public struct RunHandling
{
    public float topSpeed;
    public float acceleration;
    public float brake;
    public float laneChangeSpeed;

    public static RunHandling Of(CarHandling car, int speedLevel, int turboLevel) => new()
    {
        topSpeed = car.TopAt(speedLevel),
        acceleration = car.AccelerationAt(turboLevel),
        brake = car.brake,
        laneChangeSpeed = car.laneChangeSpeed,
    };

    public readonly bool IsSet => topSpeed > 0f;
}
