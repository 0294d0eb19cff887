/*
 * Checks how a run feels to the player: the crash wreck and slow motion, the chase camera, the
 * speed streaks, the road side, the speedometer and the mission banner. Tests load a world through
 * RoadWorld with a fixed seed, start the run, cause an event such as a crash or nitro, and step
 * the host while they watch the result. Filling the bolts in one call is how nitro is started, and
 * turboSpeed is raised first where a test needs a higher road speed. The world, clock and settings
 * are reached through shared static state, so a test that changes a setting has to put it back.
 */
using System.Numerics;
using Quillmoss.Missions;
using Quillmoss.Platform.Controls;
using Quillmoss.Platform.Loop;
using Quillmoss.Platform.Objects;
using Quillmoss.Platform.Rendering;
using Quillmoss.Platform.UI;
using Quillmoss.Preferences;
using Quillmoss.Run;
using Quillmoss.Tables;
using Quillmoss.Tests.Run;
using Xunit;

namespace Quillmoss.Tests.Road;

public sealed class RunFeelTests
{
    /// <summary>
    /// StartRun has cleared the road, so the car placed here, slightly to one side and 2.5 ahead,
    /// is the one that gets hit. The run is handed back on the frame that ends it, with the wreck
    /// just thrown and the slow motion just begun.
    /// </summary>
    private static RoadWorld CrashedRun()
    {
        var road = RoadWorld.Load(0, seed: 5);
        road.StartRun();
        road.PlaceCar(road.Player.Transform.Position + new Vector3(0.6f, 0f, 2.5f));
        Assert.True(road.Host.RunUntil(() => road.Manager.gameOver, 30), "the car never hit the traffic car in front of it");
        return road;
    }

    [Fact]
    public void A_crash_throws_a_tumbling_wreck_that_lands_and_comes_to_rest_while_the_car_itself_is_gone()
    {
        var road = CrashedRun();
        var wreck = RunImpacts.instance!.Wreck!;
        Assert.False(road.Run.PlayerRef!.ActivatedSelf);
        Assert.True(wreck.Owner.ActivatedSelf);

        var start = wreck.Transform.Position;
        var highest = start.Y;
        var startTurn = wreck.Transform.Rotation;
        var turned = 0f;
        // Follows the wreck until it rests, for 200 frames at most, and keeps the greatest height
        // and turn seen on the way, since both may be lost again by the time it lies still.
        for (var i = 0; i < 200 && !wreck.Resting; i++)
        {
            road.Host.Frame();
            highest = MathF.Max(highest, wreck.Transform.Position.Y);
            // For unit quaternions the dot product is the cosine of half the angle between them,
            // and its sign is dropped because q and -q are the same rotation. The 0.2 asked for
            // below means a cosine under 0.8, which is a turn of more than about 74 degrees.
            turned = MathF.Max(turned, 1f - MathF.Abs(Quaternion.Dot(startTurn, wreck.Transform.Rotation)));
        }

        Assert.True(highest > start.Y + 2f, $"the wreck rose only to {highest}");
        Assert.True(turned > 0.2f, "the wreck never turned over");
        Assert.True(wreck.Resting, "the wreck never came to rest");
        Assert.InRange(wreck.Transform.Position.Y, FeelTuning.WreckCentre - 0.01f, FeelTuning.WreckCentre + 0.01f);
        Assert.True(wreck.Transform.Position.Z > start.Z, "the wreck should fly on down the road, the way the car was going");
    }

    [Fact]
    public void The_world_slows_down_after_a_crash_then_runs_at_full_speed_again_before_the_revive_offer()
    {
        var road = CrashedRun();
        Assert.Equal(FeelTuning.SlowMotionScale, Clock.Scale, 3);

        // Counts host frames up to the revive offer. The limit of 400 ends the loop if the offer
        // never comes, and the checks below then judge the result.
        var slowFrames = 0;
        while (!road.Run.reviveMenuPanel.ActivatedSelf && slowFrames < 400)
        {
            road.Host.Frame();
            slowFrames++;
        }

        Assert.Equal(1f, Clock.Scale);
        // 0.5 s of the end sequence, of which the slow part takes far longer on the clock than its share of game time.
        var real = slowFrames * road.Host.Step;
        // The step is not scaled by the slow motion, so this is time as the player feels it. At
        // least 0.8 s shows that the slowdown really cost time; the upper end is the 0.5 s plus
        // the whole slow and easing time, with 0.1 s to spare.
        Assert.InRange(real, 0.5f + 0.3f, 0.5f + FeelTuning.SlowMotionSeconds + FeelTuning.SlowMotionEaseSeconds + 0.1f);
    }

