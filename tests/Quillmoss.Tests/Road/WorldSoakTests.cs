/*
 * Drives a world for 10800 frames with an Autopilot at the wheel and passes if the run stays in
 * its scene, gets beyond 1000 m and uses more than ten different road objects. When a run ends,
 * the loop waits for the revive panel and buys the way back with coins, so crashes and time-outs
 * are part of the drive. The other counts are only reported, in the test output and the failure
 * message.
 */
using Quillmoss.Platform.Objects;
using Xunit.Abstractions;
using Xunit;

namespace Quillmoss.Tests.Road;

public sealed class WorldSoakTests
{
    /// <summary>
    /// Counted in frames: 10800 make two minutes at 90 frames a second.
    /// </summary>
    private const int TwoMinutes = 10800;
    private readonly ITestOutputHelper output;

    public WorldSoakTests(ITestOutputHelper output)
    {
        this.output = output;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void TwoMinutesOfDrivingEachWorldRunWithoutAFault(int worldIndex)
    {
        var road = RoadWorld.Load(worldIndex, seed: 100 + worldIndex);
        road.Manager.coinAmount = 1_000_000; // every end of the run is revived with coins, so the road keeps going
        var scene = Scenes.ActiveScene.Name;
        var pilot = new Autopilot(road);
        road.StartRun(keepTraffic: true);
        int revives = 0, checkpoints = 0, crashes = 0, timeouts = 0;
        var crossOut = false;
        var wasOver = false;
        var placed = new HashSet<SceneObject>();

        for (var frame = 0; frame < TwoMinutes; frame++)
        {
            pilot.Steer();
            road.Host.Frame();
            Assert.True(scene == Scenes.ActiveScene.Name, $"left for {Scenes.ActiveScene.Name} at frame {frame}, over {wasOver}, revives {revives}, crashes {crashes}");
            if (road.Manager.gameOver && !wasOver)
            {
                // An end with the player's car still active is a time-out; a crash has switched
                // the car off. It is judged on the first frame of the end, before a revive can
                // bring the car back.
                var crashed = !road.Run.PlayerRef!.ActivatedSelf;
                crashes += crashed ? 1 : 0;
                timeouts += crashed ? 0 : 1;
            }

            wasOver = road.Manager.gameOver;
            if (road.Run.reviveMenuPanel.ActivatedSelf)
            {
                road.Host.InputDevice.Release();
                road.Host.Frame(); // a press needs the pointer up first
                road.Host.Click(RoadWorld.ButtonNamed("CoinsButton"));
                revives++;
            }

            // Counts on the frame where milestoneCrossSpawned falls back to false, so a cross that
            // stays out for many frames counts once.
            checkpoints += crossOut && !road.Run.milestoneCrossSpawned ? 1 : 0;
            crossOut = road.Run.milestoneCrossSpawned;
            foreach (var obj in road.ActiveRoadObjects())
            {
                placed.Add(obj);
            }
        }

        output.WriteLine($"{scene}: {road.Manager.currentDistance:F0} m, {road.Run.CollectedCoins()} coins, {checkpoints} checkpoints, "
            + $"{crashes} crashes, {timeouts} times up, {revives} revives, {road.CarPools.Transform.ChildCount} pooled road objects ({placed.Count} used), "
            + $"{road.Effects.pooledEnvironment.Count} scenery pieces");
        Assert.True(road.Manager.currentDistance > 1000f);
        Assert.True(placed.Count > 10);
    }
}
