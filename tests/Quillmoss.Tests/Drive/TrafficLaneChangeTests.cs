/*
 * Steps a road frame by frame and reads car positions and LaneChanger state to check how traffic
 * changes lanes. The long theory lets traffic run by itself and keeps one Watch per pooled car,
 * which carries what was seen on one frame into the checks of the next. The second theory places
 * cars by hand and gives them their plans, so the outcome rests on the room beside the car. The
 * last test runs no frames and only samples how often a plan leads to a change.
 */
using System.Numerics;
using Quillmoss.Platform.Collision;
using Quillmoss.Platform.Controls;
using Quillmoss.Platform.Objects;
using Quillmoss.Run;
using Quillmoss.Tables;
using Quillmoss.Tests.Road;
using Xunit.Abstractions;
using Xunit;

namespace Quillmoss.Tests.Drive;

public sealed class TrafficLaneChangeTests(ITestOutputHelper output)
{
    private sealed class Watch
    {
        /// <summary>
        /// float.MaxValue marks a car that is off the road, so its next sighting opens a new trip
        /// instead of being compared with an old place.
        /// </summary>
        public float lastZ = float.MaxValue;
        public float lastX;
        public float signalled;
        public float needed;
        /// <summary>
        /// Set by the first sideways move of a trip, so later frames of the same slide are not
        /// counted as further changes.
        /// </summary>
        public bool moved;
        public int side;
        public int startLane;
    }

    /// <summary>A run the player cannot lose: its car touches nothing, and the clock is kept full.</summary>
    private static RoadWorld Untouchable(int world, int seed)
    {
        // Only the colliders are dealt with here; the caller must refill currentTimer on each
        // frame itself.
        var road = RoadWorld.Load(world, seed);
        road.StartRun(keepTraffic: true);
        var colliders = new List<BoxCollider>();
        road.Player.GetAllInChildren(colliders);
        foreach (var c in colliders)
        {
            c.enabled = false;
        }

        return road;
    }

    [Theory]
    [InlineData(0, 3)]
    [InlineData(0, 8)]
    [InlineData(1, 5)]
    [InlineData(3, 7)]
    public void Every_lane_change_is_signalled_on_its_side_for_its_time_first_and_oncoming_traffic_keeps_to_its_side(int world, int seed)
    {
        var road = Untouchable(world, seed);
        var twoWay = WorldTable.Worlds[world].twoWay;
        var watches = new Dictionary<SceneObject, Watch>();
        var changes = 0;
        var pushing = false;
        for (var frame = 0; frame < 5400; frame++)
        {
            road.Run.currentTimer = 30f;
            // Now and then on the throttle, so the closing speeds the signal is scaled to vary.
            if (frame % 600 == 0)
            {
                pushing = !pushing;
                if (pushing)
                {
                    road.Host.InputDevice.HoldKey(Key.Up);
                }
                else
                {
                    road.Host.InputDevice.ReleaseKey(Key.Up);
                }
            }

            road.Host.Run(1);
            foreach (var car in road.CarPools.carPooledObjects)
            {
                if (!watches.TryGetValue(car, out var w))
                {
                    watches[car] = w = new Watch();
                }

                var p = car.Transform.Position;
                var changer = car.Get<LaneChanger>()!;
                if (!car.ActivatedSelf || car.Get<EnemyCars>()!.Exploded)
                {
                    // A hidden or exploded car makes no lane change and may be anywhere when next
                    // seen, so its trip is forgotten.
                    w.lastZ = float.MaxValue;
                    continue;
                }

                // Z falls as a car comes nearer, so a rise of more than 1 means it was put back at
                // the top. The second test is needed because no Z exceeds float.MaxValue.
                if (p.Z > w.lastZ + 1f || w.lastZ == float.MaxValue)
                {
                    // A new trip: placed at the top of the road.
                    w.signalled = 0f;
                    w.moved = false;
                    w.startLane = LaneRoom.NearestLane(p.X);
                }
                else if (!w.moved && p.X != w.lastX)
                {
                    w.moved = true;
                    changes++;
                    // This frame's step is not added yet, so signalled holds the time up to the
                    // previous frame; 1e-3 absorbs rounding in the summed steps.
                    Assert.True(w.signalled >= w.needed - 1e-3f && w.signalled >= TrafficMoves.LeastSignalSeconds - road.Host.Step,
                        $"a car moved after {w.signalled:F2} s of signalling, {w.needed:F2} s due");
                    Assert.Equal(w.side, MathF.Sign(p.X - w.lastX));
                }

                if (changer.Phase == LaneChangePhase.Signalling)
                {
                    if (w.signalled == 0f)
                    {
                        // An oncoming car closes at twice the rate of one going the same way:
                        // scroll speed 3 and randomSpeed 2 give 12 against 6. Read once, as the
                        // throttle may change the scroll speed while the car signals.
                        var closing = MathF.Abs(ScrollTexture.instance!.scrollSpeed) * car.Get<MoveObject>()!.randomSpeed
                            * (car.Get<MoveObject>()!.sameDirection ? 1f : 2f);
                        w.needed = TrafficMoves.SignalSeconds(closing) - road.Host.Step;
                        w.side = changer.Signalling;
                    }

                    w.signalled += road.Host.Step;
                }

                if (twoWay)
                {
                    // Checked in mid-slide too: X may not even touch 0, whose sign matches neither
                    // side.
                    Assert.Equal(MathF.Sign(RoadTuning.Lanes[w.startLane]), MathF.Sign(p.X));
                }

                w.lastZ = p.Z;
                w.lastX = p.X;
            }
        }

        output.WriteLine($"{changes} lane changes");
        // Without this floor the checks above would pass on a road where no car changed lanes.
        Assert.True(changes >= 5, $"only {changes} lane changes in a minute and a half");
    }

