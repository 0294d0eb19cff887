namespace Quillmoss;

/// <summary>One player car of a world: name, price, speeds and the shape its model is built from.</summary>
public sealed record CarDefinition(
    string carName,
    int cost,
    float carSpeed,
    float turboSpeed,
    float carSpeedIncreaser,
    float carTurboSpeedIncreaser)
{
    public CarShape? shape { get; init; }
}
