using Quillmoss.Platform.Controls;
using Quillmoss.Platform.Objects;
using Quillmoss.Preferences;
using Quillmoss.Ranks;
using Quillmoss.Run;
using Quillmoss.Tables;
using Xunit;
using Xunit.Abstractions;

namespace Quillmoss.Tests.Menus;

/// <summary>
/// The daily road's traffic is the day's, not the driver's: two players who drive it differently meet the same cars
/// on the same lanes at the same places of the road, and another day brings other traffic.
/// </summary>
public sealed class DailyTrafficTests
{
    private const int Cars = 24;

    // A test driver that crashes early proves little: the two must have met at least this many before either crashed.
    private const int Least = 12;

    private const string Truck = "SpecialTruck";

    // Road units (15 m each): what the two runs may differ by in where a car was placed, float rounding and the
    // order of a frame's steps, far under the metres between two cars.
    private const float SamePlace = 0.02f;

    private readonly ITestOutputHelper output;

    public DailyTrafficTests(ITestOutputHelper output) => this.output = output;

    private readonly record struct Sighting(string Kind, int Lane, float Road);

    [Fact]
    public void Two_drivers_of_one_day_meet_the_same_traffic_however_they_drive_and_another_day_other_traffic()
    {
        var day = new DateTime(2027, 1, 2, 9, 0, 0);
        var pushing = Drive(day, pushes: true, seed: 5);
        var braking = Drive(day, pushes: false, seed: 77);
        // The same world a full round of worlds later, on its own date's seed.
        var later = Drive(day.AddDays(WorldTable.Worlds.Length), pushes: true, seed: 5);

        var worst = 0f;
        var truckTurns = 0;
        var met = Math.Min(pushing.Count, braking.Count);
        for (var i = 0; i < met; i++)
        {
            // The truck's turn is the one thing the player moves (it waits while the shield is up): in that turn one
            // driver meets the truck where the other meets the car it stands in for.
            if (pushing[i].Kind == Truck || braking[i].Kind == Truck)
            {
                truckTurns += pushing[i].Kind == braking[i].Kind ? 0 : 1;
            }
            else
            {
                Assert.Equal(pushing[i].Kind, braking[i].Kind);
            }

            Assert.Equal(pushing[i].Lane, braking[i].Lane);
            worst = MathF.Max(worst, MathF.Abs(pushing[i].Road - braking[i].Road));
        }

        output.WriteLine("largest difference in where a car was placed: " + worst + " road units; truck turns met by one driver only: " + truckTurns);
        Assert.InRange(truckTurns, 0, 2);
        Assert.InRange(worst, 0f, SamePlace);
        var differs = 0;
        var compared = Math.Min(pushing.Count, later.Count);
        for (var i = 0; i < compared; i++)
        {
            differs += pushing[i].Kind != later[i].Kind || pushing[i].Lane != later[i].Lane ? 1 : 0;
        }

        Assert.True(differs > compared / 2, "another day's traffic matched in " + (compared - differs) + " of " + compared + " cars");
    }

    /// <summary>
    /// Drives the day's road with keys to its <see cref="Cars"/>th vehicle, or to a crash: the pushing driver holds the
    /// throttle and changes lane every second and a half, the other brakes and keeps its lane; both step aside from
    /// what comes down their lane (traffic, the truck, a shield), and brake when boxed in.
    /// </summary>
    private List<Sighting> Drive(DateTime day, bool pushes, int seed)
    {
        Garage.Clock = () => day;
        try
        {
            using var menu = new MenuFixture(seed: seed);
            SettingTable.KeySteering.Set(Quillmoss.Preferences.Settings.Current, KeySteerMode.LaneSteps);
            menu.Click("DailyRoadBtn");
            var world = WorldTable.Worlds[DailyRoad.WorldOf(day, WorldTable.Worlds.Length)];
            Assert.True(menu.Host.RunUntil(() => Scenes.ActiveScene.Name == world.sceneName, 2000));
            menu.Host.Frame();
            menu.Host.Click(MenuFixture.ButtonNamed("PlayButton"));
            var game = MenuFixture.Game;
            Assert.True(menu.Host.RunUntil(() => game.gameStarted, 1000));

            var input = menu.Host.InputDevice;
            var held = pushes ? Key.Up : Key.Down;
            input.HoldKey(held);
            var pools = TrafficCarSpawner.instance!.Get<CarPooling>()!;
            var player = SceneObject.FindByTag("Player")!;
            var seen = new List<Sighting>();
            var known = new HashSet<(SceneObject, float)>();
            var road = 0f;
            var tap = Key.None;
            var sinceChange = 0;
            var changes = 0;
            var frames = 0;
            for (var frame = 0; seen.Count < Cars && frame < 60 * 180; frame++)
            {
                if (game.gameOver)
                {
                    break; // a crash ends the day's road, and its traffic with it
                }

                if (tap != Key.None)
                {
                    input.ReleaseKey(tap);
                    tap = Key.None;
                }
                else if (Settled(player) && sinceChange > 12)
                {
                    tap = Steer(pools, player, pushes && sinceChange > 90);
                    if (tap != Key.None)
                    {
                        input.HoldKey(tap);
                        sinceChange = 0;
                        changes++;
                    }
                }

                // Boxed in with something close ahead, either driver brakes until the lane clears or a way opens.
                var pedal = pushes && Clear(pools, player) ? Key.Up : Key.Down;
                if (pedal != held)
                {
                    input.ReleaseKey(held);
                    input.HoldKey(pedal);
                    held = pedal;
                }

                sinceChange++;
                menu.Host.Frame();
                road += MathF.Abs(ScrollTexture.instance!.scrollSpeed) * menu.Host.Step;
                Sight(pools, seen, known, road);
                frames++;
            }

            output.WriteLine((pushes ? "pushing" : "braking") + " driver on " + DailyRoad.DayText(day) + ": " + changes + " lane changes, "
                + game.currentCoinsEarned + " coins, " + MathF.Round(frames * menu.Host.Step, 1) + " s, " + seen.Count + " vehicles, "
                + MathF.Round(game.currentDistance) + " m");

            input.ReleaseKey(held);
            Assert.True(seen.Count >= Least, (pushes ? "the pushing" : "the braking") + " driver crashed after " + seen.Count + " cars");
            return seen;
        }
        finally
        {
            Garage.Clock = static () => DateTime.Now;
        }
    }

