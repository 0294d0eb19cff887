namespace Quillmoss.Tables;

/// <summary>
/// How a car answers the pedals and the steering keys, in road speed S (as <see cref="CarDefinition.carSpeed"/>) and
/// world units: the top speed held-down throttle reaches, how fast it gets there and how hard it brakes, how fast a
/// lane change slides, how many seconds a nitro lasts, and what each upgrade level adds. The speed track raises the top
/// speed with the cruise; the turbo track raises the acceleration with the nitro's speed, never its length, which is
/// the car's own: a light car's nitro lasts longer than a heavy one's.
/// </summary>
public sealed record CarHandling(
    #pragma warning disable IDE1006 // the car row's names, as the car shop's
    float topSpeed,
    float acceleration,
    float brake,
    float laneChangeSpeed,
    float topSpeedIncreaser,
    float accelerationIncreaser,
    float nitroSeconds)
    #pragma warning restore IDE1006
{
    public float TopAt(int speedLevel) => topSpeed + (speedLevel - 1) * topSpeedIncreaser;

    public float AccelerationAt(int turboLevel) => acceleration + (turboLevel - 1) * accelerationIncreaser;
}
