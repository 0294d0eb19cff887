using Quillmoss.Platform.Objects;
using Quillmoss.Tables;

namespace Quillmoss.Run;

/// <summary>
/// Whether a traffic car may move from one lane into the next: the lane it moves into is free beside it, and some
/// other lane stays open around it all the while, so the player always has a way past. The road's traffic and the
/// special truck count, each in its lane, and a car moving between lanes in both of them.
/// </summary>
public static class LaneRoom
{
    private static readonly bool[] Taken = new bool[RoadTuning.Lanes.Length];

    public static bool Allows(LaneChanger mover, int from, int to)
    {
        var spawner = TrafficCarSpawner.instance;
        var pools = spawner?.carPooling;
        if (pools == null)
        {
            return false;
        }

        Array.Clear(Taken);
        var z = mover.Transform.Position.Z;
        Mark(pools.carPooledObjects, mover, z);
        Mark(pools.specialTruckObject, mover, z);
        if (Taken[to])
        {
            return false;
        }

        for (var lane = 0; lane < Taken.Length; lane++)
        {
            if (lane != from && lane != to && !Taken[lane])
            {
                return true;
            }
        }

        return false;
    }

    private static void Mark(List<SceneObject> cars, LaneChanger mover, float z)
    {
        for (var i = 0; i < cars.Count; i++)
        {
            var car = cars[i];
            if (!car.ActivatedSelf || ReferenceEquals(car, mover.Owner) || car.Get<EnemyCars>() is { Exploded: true })
            {
                continue;
            }

            var p = car.Transform.Position;
            var changer = car.Get<LaneChanger>();
            var half = (changer != null ? changer.length : 7f) * 0.5f + mover.length * 0.5f + TrafficMoves.LaneRoom;
            if (p.Y > 1.5f || MathF.Abs(p.Z - z) > half)
            {
                continue;
            }

            Taken[NearestLane(p.X)] = true;
            if (changer != null && changer.Moving)
            {
                Taken[changer.FromLane] = true;
                Taken[changer.ToLane] = true;
            }
        }
    }

    public static int NearestLane(float x)
    {
        var lanes = RoadTuning.Lanes;
        var best = 0;
        for (var i = 1; i < lanes.Length; i++)
        {
            if (MathF.Abs(lanes[i] - x) < MathF.Abs(lanes[best] - x))
            {
                best = i;
            }
        }

        return best;
    }
}
