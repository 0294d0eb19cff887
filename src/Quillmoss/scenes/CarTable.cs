namespace Quillmoss;

/// <summary>The five cars of every world, in car-shop order; the same positions in every world.</summary>
/// <remarks>
/// Speeds are road speeds S: scenery passes at 15 S units a second and the meter counts 5 S metres. The first car
/// drives 20 m/s, so the first checkpoint (<see cref="WorldHud.FirstCheckpoint"/>, 500 m) comes after about 24 s of
/// the 30 s on the clock without any power-up; nitro takes it to 32 m/s. Each level adds a little, so a fully
/// upgraded Comet on nitro stays readable.
/// </remarks>
public static class CarTable
{
    public static int CarsPerWorld => Cars.Length;

    public static readonly CarDefinition[] Cars =
    {
        new("Pebble", 0, 4.0f, 6.4f, 0.06f, 0.1f)
        {
            shape = PlayerCarShapes.Hatch,
        },
        new("Swift", 3000, 4.15f, 6.65f, 0.06f, 0.1f)
        {
            shape = PlayerCarShapes.Coupe,
        },
        new("Brute", 8000, 4.3f, 6.9f, 0.07f, 0.11f)
        {
            shape = PlayerCarShapes.Muscle,
        },
        new("Viper", 15000, 4.5f, 7.2f, 0.07f, 0.11f)
        {
            shape = PlayerCarShapes.Sports,
        },
        new("Comet", 30000, 4.7f, 7.5f, 0.08f, 0.12f)
        {
            shape = PlayerCarShapes.Hyper,
        },
    };

    /// <summary>The cars of world <paramref name="worldIndex"/>; every world offers the same line-up.</summary>
    public static CarDefinition[] ForWorld(int worldIndex) => Cars;
}
