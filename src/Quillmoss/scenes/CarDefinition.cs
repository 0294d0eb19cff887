namespace Quillmoss;

/// <summary>One player car of a world: name, price and speeds; its model comes from the car models of the content.</summary>
public sealed record CarDefinition(
    string carName,
    int cost,
    float carSpeed,
    float turboSpeed,
    float carSpeedIncreaser,
    float carTurboSpeedIncreaser);
