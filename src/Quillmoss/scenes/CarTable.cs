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
        new("Pebble", 0, 2.6f, 4.2f, 0.1f, 0.16f)
        {
            shape = PlayerCarShapes.Hatch,
        },
        new("Swift", 3000, 3.0f, 4.8f, 0.1f, 0.16f)
        {
            shape = PlayerCarShapes.Coupe,
        },
        new("Brute", 8000, 3.5f, 5.6f, 0.12f, 0.19f)
        {
            shape = PlayerCarShapes.Muscle,
        },
        new("Viper", 15000, 4.1f, 6.6f, 0.15f, 0.24f)
        {
            shape = PlayerCarShapes.Sports,
        },
        new("Comet", 30000, 4.8f, 7.7f, 0.2f, 0.32f)
        {
            shape = PlayerCarShapes.Hyper,
        },
    };

    /// <summary>The cars of world <paramref name="worldIndex"/>; every world offers the same line-up.</summary>
    public static CarDefinition[] ForWorld(int worldIndex) => Cars;
}
