namespace Quillmoss;

/// <summary>The five cars of every world, in car-shop order; the same positions in every world.</summary>
public static class CarTable
{
    public const int CarsPerWorld = 5;

    public static readonly CarDefinition[] Cars =
    {
        new("Pebble", 0, 4.0f, 7.0f, 0.25f, 0.35f),
        new("Swift", 3000, 4.3f, 7.5f, 0.25f, 0.35f),
        new("Brute", 8000, 4.6f, 8.0f, 0.3f, 0.4f),
        new("Viper", 15000, 5.0f, 8.6f, 0.3f, 0.4f),
        new("Comet", 30000, 5.5f, 9.4f, 0.35f, 0.45f),
    };

    /// <summary>The cars of world <paramref name="worldIndex"/>; every world offers the same line-up.</summary>
    public static CarDefinition[] ForWorld(int worldIndex) => Cars;
}
