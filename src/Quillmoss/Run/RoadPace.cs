using Quillmoss.Platform.Controls;
using Quillmoss.Platform.Loop;
using Quillmoss.Platform.Objects;
using Quillmoss.State;
using Quillmoss.Tables;

namespace Quillmoss.Run;

/// <summary>
/// The road speed under the pedals: the throttle climbs toward the car's top speed at its acceleration, the brake
/// slows toward a floor under the cruise, and with neither the speed settles back on the cruise. The nitro goes beyond
/// the top speed. Distance, the clock and the checkpoints all count from the road speed, so they follow at any pace.
/// </summary>
public sealed class RoadPace : Behaviour
{
    public static RoadPace? instance;

    public ScrollTexture road = null!;

    // Set while the pace is the pedals' doing; with it clear, the speed is left as the run set it (cruise, nitro).
    private bool engaged;

    /// <summary>The brake is held in a running run.</summary>
    public bool Braking { get; private set; }

    /// <summary>The throttle is held in a running run.</summary>
    public bool Accelerating { get; private set; }

    /// <summary>The road speed now, 0 or more.</summary>
    public float Speed => MathF.Abs(road.scrollSpeed);

    protected override void OnCreated()
    {
        if (instance == null || instance.IsDestroyed)
        {
            instance = this;
        }
    }

    protected override void OnFrame()
    {
        var game = GameManager.instance!;
        var ui = GameUIManager.instance;
        Braking = false;
        Accelerating = false;
        if (!game.gameStarted || game.gameOver || ui == null)
        {
            return;
        }

        var pedal = Pedals.Read(Input.Current);
        Braking = pedal < 0;
        Accelerating = pedal > 0;
        var cruise = game.normalSpeed;
        var top = TopSpeed(game);
        var speed = Speed;
        float target, rate;
        if (ui.BoltActive)
        {
            target = game.handling.NitroOver(cruise, game.turboSpeed);
            rate = PaceTuning.NitroRate;
        }
        else if (pedal != 0)
        {
            engaged = true;
            target = pedal > 0 ? top : cruise * PaceTuning.BrakeFloorShare;
            rate = pedal > 0 ? game.handling.acceleration : game.handling.brake;
        }
        else if (engaged)
        {
            target = cruise;
            rate = PaceTuning.CoastShare * (speed > cruise ? game.handling.brake : game.handling.acceleration);
        }
        else
        {
            return;
        }

        speed = MoveToward(speed, target, rate * Clock.Delta);
        engaged = !ui.BoltActive && speed != cruise;
        road.scrollSpeed = -speed;
    }

    /// <summary>The run's top speed; never under the cruise, whatever a test or an odd row sets.</summary>
    public static float TopSpeed(GameManager game) => game.handling.TopOver(game.normalSpeed);

    private static float MoveToward(float value, float target, float step) =>
        value < target ? MathF.Min(target, value + step) : MathF.Max(target, value - step);
}
