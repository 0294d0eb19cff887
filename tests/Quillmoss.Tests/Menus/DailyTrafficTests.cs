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
        for (var i = 0; i < Cars; i++)
        {
            Assert.Equal(pushing[i].Kind, braking[i].Kind);
            Assert.Equal(pushing[i].Lane, braking[i].Lane);
            worst = MathF.Max(worst, MathF.Abs(pushing[i].Road - braking[i].Road));
        }

        output.WriteLine("largest difference in where a car was placed: " + worst + " road units");
        Assert.InRange(worst, 0f, SamePlace);
        var differs = 0;
        for (var i = 0; i < Cars; i++)
        {
            differs += pushing[i].Kind != later[i].Kind || pushing[i].Lane != later[i].Lane ? 1 : 0;
        }

        Assert.True(differs > Cars / 2, "another day's traffic matched in " + (Cars - differs) + " of " + Cars + " cars");
    }

    /// <summary>
    /// Drives the day's road to its <see cref="Cars"/>th car with keys: the pushing driver holds the throttle and
    /// changes lane every second and a half, the other brakes and keeps its lane; both step aside from what comes
    /// down their lane (traffic, the truck, a shield, whose turns the player's actions may move).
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
            input.HoldKey(pushes ? Key.Up : Key.Down);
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
                Assert.False(game.gameOver, (pushes ? "the pushing" : "the braking") + " driver's run ended after " + seen.Count + " cars");
                if (tap != Key.None)
                {
                    input.ReleaseKey(tap);
                    tap = Key.None;
                }
                else if (Settled(player) && sinceChange > 20)
                {
                    tap = Steer(pools, player, pushes && sinceChange > 90);
                    if (tap != Key.None)
                    {
                        input.HoldKey(tap);
                        sinceChange = 0;
                        changes++;
                    }
                }

                sinceChange++;
                menu.Host.Frame();
                road += MathF.Abs(ScrollTexture.instance!.scrollSpeed) * menu.Host.Step;
                Sight(pools, seen, known, road);
                frames++;
            }

            output.WriteLine((pushes ? "pushing" : "braking") + " driver on " + DailyRoad.DayText(day) + ": " + changes + " lane changes, "
                + game.currentCoinsEarned + " coins, " + MathF.Round(frames * menu.Host.Step, 1) + " s to the " + Cars + "th car, "
                + MathF.Round(game.currentDistance) + " m");

            input.ReleaseKey(pushes ? Key.Up : Key.Down);
            Assert.True(seen.Count >= Cars, "only " + seen.Count + " cars came");
            return seen;
        }
        finally
        {
            Garage.Clock = static () => DateTime.Now;
        }
    }

    // Every car placed since the last frame: its kind, lane and where on the road it was placed, from where it is now.
    private static void Sight(CarPooling pools, List<Sighting> seen, HashSet<(SceneObject, float)> known, float road)
    {
        var cars = pools.carPooledObjects;
        var from = seen.Count;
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

        // Placed in one frame, they are listed in the order of the road.
        seen.Sort(from, seen.Count - from, Comparer<Sighting>.Create(static (a, b) => a.Road.CompareTo(b.Road)));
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

    // Steps aside from what comes down the lane, or (for the pushing driver) into a free lane beside it anyway.
    private static Key Steer(CarPooling pools, SceneObject player, bool wander)
    {
        var lane = LaneOf(player.Transform.Position.X);
        var z = player.Transform.Position.Z;
        if (!wander && !Blocked(pools, lane, z - 2f, z + 45f))
        {
            return Key.None;
        }

        for (var side = -1; side <= 1; side += 2)
        {
            var to = lane + side;
            if (to >= 0 && to < RoadTuning.Lanes.Length && !Blocked(pools, to, z - 9f, z + 60f))
            {
                return side < 0 ? Key.Left : Key.Right;
            }
        }

        return Key.None;
    }

    private static bool Blocked(CarPooling pools, int lane, float fromZ, float toZ) =>
        Blocks(pools.carPooledObjects, lane, fromZ, toZ) || Blocks(pools.specialTruckObject, lane, fromZ, toZ)
        || Blocks(pools.shieldObject, lane, fromZ, toZ);

    private static bool Blocks(List<SceneObject> objects, int lane, float fromZ, float toZ)
    {
        var x = RoadTuning.Lanes[lane];
        for (var i = 0; i < objects.Count; i++)
        {
            var obj = objects[i];
            var p = obj.Transform.Position;
            if (!obj.ActivatedSelf || p.Z < fromZ || p.Z > toZ)
            {
                continue;
            }

            var changer = obj.Get<LaneChanger>();
            var near = MathF.Abs(p.X - x) < 3f;
            if (near || (changer != null && changer.Signalling != 0 && changer.ToLane == lane))
            {
                return true;
            }
        }

        return false;
    }
}
