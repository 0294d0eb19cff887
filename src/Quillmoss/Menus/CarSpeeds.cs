namespace Quillmoss.Menus;

/// <summary>A car's speeds at its upgrade levels: the first level's figure plus a step for each level above it.</summary>
public static class CarSpeeds
{
    public static float Normal(CarDetails car, int speedLevel) => car.carSpeed + (speedLevel - 1) * car.carSpeedIncreaser;

    public static float Turbo(CarDetails car, int turboLevel) => car.turboSpeed + (turboLevel - 1) * car.carTurboSpeedIncreaser;
}
