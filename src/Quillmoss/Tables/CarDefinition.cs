using Quillmoss.Content;

namespace Quillmoss.Tables;

/// <summary>One player car of a world: name, price, speeds, handling and the shape its model is built from.</summary>
public sealed record CarDefinition(
    #pragma warning disable IDE1006 // the game's design gives this name
    string carName,
    int cost,
    float carSpeed,
    float turboSpeed,
    float carSpeedIncreaser,
    float carTurboSpeedIncreaser)
    #pragma warning restore IDE1006
{
    public CarShape? Shape { get; init; }

    /// <summary>Top speed, acceleration, brake and lane change of the car and its upgrades.</summary>
    public CarHandling Handling { get; init; } = null!;
}
