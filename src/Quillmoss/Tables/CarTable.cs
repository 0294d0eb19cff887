using Quillmoss.Content;

namespace Quillmoss.Tables;

/// <summary>
/// The five classes of car, in car-shop order, and each world's own line-up of five: a world's car at position i is
/// of class i (its speeds and upgrade steps), with its own name, bodywork, paint and price.
/// </summary>
/// <remarks>
/// Speeds are road speeds S: scenery passes at 15 S units a second and the meter counts 15 S metres, so the first car
/// cruises at 140 km/h and the last, fully upgraded, at 335 km/h; turbo is 1.6 times the cruise. On the first car the
/// clock allows two checkpoints; every faster car and every level reaches further before the clock or a crash ends
/// the run (docs/balance.md). A nitro lasts longest on the light Pebble (14 s) and shortest on the heavy Brute (10 s);
/// the faster classes trade some of its length for their nitro's speed.
/// </remarks>
public static class CarTable
{
    public static int CarsPerWorld => Cars.Length;

    public static readonly CarDefinition[] Cars =
    {
        new("Pebble", 0, 2.6f, 4.2f, 0.25f, 0.4f)
        {
            Shape = PlayerCarShapes.Hatch,
            Handling = new(4.0f, 0.9f, 2.2f, 13f, 0.3f, 0.12f, 14f),
        },
        new("Swift", 6000, 3.0f, 4.8f, 0.25f, 0.4f)
        {
            Shape = PlayerCarShapes.Coupe,
            Handling = new(4.5f, 1.0f, 2.4f, 13.5f, 0.3f, 0.12f, 13f),
        },
        new("Brute", 12000, 3.5f, 5.6f, 0.25f, 0.4f)
        {
            Shape = PlayerCarShapes.Muscle,
            Handling = new(5.1f, 1.15f, 2.6f, 14f, 0.32f, 0.14f, 10f),
        },
        new("Viper", 16000, 4.1f, 6.6f, 0.25f, 0.4f)
        {
            Shape = PlayerCarShapes.Sports,
            Handling = new(5.6f, 1.3f, 2.9f, 15f, 0.35f, 0.15f, 12f),
        },
        // The Comet's speed step stays small: above some 320 km/h the expert's close calls turn into crashes, so a
        // larger last step made the fully upgraded car's runs shorter than level 4's.
        new("Comet", 24000, 4.8f, 7.7f, 0.28f, 0.56f)
        {
            Shape = PlayerCarShapes.Hyper,
            Handling = new(6.4f, 1.5f, 3.2f, 16f, 0.36f, 0.16f, 11f),
        },
    };

    /// <summary>
    /// Each world's cars in shop order; the highway's are the classes themselves. Each car costs some 20 to 45 runs of
    /// the road and score coins the car before it brings in (docs/balance.md: a line-up in some 120 to 150 runs,
    /// mission rewards and medals on top). A later world's line-up costs a tenth more a world: it is reached with a faster car's
    /// earnings behind the player, and its first car stays free.
    /// </summary>
    public static readonly CarDefinition[][] LineUps =
    {
        Cars,
        new[]
        {
            Of(0, "Scarab", 0, WorldCarShapes.Scarab),
            Of(1, "Mirage", 6600, WorldCarShapes.Mirage),
            Of(2, "Dust Devil", 13200, WorldCarShapes.DustDevil),
            Of(3, "Sidewinder", 17600, WorldCarShapes.Sidewinder),
            Of(4, "Sirocco", 26400, WorldCarShapes.Sirocco),
        },
        new[]
        {
            Of(0, "Neon", 0, WorldCarShapes.Neon),
            Of(1, "Glider", 7200, WorldCarShapes.Glider),
            Of(2, "Bulldog", 14400, WorldCarShapes.Bulldog),
            Of(3, "Phantom", 19200, WorldCarShapes.Phantom),
            Of(4, "Eclipse", 28800, WorldCarShapes.Eclipse),
        },
        new[]
        {
            Of(0, "Husky", 0, WorldCarShapes.Husky),
            Of(1, "Frost", 7800, WorldCarShapes.Frost),
            Of(2, "Yeti", 15600, WorldCarShapes.Yeti),
            Of(3, "Blizzard", 20800, WorldCarShapes.Blizzard),
            Of(4, "Aurora", 31200, WorldCarShapes.Aurora),
        },
    };

    /// <summary>The cars of world <paramref name="worldIndex"/>; a world without a line-up of its own offers the classes.</summary>
    public static CarDefinition[] ForWorld(int worldIndex) =>
        worldIndex >= 0 && worldIndex < LineUps.Length ? LineUps[worldIndex] : Cars;

    /// <summary>A car of class <paramref name="carClass"/>: its speeds, with a name, price and bodywork of its own.</summary>
    private static CarDefinition Of(int carClass, string name, int cost, CarShape shape) =>
        Cars[carClass] with { carName = name, cost = cost, Shape = shape };
}