    [Fact]
    public void Pause_is_refused_during_the_slow_motion_and_a_revive_puts_the_wreck_away()
    {
        var road = CrashedRun();
        road.Host.Click(RoadWorld.ButtonNamed("PauseButton"));
        // A pause would stop the clock at scale 0, so any other value, together with the hidden
        // panel, shows that the click was refused.
        Assert.NotEqual(0f, Clock.Scale);
        Assert.False(road.Run.pauseMenuPanel.ActivatedSelf);

        // The button that pays for a revive is clicked once its panel is up, and the coins are
        // granted before that click.
        Assert.True(road.Host.RunUntil(() => road.Run.reviveMenuPanel.ActivatedSelf, 200));
        road.Manager.coinAmount = 1000;
        road.Host.Click(RoadWorld.ButtonNamed("CoinsButton"));
        road.Host.Frame();
        Assert.True(road.Player.ActivatedSelf);
        Assert.False(RunImpacts.instance!.Wreck!.Owner.ActivatedSelf);
    }

    [Fact]
    public void The_camera_follows_a_lane_change_late_and_leans_into_it()
    {
        var road = RoadWorld.Load(0, seed: 5);
        road.StartRun();
        var camera = ChaseCamera.instance!;
        var restX = camera.Transform.Position.X;
        // A press near the right edge steers the car. It is held for 0.2 s, short enough to catch
        // the camera while it is still behind.
        road.Host.InputDevice.Press(new Vector2(Screen.Width * 0.9f, Screen.Height * 0.6f));
        road.Host.RunSeconds(0.2f);

        var car = road.Player.Transform.Position.X;
        var moved = camera.Transform.Position.X - restX;
        Assert.True(MathF.Abs(camera.Lean) > 1f, $"the camera leans only {camera.Lean} degrees");
        Assert.True(MathF.Abs(moved) > 0.05f, "the camera did not follow");
        // A camera without lag would already have moved by its full share of the car's distance
        // from the lane; staying below that proves the delay.
        Assert.True(MathF.Abs(moved) < MathF.Abs(car - RoadTuning.Lanes[1]) * FeelTuning.CameraFollowShare, "the camera kept up without lag");

        road.Host.InputDevice.Release();
        // Two seconds after the release the camera has to be level again and stand at its share of
        // the car's own position, whichever place across the road the car has reached.
        road.Host.RunSeconds(2f);
        Assert.InRange(camera.Lean, -0.05f, 0.05f);
        Assert.InRange(camera.Transform.Position.X, road.Player.Transform.Position.X * FeelTuning.CameraFollowShare - 0.05f,
            road.Player.Transform.Position.X * FeelTuning.CameraFollowShare + 0.05f);
    }

    [Fact]
    public void Nitro_widens_the_view_while_it_runs_and_eases_back_after()
    {
        var road = RoadWorld.Load(0, seed: 5);
        road.StartRun();
        var view = Camera.Main!;
        var rest = view.fieldOfView;
        road.Run.UpdateBolt(RunTuning.BoltsForNitro);
        road.Host.RunSeconds(1f);
        var chase = ChaseCamera.instance!;
        // Nitro also raises the road speed, so the view is the sum of three parts: the resting
        // angle, the nitro widening and the speed widening scaled by its current blend.
        Assert.Equal(rest + FeelTuning.NitroWiden + FeelTuning.SpeedWiden * chase.SpeedBlend, view.fieldOfView, 2);

        Assert.True(road.Host.RunUntil(() => !road.Run.BoltActive, 2000));
        // Halfway through the easing the view must be clearly between its two ends, which a sudden
        // jump back would fail.
        road.Host.RunSeconds(FeelTuning.NitroEaseOut * 0.5f);
        Assert.InRange(view.fieldOfView, rest + 0.5f, rest + FeelTuning.NitroWiden - 0.5f);
        Assert.True(road.Host.RunUntil(() => MathF.Abs(view.fieldOfView - rest) < 0.05f, 300), "the view never came back");
    }

