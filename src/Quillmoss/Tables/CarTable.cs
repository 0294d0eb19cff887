using Quillmoss.Content;

namespace Quillmoss.Tables;

/// <summary>The five cars of every world, in car-shop order; the same positions in every world.</summary>
/// <remarks>
/// Speeds are road speeds S: scenery passes at 15 S units a second and the meter counts 15 S metres, so the first car
/// cruises at 140 km/h and the last, fully upgraded, at 335 km/h; turbo is 1.6 times the cruise. On the first car the
/// clock allows two checkpoints; every faster car and every level reaches further before the clock or a crash ends
/// the run (docs/balance.md).
/// </remarks>
public static class CarTable
{
    public static int CarsPerWorld => Cars.Length;

    public static readonly CarDefinition[] Cars =
    {
        new("Pebble", 0, 2.6f, 4.2f, 0.25f, 0.4f)
        {
            Shape = PlayerCarShapes.Hatch,
            Handling = new(4.0f, 0.9f, 2.2f, 13f, 0.3f, 0.12f),
        },
        new("Swift", 3000, 3.0f, 4.8f, 0.25f, 0.4f)
        {
            Shape = PlayerCarShapes.Coupe,
            Handling = new(4.5f, 1.0f, 2.4f, 13.5f, 0.3f, 0.12f),
        },
        new("Brute", 8000, 3.5f, 5.6f, 0.25f, 0.4f)
        {
            Shape = PlayerCarShapes.Muscle,
            Handling = new(5.1f, 1.15f, 2.6f, 14f, 0.32f, 0.14f),
        },
        new("Viper", 15000, 4.1f, 6.6f, 0.25f, 0.4f)
        {
            Shape = PlayerCarShapes.Sports,
            Handling = new(5.6f, 1.3f, 2.9f, 15f, 0.35f, 0.15f),
        },
        // The Comet's speed step stays small: above some 320 km/h the expert's close calls turn into crashes, so a
        // larger last step made the fully upgraded car's runs shorter than level 4's.
        new("Comet", 30000, 4.8f, 7.7f, 0.28f, 0.56f)
        {
            Shape = PlayerCarShapes.Hyper,
            Handling = new(6.4f, 1.5f, 3.2f, 16f, 0.36f, 0.16f),
        },
    };

    /// <summary>The cars of world <paramref name="worldIndex"/>; every world offers the same line-up.</summary>
    public static CarDefinition[] ForWorld(int worldIndex) => Cars;
}
