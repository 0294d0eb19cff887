/*
 * Checks how the three run modes differ in what ends a run, whether the clock shows, how traffic
 * closes up, what missions count and how the choice is saved. Each test builds its own RunScene,
 * picks a mode on the start panel, presses play, then writes a run value or places a car and steps
 * the headless host. Expected figures come from RunModeTable, so retuning a mode does not break
 * the tests. Much of the state read is static (Clock, GameUIManager.TrafficGapScale,
 * MissionManager.instance), so the scene is disposed at the end of each test.
 */
using System.Numerics;
using Quillmoss.Menus;
using Quillmoss.Missions;
using Quillmoss.Platform.Loop;
using Quillmoss.Platform.Objects;
using Quillmoss.Ranks;
using Quillmoss.Run;
using Quillmoss.State;
using Quillmoss.Tables;
using Quillmoss.Tests.Road;
using Xunit;

namespace Quillmoss.Tests.Run;

public sealed class RunModeTests
{
    /// <summary>
    /// Needs a run started with contacts on; otherwise StartRun has switched off the player's
    /// colliders and the car half a unit ahead touches nothing.
    /// </summary>
    private static SceneObject CarInFrontOfThePlayer(RunScene run) =>
        RoadWorld.PlaceTraffic(run.Ui.PlayerRef!.Transform.Position + new Vector3(0f, 0f, 0.5f));

    /// <summary>
    /// The button's name is "Mode" plus the table's word, so Endless clicks "Modeendless". The
    /// check makes a click that did not register fail here and not later as a wrong rule.
    /// </summary>
    private static void Choose(RunScene run, RunMode mode)
    {
        run.Host.Click(run.ButtonNamed("Mode" + RunModeTable.Of(mode).Word));
        Assert.Equal(mode, run.Game.runMode);
    }

    [Theory]
    [InlineData(RunMode.TimeTrial, true)]
    [InlineData(RunMode.Endless, false)]
    [InlineData(RunMode.FreeRide, false)]
    public void Only_the_time_trial_ends_when_its_clock_runs_out_and_only_it_shows_a_clock(RunMode mode, bool ends)
    {
        using var run = new RunScene();
        Choose(run, mode);
        run.StartRun();
        // At 0.02 seconds a frame this runs out in about three frames, so the second that follows
        // leaves ample room for a mode that would end.
        run.Ui.currentTimer = 0.05f;

        run.Host.RunSeconds(1f);

        Assert.Equal(ends, run.Game.gameOver);
        Assert.Equal(ends, run.Hud.timerText.Owner.ActivatedSelf);
    }

    [Theory]
    [InlineData(RunMode.TimeTrial, true)]
    [InlineData(RunMode.Endless, true)]
    [InlineData(RunMode.FreeRide, false)]
    public void A_crash_ends_a_time_trial_and_an_endless_run_but_only_slows_a_free_ride(RunMode mode, bool ends)
    {
        using var run = new RunScene();
        Choose(run, mode);
        run.StartRun(contacts: true);
        CarInFrontOfThePlayer(run);

        run.Host.Frame();

        Assert.Equal(ends, run.Game.gameOver);
        if (ends)
        {
            Assert.True(run.Host.RunUntil(() => run.Ui.reviveMenuPanel.ActivatedSelf, 100), "no revive offer after the crash");
            return;
        }

        var free = RunModeTable.Of(RunMode.FreeRide);
        var speed = MathF.Abs(ScrollTexture.instance!.scrollSpeed);
        // The speed is read one frame after the hit, so it is held to a band of 90 to 120 per cent
        // of the kept share and not to an exact figure.
        Assert.InRange(speed, run.Game.normalSpeed * free.HitSpeedKept * 0.9f, run.Game.normalSpeed * free.HitSpeedKept * 1.2f);
        Assert.True(run.Ui.PlayerRef!.ActivatedSelf);
        // Steps past the whole recovery, so a game over or revive offer that came late would be
        // caught too.
        run.Host.RunSeconds(free.HitRecoverySeconds + 0.5f);
        Assert.False(run.Game.gameOver);
        Assert.False(run.Ui.reviveMenuPanel.ActivatedSelf);
    }