    [Fact]
    public void The_view_widens_with_the_road_speed_and_eases_back_as_it_slows()
    {
        var road = RoadWorld.Load(0, seed: 5);
        road.StartRun();
        var view = Camera.Main!;
        var chase = ChaseCamera.instance!;
        road.Host.RunSeconds(2f);
        // The first car's road speed is under the widening's start: the view rests.
        var rest = view.fieldOfView;
        Assert.Equal(0f, chase.SpeedBlend, 3);

        // Nitro drives at turboSpeed, so setting it to the top of the widening range before the
        // bolts are filled lets the blend climb towards 1.
        road.Manager.turboSpeed = FeelTuning.SpeedWidenTo;
        road.Run.UpdateBolt(RunTuning.BoltsForNitro);
        road.Host.RunSeconds(0.5f);
        // Half a second in, the blend must be on its way but not finished, which shows that it
        // eases in.
        var partway = chase.SpeedBlend;
        Assert.InRange(partway, 0.2f, 0.8f);
        road.Host.RunSeconds(2.5f);
        Assert.InRange(chase.SpeedBlend, 0.95f, 1f);
        Assert.Equal(rest + FeelTuning.NitroWiden + FeelTuning.SpeedWiden * chase.SpeedBlend, view.fieldOfView, 2);

        Assert.True(road.Host.RunUntil(() => !road.Run.BoltActive, 2000));
        // One frame after nitro ends the road is slow again, yet the blend must still be above
        // 0.9. It then falls to between 0.2 and 0.6 within about a second and reaches 0 after five
        // more.
        road.Host.Frame();
        Assert.True(chase.SpeedBlend > 0.9f, "the view snapped back at once");
        road.Host.RunSeconds(1f);
        Assert.InRange(chase.SpeedBlend, 0.2f, 0.6f);
        road.Host.RunSeconds(5f);
        Assert.Equal(0f, chase.SpeedBlend, 2);
    }

