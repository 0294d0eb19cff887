using Quillmoss.Tables;

namespace Quillmoss.State;

/// <summary>The handling the next run drives with: a car's row at its upgrade levels, in road speed S and world units.</summary>
public struct RunHandling
{
    public float topSpeed;
    public float acceleration;
    public float brake;
    public float laneChangeSpeed;
    public float nitroSeconds;

    public static RunHandling Of(CarHandling car, int speedLevel, int turboLevel) => new()
    {
        topSpeed = car.TopAt(speedLevel),
        acceleration = car.AccelerationAt(turboLevel),
        brake = car.brake,
        laneChangeSpeed = car.laneChangeSpeed,
        nitroSeconds = car.nitroSeconds,
    };

    /// <summary>The speed held-down throttle climbs to: never under the cruise, whatever a test or an odd row sets.</summary>
    public readonly float TopOver(float cruise) => MathF.Max(topSpeed, cruise);

    /// <summary>The nitro runs at the turbo, but never under its margin over the top speed.</summary>
    public readonly float NitroOver(float cruise, float turbo) => MathF.Max(turbo, TopOver(cruise) * PaceTuning.NitroOverTop);

    public readonly bool IsSet => topSpeed > 0f;
}