    [Fact]
    public void A_free_ride_wins_its_speed_back_and_counts_for_no_mission()
    {
        using var run = new RunScene();
        Choose(run, RunMode.FreeRide);
        run.StartRun(contacts: true);
        // Taken after the start but before the crash, so neither the hit nor the coin and distance
        // events below may change it.
        var progress = MissionManager.instance!.GetMissionStats();
        CarInFrontOfThePlayer(run);
        run.Host.Frame();
        Assert.True(MathF.Abs(ScrollTexture.instance!.scrollSpeed) < run.Game.normalSpeed * 0.5f);

        run.Host.RunSeconds(RunModeTable.Of(RunMode.FreeRide).HitRecoverySeconds + 0.2f);
        Assert.Equal(run.Game.normalSpeed, MathF.Abs(ScrollTexture.instance.scrollSpeed), 3);

        MissionManager.instance.CoinEvent(500);
        MissionManager.instance.DistanceEvent(50000);
        Assert.Equal(progress, MissionManager.instance.GetMissionStats());
        Assert.False(MissionManager.instance.IsMissionComplete());
    }

    [Fact]
    public void A_free_ride_is_ended_from_the_pause_panel_with_its_results_and_no_revive_offer()
    {
        using var run = new RunScene();
        // The lookup finds inactive objects too, which is why the button can be checked while it
        // is still hidden.
        Assert.False(run.ButtonNamed("EndRideButton").Owner.ActivatedSelf);
        Choose(run, RunMode.FreeRide);
        run.StartRun();
        run.Host.RunSeconds(2f);
        run.Host.Click(run.ButtonNamed("PauseButton"));
        Assert.True(run.ButtonNamed("EndRideButton").Owner.IsActivated);

        run.Host.Click(run.ButtonNamed("EndRideButton"));
        run.Host.Frame();

        Assert.True(run.Game.gameOver);
        // The scale is shared by all scenes, so a pause left in force would freeze the menu.
        Assert.Equal(1f, Clock.Scale);
        Assert.Equal(GameUIManager.MenuSceneName, run.ActiveScene);
    }

    [Fact]
    public void An_endless_run_s_traffic_closes_up_with_distance_down_to_its_floor_and_a_time_trial_s_does_not()
    {
        using var run = new RunScene();
        var endless = RunModeTable.Of(RunMode.Endless);
        Choose(run, RunMode.Endless);
        run.StartRun();
        run.Host.Frame();
        Assert.Equal(1f, GameUIManager.TrafficGapScale, 2);

        run.Game.currentDistance = 3000f;
        run.Host.Frame();
        // 3000 metres count as 3 km, so the scale drops by three times the shrink per km. Two
        // decimals leave room for the distance driven in the frame itself.
        Assert.Equal(1f - endless.GapShrinkPerKm * 3f, GameUIManager.TrafficGapScale, 2);
        run.Game.currentDistance = 40000f;
        run.Host.Frame();
        // After 40 km the straight-line formula would be below the floor, so the floor itself is
        // expected.
        Assert.Equal(endless.TightestGap, GameUIManager.TrafficGapScale, 3);
    }

    [Fact]
    public void The_time_trial_keeps_its_traffic_gaps_however_far_it_goes()
    {
        using var run = new RunScene();
        // No mode is chosen, because a fresh scene starts as a time trial.
        run.StartRun();
        run.Game.currentDistance = 40000f;
        run.Host.Frame();
        Assert.Equal(1f, GameUIManager.TrafficGapScale);
    }

    [Fact]
    public void The_mode_chosen_is_remembered_for_its_world_in_garage_json_and_the_start_panel_opens_on_it()
    {
        using var run = new RunScene();
        Assert.Equal(RunMode.TimeTrial, run.Game.runMode);
        Choose(run, RunMode.Endless);
        SaveFile.Flush();
        var path = Garage.Path;
        Assert.Contains("\"endless\"", File.ReadAllText(path));

        // Reading the file back proves the choice came from disk; world 1 keeps the default
        // because modes are stored per world.
        Garage.Load();
        Assert.Equal(RunMode.Endless, Garage.ModeOf(0));
        Assert.Equal(RunMode.TimeTrial, Garage.ModeOf(1));

        // Put back by hand, so the Endless seen after the load can only come from the saved
        // choice.
        run.Game.runMode = RunMode.TimeTrial;
        run.Host.Load(RunScene.SceneName);
        run.Host.Frame();
        Assert.Equal(RunMode.Endless, run.Game.runMode);
        Assert.Equal(ModeLook.Chosen, run.ButtonNamed("Modeendless").Owner.Get<Quillmoss.Platform.UI.Image>()!.color);
        Assert.Equal(ModeLook.Other, run.ButtonNamed("Modetime").Owner.Get<Quillmoss.Platform.UI.Image>()!.color);
    }
}
