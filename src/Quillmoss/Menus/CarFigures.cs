using Quillmoss.State;

namespace Quillmoss.Menus;

/// <summary>
/// A car at its upgrade levels as the run drives it: the cruise, turbo and handling the run is handed, and what the
/// car shop reads off them. The shop's stats, its upgrade previews and the run all come from here.
/// </summary>
public readonly struct CarFigures
{
    // Lane changes are timed at the window's usual frame rate; the run steps them the same way at any rate.
    private const float FrameSeconds = 1f / 60f;

    public readonly float cruise;
    public readonly float turbo;
    public readonly RunHandling handling;

    private CarFigures(float cruise, float turbo, RunHandling handling)
    {
        this.cruise = cruise;
        this.turbo = turbo;
        this.handling = handling;
    }

    public static CarFigures Of(CarDetails car, int speedLevel, int turboLevel) => new(
        CarSpeeds.Normal(car, speedLevel),
        CarSpeeds.Turbo(car, turboLevel),
        car.handling != null ? RunHandling.Of(car.handling, speedLevel, turboLevel) : default);

    /// <summary>
    /// Hands the next run this car: its cruise, turbo and handling (nitro length included). The car shop and the daily
    /// road both go through here, so the run never drives one car's speeds with another's handling.
    /// </summary>
    public void HandTo(GameManager game)
    {
        game.normalSpeed = cruise;
        game.turboSpeed = turbo;
        game.handling = handling;
    }

    /// <summary>The speed held-down throttle reaches.</summary>
    public float Top => handling.TopOver(cruise);

    /// <summary>The speed the nitro runs at.</summary>
    public float Nitro => handling.NitroOver(cruise, turbo);

    /// <summary>Seconds the throttle takes from the cruise to the top speed (the run climbs at a steady rate).</summary>
    public float ClimbSeconds => Top > cruise && handling.acceleration > 0f ? (Top - cruise) / handling.acceleration : 0f;

    /// <summary>Seconds the brake takes from the top speed back down to the cruise.</summary>
    public float BrakeSeconds => Top > cruise && handling.brake > 0f ? (Top - cruise) / handling.brake : 0f;

    /// <summary>Seconds one tapped lane change takes.</summary>
    public float LaneSeconds => LaneSteps.SecondsPerLane(
        handling.laneChangeSpeed > 0f ? handling.laneChangeSpeed : Quillmoss.Tables.SteerTuning.DefaultLaneChangeSpeed, FrameSeconds);
}