    // Every vehicle placed since the last frame: its kind, lane and where on the road it was placed, from where it is now.
    private static void Sight(CarPooling pools, List<Sighting> seen, HashSet<(SceneObject, float)> known, float road)
    {
        var from = seen.Count;
        Sight(pools.carPooledObjects, seen, known, road);
        Sight(pools.specialTruckObject, seen, known, road);

        // Placed in one frame, they are listed in the order of the road.
        seen.Sort(from, seen.Count - from, Comparer<Sighting>.Create(static (a, b) => a.Road.CompareTo(b.Road)));
    }

    private static void Sight(List<SceneObject> cars, List<Sighting> seen, HashSet<(SceneObject, float)> known, float road)
    {
        for (var i = 0; i < cars.Count; i++)
        {
            var car = cars[i];
            var mover = car.Get<MoveObject>()!;
            if (!car.ActivatedSelf || !known.Add((car, mover.placedAt)))
            {
                continue;
            }

            var z = car.Transform.Position.Z;
            seen.Add(new Sighting(car.Name, LaneOf(car.Transform.Position.X), road - (RoadTuning.SpawnZ - z) / mover.Rate));
        }
    }

    private static int LaneOf(float x)
    {
        var best = 0;
        for (var i = 1; i < RoadTuning.Lanes.Length; i++)
        {
            if (MathF.Abs(RoadTuning.Lanes[i] - x) < MathF.Abs(RoadTuning.Lanes[best] - x))
            {
                best = i;
            }
        }

        return best;
    }

    private static bool Settled(SceneObject player) => MathF.Abs(RoadTuning.Lanes[LaneOf(player.Transform.Position.X)] - player.Transform.Position.X) < 0.01f;

    // Steps aside from what comes down the lane soonest, into the next lane clear the longest, or (for the pushing
    // driver) into a lane clear for a while anyway. On a two-way road both keep to the lanes that go their way.
    private static Key Steer(CarPooling pools, SceneObject player, bool wander)
    {
        var lane = LaneOf(player.Transform.Position.X);
        var here = Allowed(lane) ? Arrival(pools, player, lane) : 0f;
        if (!wander && here > 3f)
        {
            return Key.None;
        }

        var floor = here > 3f ? 4f : MathF.Max(here + 0.5f, 1f);
        var best = Aside(pools, player, lane, floor, anyLane: false);
        // Walled in on its own side, it takes an oncoming lane rather than the car ahead.
        return best == Key.None && here < 1.5f ? Aside(pools, player, lane, floor, anyLane: true) : best;
    }

    private static Key Aside(CarPooling pools, SceneObject player, int lane, float floor, bool anyLane)
    {
        var best = Key.None;
        var bestTime = floor;
        for (var side = -1; side <= 1; side += 2)
        {
            var to = lane + side;
            if (to < 0 || to >= RoadTuning.Lanes.Length || (!anyLane && !Allowed(to)))
            {
                continue;
            }

            var there = Arrival(pools, player, to);
            if (there > bestTime)
            {
                bestTime = there;
                best = side < 0 ? Key.Left : Key.Right;
            }
        }

        return best;
    }

    private static bool Allowed(int lane) => !MenuFixture.Game.twoWay || RoadTuning.Lanes[lane] > 0f;

    /// <summary>Nothing reaches the player in its lane for a while.</summary>
    private static bool Clear(CarPooling pools, SceneObject player) => Arrival(pools, player, LaneOf(player.Transform.Position.X)) > 2.5f;

    /// <summary>Seconds until the first thing in <paramref name="lane"/> reaches the player (0 beside it, a day when nothing comes).</summary>
    private static float Arrival(CarPooling pools, SceneObject player, int lane)
    {
        var soonest = 86400f;
        Soonest(pools.carPooledObjects, player, lane, ref soonest);
        Soonest(pools.specialTruckObject, player, lane, ref soonest);
        Soonest(pools.shieldObject, player, lane, ref soonest);
        return soonest;
    }

    private static void Soonest(List<SceneObject> objects, SceneObject player, int lane, ref float soonest)
    {
        var x = RoadTuning.Lanes[lane];
        var at = player.Transform.Position.Z;
        var scroll = MathF.Max(0.1f, MathF.Abs(ScrollTexture.instance!.scrollSpeed));
        for (var i = 0; i < objects.Count; i++)
        {
            var obj = objects[i];
            var p = obj.Transform.Position;
            if (!obj.ActivatedSelf || p.Z < at - 5.5f || p.Y > 1f)
            {
                continue;
            }

            var changer = obj.Get<LaneChanger>();
            var into = changer != null && changer.Signalling != 0 && changer.ToLane == lane;
            if (MathF.Abs(p.X - x) >= 2.8f && !into)
            {
                continue;
            }

            var mover = obj.Get<MoveObject>()!;
            var t = MathF.Max(0f, p.Z - at - 5.5f) / (scroll * MathF.Max(1f, mover.Rate));
            soonest = MathF.Min(soonest, t);
        }
    }
}
