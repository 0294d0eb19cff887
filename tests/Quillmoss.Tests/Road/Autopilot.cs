using System.Numerics;
using Quillmoss.Platform.Controls;
using Quillmoss.Platform.Hosting;
using Quillmoss.Platform.Objects;
using Quillmoss.Run;
using Quillmoss.State;
using Quillmoss.Tables;

namespace Quillmoss.Tests.Road;

/// <summary>A plain driver for long runs: keeps to a lane, and slides to a free neighbour when traffic is ahead.</summary>
internal sealed class Autopilot
{
    private const float LookAhead = 45f;
    private readonly HeadlessHost host;
    private float targetX = -2.15f;

    public Autopilot(RoadWorld road)
        : this(road.Host)
    {
    }

    /// <summary>Drives whatever run is on in <paramref name="host"/>'s scene.</summary>
    public Autopilot(HeadlessHost host)
    {
        this.host = host;
    }

    /// <summary>Sets this frame's pointer from what is on the road now.</summary>
    public void Steer()
    {
        var player = GameUIManager.instance is { IsDestroyed: false } run ? run.PlayerRef : null;
        var input = host.InputDevice;
        // A run that is over (a crash, the clock run out) has nothing to steer: the finger comes off the screen, so
        // no steering hold reaches the revive offer or the results, where the next press must be a press of its own.
        if (player == null || !player.ActivatedSelf || GameManager.instance is { gameOver: true })
        {
            input.Release();
            return;
        }

        var car = player.Transform.Position;
        var traffic = SceneObject.FindAllByTag("Enemy");
        if (Blocked(traffic, targetX, car.Z - 4f, car.Z + LookAhead))
        {
            targetX = FreeLane(traffic, car) ?? targetX;
        }

        var step = 5f * player.Get<CarController>()!.moveSpeed * host.Step;
        if (MathF.Abs(car.X - targetX) <= step)
        {
            input.Release();
        }
        else
        {
            input.Press(new Vector2(car.X < targetX ? Screen.Width * 0.85f : Screen.Width * 0.15f, Screen.Height * 0.6f));
        }
    }

    private static float? FreeLane(List<SceneObject> traffic, Vector3 car)
    {
        float? best = null;
        foreach (var lane in RoadTuning.Lanes)
        {
            // The stretch asked for is longer than the one in Steer, 6 behind and 55 ahead against
            // 4 and 45, so a lane just chosen is not given up at once. On a tie the earlier lane
            // wins.
            if (!Blocked(traffic, lane, car.Z - 6f, car.Z + LookAhead + 10f)
                && (best == null || MathF.Abs(lane - car.X) < MathF.Abs(best.Value - car.X)))
            {
                best = lane;
            }
        }

        return best;
    }

    private static bool Blocked(List<SceneObject> traffic, float laneX, float fromZ, float toZ)
    {
        foreach (var other in traffic)
        {
            var p = other.Transform.Position;
            // A half width of 2.2 keeps lanes apart: cars at -2.15 and 2.15 are 4.3 from each
            // other. Exploded cars no longer block.
            if (MathF.Abs(p.X - laneX) < 2.2f && p.Z > fromZ && p.Z < toZ && !other.Get<EnemyCars>()!.Exploded)
            {
                return true;
            }
        }

        return false;
    }
}