    [Theory]
    [InlineData(new[] { 0, 1 }, 3, false)]   // lanes 0 and 1 taken beside it: moving into 2 would close the road
    [InlineData(new[] { 2 }, 3, false)]      // the lane it wants is taken beside it
    [InlineData(new[] { 0 }, 3, true)]       // lane 1 stays open: it may move into 2
    public void A_lane_change_never_closes_the_last_open_lane(int[] taken, int lane, bool moves)
    {
        var road = RoadWorld.Load(0);
        road.StartRun();
        // Keeps newly spawned cars from taking up the room the test has laid out.
        road.Spawner.Enabled = false;
        const float Z = 150f;
        var others = new List<SceneObject>();
        foreach (var t in taken)
        {
            var other = road.PlaceCar(new Vector3(RoadTuning.Lanes[t], 0f, Z));
            other.Get<LaneChanger>()!.Plan(t, false, 1);
            others.Add(other);
        }

        var car = road.PlaceCar(new Vector3(RoadTuning.Lanes[lane], 0f, Z));
        var changer = car.Get<LaneChanger>()!;
        changer.Plan(lane, true, -1);
        var lit = false;
        // Up to the player at the slowest pace traffic is given.
        for (var frame = 0; frame < 900 && car.Transform.Position.Z > 0f; frame++)
        {
            road.Run.currentTimer = 30f;
            // The others keep pace with it, so it stays beside them all the way.
            foreach (var other in others)
            {
                other.Transform.Position = other.Transform.Position with { Z = car.Transform.Position.Z };
            }

            road.Host.Run(1);
            // Latched over the whole drive, since the lamps may be out again when the loop ends.
            lit |= changer.leftLamps!.ActivatedSelf;
        }

        // Exact equality, so a car stopped part way between lanes fails; a refused change must not
        // have been signalled either.
        Assert.Equal(moves ? RoadTuning.Lanes[lane - 1] : RoadTuning.Lanes[lane], car.Transform.Position.X);
        Assert.Equal(moves, lit);
    }

    [Fact]
    public void Buses_and_trucks_change_lanes_less_often_and_move_across_more_slowly()
    {
        var road = RoadWorld.Load(0);
        int Changing(LaneChanger c)
        {
            var n = 0;
            for (var i = 0; i < 2000; i++)
            {
                // Planning again and again on one changer samples the odds; the Waiting phase
                // marks a plan that includes a change. With independent draws the count's standard
                // deviation is at most about 22 in 2000, so the margins of 100 and 80 used below
                // leave room for chance.
                c.Plan(1);
                n += c.Phase == LaneChangePhase.Waiting ? 1 : 0;
            }

            return n;
        }

        LaneChanger? car = null, bus = null;
        foreach (var obj in road.CarPools.carPooledObjects)
        {
            var c = obj.Get<LaneChanger>()!;
            if (c.Heavy)
            {
                bus ??= c;
            }
            else
            {
                car ??= c;
            }
        }

        Assert.InRange(Changing(car!), 2000 * (TrafficMoves.ChangeChance - 0.05f), 2000 * (TrafficMoves.ChangeChance + 0.05f));
        Assert.InRange(Changing(bus!), 2000 * (TrafficMoves.HeavyChangeChance - 0.04f), 2000 * (TrafficMoves.HeavyChangeChance + 0.04f));
        Assert.True(TrafficMoves.HeavyShiftSpeed < TrafficMoves.ShiftSpeed);
    }
}
