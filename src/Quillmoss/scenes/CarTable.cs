namespace Quillmoss;

/// <summary>The five cars of every world, in car-shop order; the same positions in every world.</summary>
/// <remarks>
/// Speeds are road speeds (world units of road per second divided by 15 for scenery, by 5 for metres driven):
/// the first car drives 16 m/s and 26 m/s with nitro; each level adds a little, so a fully upgraded Comet on nitro
/// stays readable.
/// </remarks>
public static class CarTable
{
    public const int CarsPerWorld = 5;

    public static readonly CarDefinition[] Cars =
    {
        new("Pebble", 0, 3.2f, 5.2f, 0.06f, 0.1f),
        new("Swift", 3000, 3.35f, 5.45f, 0.06f, 0.1f),
        new("Brute", 8000, 3.5f, 5.7f, 0.07f, 0.11f),
        new("Viper", 15000, 3.7f, 6.0f, 0.07f, 0.11f),
        new("Comet", 30000, 3.9f, 6.3f, 0.08f, 0.12f),
    };

    /// <summary>The cars of world <paramref name="worldIndex"/>; every world offers the same line-up.</summary>
    public static CarDefinition[] ForWorld(int worldIndex) => Cars;
}