    [Fact]
    public void Streaks_show_only_at_speed_grow_longer_and_thicker_with_it_and_run_toward_the_camera()
    {
        var road = RoadWorld.Load(0, seed: 5);
        road.StartRun();
        road.Host.RunSeconds(2f);
        var streaks = RunScene.Find("RoadStreaks").Get<RoadStreaks>()!;
        // At the first car's normal speed no streak may show, so the ones counted later are due to
        // nitro.
        Assert.Equal(0, Shown(streaks));

        road.Manager.turboSpeed = 6f;
        road.Run.UpdateBolt(RunTuning.BoltsForNitro);
        road.Host.RunSeconds(1.5f);
        var some = Shown(streaks);
        Assert.True(some >= FeelTuning.StreakCount / 2, some + " streaks at nitro");
        var first = Visible(streaks);
        var z = first.Position.Z;
        var thick = first.LocalScale.X;
        road.Host.Frame();
        // A streak normally comes nearer, with a smaller Z, from one frame to the next. The second
        // case allows for one that has just been sent back to the far end, within 30 of FarZ.
        Assert.True(first.Position.Z < z || first.Position.Z > RoadStreaks.FarZ - 30f, "a streak must come toward the camera");

        road.Manager.turboSpeed = 9f;
        road.Run.UpdateBolt(RunTuning.BoltsForNitro);
        road.Host.RunSeconds(1.5f);
        // Compares the first visible streak now with the one measured at the lower speed; they
        // need not be the same object.
        Assert.True(Visible(streaks).LocalScale.X > thick);
        Assert.True(Shown(streaks) >= some);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Every_world_has_a_close_road_side_that_never_leaves_a_gap(int world)
    {
        var road = RoadWorld.Load(world, seed: 5);
        road.StartRun();
        var row = RunScene.Find("RoadsideRow").Get<RoadsideRow>()!;
        Assert.Equal(RoadTuning.RoadsideStretches, row.stretches.Length);
        for (var frame = 0; frame < 600; frame++)
        {
            road.Host.Frame();
            // The order of the array need not be the order along the road, so the positions are
            // sorted from near to far before neighbours are compared.
            var ends = new List<float>();
            foreach (var s in row.stretches)
            {
                ends.Add(s.Position.Z);
            }

            ends.Sort();
            for (var i = 1; i < ends.Count; i++)
            {
                // Neighbours must start exactly one stretch length apart: more would be a gap,
                // less an overlap.
                Assert.InRange(ends[i] - ends[i - 1], RoadTuning.RoadsideStretch - 0.01f, RoadTuning.RoadsideStretch + 0.01f);
            }

            // A stretch reaches from its position to one stretch length further on. The nearest
            // may therefore start at most that length past BehindZ, and the far end of the last
            // one must come within 60 of the scenery.
            Assert.True(ends[0] <= RoadsideRow.BehindZ + RoadTuning.RoadsideStretch, "the road side starts ahead of the camera");
            Assert.True(ends[^1] + RoadTuning.RoadsideStretch >= RoadTuning.SceneryZ - 60f, "the road side ends too close");
        }
    }

    private static int Shown(RoadStreaks streaks)
    {
        var n = 0;
        foreach (var t in streaks.streaks)
        {
            n += t.Owner.ActivatedSelf ? 1 : 0;
        }

        return n;
    }

    /// <summary>
    /// Returns the first active streak in array order, so two calls can give different ones. It
    /// throws when none shows, which makes a test fail with a clear reason.
    /// </summary>
    private static Transform Visible(RoadStreaks streaks)
    {
        foreach (var t in streaks.streaks)
        {
            if (t.Owner.ActivatedSelf)
            {
                return t;
            }
        }

        throw new InvalidOperationException("no streak shows");
    }

    /// <summary>
    /// Both rows describe the same road speed: 140 km/h divided by 1.609 is 86.99, shown as 87 mph.
    /// </summary>
    [Theory]
    [InlineData(SpeedUnit.KilometresPerHour, "140", "km/h")]
    [InlineData(SpeedUnit.MilesPerHour, "87", "mph")]
    public void The_speedometer_reads_the_road_speed_in_the_chosen_unit(SpeedUnit unit, string number, string label)
    {
        var road = RoadWorld.Load(0, seed: 5);
        try
        {
            SettingTable.Units.Set(Quillmoss.Preferences.Settings.Current, unit);
            Quillmoss.Preferences.Settings.Changed();
            road.StartRun();
            road.Host.RunSeconds(3f);
            Assert.Equal(number, RunScene.Find("SpeedText").Get<Text>()!.text);
            Assert.Equal(label, RunScene.Find("SpeedUnit").Get<Text>()!.text);
        }
        finally
        {
            // The settings are shared by the whole test process, so kilometres are put back even
            // when a check above has failed.
            SettingTable.Units.Set(Quillmoss.Preferences.Settings.Current, SpeedUnit.KilometresPerHour);
        }
    }

    [Fact]
    public void The_mission_banner_leaves_after_the_start_and_drops_in_again_when_its_progress_changes()
    {
        var road = RoadWorld.Load(0, seed: 5);
        road.StartRun();
        var banner = road.Run.gameMenu.missionHolder.Get<Placement>()!;
        road.Host.RunSeconds(1.2f);
        Assert.Equal(MissionBanner.Shown.Y, banner.Offset.Y, 1);

        // Once the showing time is over, one more second lets the banner slide back to its parked
        // place.
        road.Host.RunSeconds(MissionBanner.ShowSeconds + 1f);
        Assert.Equal(MissionBanner.Parked.Y, banner.Offset.Y, 1);

        road.Host.RunSeconds(MissionBanner.RestSeconds);
        // The first mission counts coins: three picked up move its progress on.
        var before = road.Run.gameMenu.missionPregressText.text;
        // Reports three coins straight to the missions, so the test does not depend on driving
        // through any.
        MissionManager.instance!.CoinEvent(3);
        road.Host.Frame();
        Assert.NotEqual(before, road.Run.gameMenu.missionPregressText.text);
        road.Host.RunSeconds(MissionBanner.SlideSeconds + 0.1f);
        // Y gets smaller as the banner comes down, so it has dropped in again when it is more than
        // 100 below its parked height.
        Assert.True(banner.Offset.Y < MissionBanner.Parked.Y - 100f, $"the banner stayed up at {banner.Offset.Y}");
    }
}
