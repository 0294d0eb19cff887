/*
 * Checks that the HUD, the boosters, the missions and the results follow the chosen mode: the time
 * trial has a clock and checkpoints, endless has traffic steps, and free ride has neither. Most
 * tests choose the mode on a fresh RunScene, start the run and then set the distance by hand to
 * just before the point of interest, so that a few frames reach it. Close calls need a road with a
 * passing car and use RoadWorld; the results need the menu and use MenuFixture. The mode is kept
 * in the game's state, where the results read it after the run.
 */
using System.Globalization;
using System.Numerics;
using Quillmoss.Builders;
using Quillmoss.Menus;
using Quillmoss.Missions;
using Quillmoss.Platform.UI;
using Quillmoss.Run;
using Quillmoss.Services;
using Quillmoss.State;
using Quillmoss.Tables;
using Quillmoss.Tests.Menus;
using Quillmoss.Tests.Road;
using Xunit;

namespace Quillmoss.Tests.Run;

/// <summary>The run's HUD says what the way to play has: a clock or the time driven, a checkpoint, a traffic step or how it ends.</summary>
public sealed class ModeHudTests
{
    private const string ExtraTime = "ExtraTimeBtn";

    /// <summary>"Pass a checkpoint" in the mission list.</summary>
    private const int CheckpointMission = 4;

    /// <summary>
    /// The button's name is built from the table's word for the mode, as in "Modeendless". The
    /// tests here press it before the run is started.
    /// </summary>
    private static void Choose(RunScene run, RunMode mode) => run.Host.Click(run.ButtonNamed("Mode" + RunModeTable.Of(mode).Word));

    private static bool Shown(Text text) => text.Owner.IsActivated;

    /// <summary>
    /// Works on the metre texts alone, so "-500m" gives -500; a text in feet would make the parse
    /// throw.
    /// </summary>
    private static int MetresShown(Text text) => int.Parse(text.text.TrimEnd('m'), CultureInfo.InvariantCulture);

    /// <summary>
    /// A null caption means that neither the caption nor its distance may show, and a null hint
    /// means that no hint may. An endless run and a free ride share the time card but differ in the
    /// goal.
    /// </summary>
    [Theory]
    [InlineData(RunMode.TimeTrial, "TIME", "CHECKPOINT", null, "Keep driving with 10 more seconds")]
    [InlineData(RunMode.Endless, "DRIVEN", "DENSER IN", null, "Keep driving from here")]
    [InlineData(RunMode.FreeRide, "DRIVEN", null, "PAUSE TO END RIDE", "")]
    public void Each_mode_s_cards_show_its_own_clock_and_goal_after_a_stretch_of_driving(
        RunMode mode, string timeCaption, string? goalCaption, string? hint, string reviveLine)
    {
        using var run = new RunScene();
        Choose(run, mode);
        var clock = mode == RunMode.TimeTrial;
        run.StartRun();
        // Half a second clear of a change, so the time driven reads 0:06 even if a frame falls a
        // little early or late.
        run.Host.RunSeconds(6.5f);
        // Between the steps at 2 km and 3 km, so an endless run's card should have about 400 m
        // left.
        run.Game.currentDistance = 2600f;
        run.Host.Frame();

        var hud = run.Hud;
        Assert.Equal(timeCaption, hud.timeLabel.text);
        Assert.Equal(clock, Shown(hud.timerText));
        Assert.Equal(clock, hud.timeSlider.Owner.IsActivated);
        Assert.Equal(!clock, Shown(hud.elapsedText));
        if (clock)
        {
            Assert.Equal(HudNumbers.Of(GameUIManager.Round(run.Ui.currentTimer)), hud.timerText.text);
            // Allows one second either way around the 6.5 s driven.
            Assert.InRange(run.Ui.currentTimer, RunTuning.StartTime - 7.5f, RunTuning.StartTime - 5.5f);
        }
        else
        {
            Assert.Equal("0:06", hud.elapsedText.text);
        }

        Assert.Equal(goalCaption != null, Shown(hud.progressLabel));
        Assert.Equal(goalCaption != null, Shown(hud.nextMilestoneText));
        Assert.Equal(hint != null, Shown(hud.goalHint));
        if (hint != null)
        {
            Assert.Equal(hint, hud.goalHint.text);
        }
        else if (clock)
        {
            Assert.Equal(goalCaption, hud.progressLabel.text);
            // The checkpoint still lies ahead: the distance counts up to it from below 0.
            Assert.InRange(MetresShown(hud.nextMilestoneText), -RunTuning.FirstCheckpoint, -1);
        }
        else
        {
            Assert.Equal(goalCaption, hud.progressLabel.text);
            // The next traffic step is at the 3 km mark.
            Assert.Equal(3000, MetresShown(hud.nextMilestoneText) + GameUIManager.Round(run.Game.currentDistance));
        }

        Assert.Equal(reviveLine, hud.reviveHint.text);

        // Where the checkpoint would be, only the time trial puts its cross on the road.
        run.Ui.currentProgressDistance = RunTuning.FirstCheckpoint;
        run.Host.Frame();
        Assert.Equal(clock, run.Ui.milestoneCrossSpawned);
    }

    [Theory]
    [InlineData(RunMode.TimeTrial, true)]
    [InlineData(RunMode.Endless, true)]
    [InlineData(RunMode.FreeRide, false)]
    public void Only_a_mode_that_counts_missions_shows_the_mission_on_the_start_panel_the_road_and_the_pause_panel(RunMode mode, bool counts)
    {
        using var run = new RunScene();
        // Read from the manager instead of written out, so the test holds whichever mission a
        // fresh game starts with.
        var mission = MissionManager.instance!.GetMissionTexts();
        var line = counts ? mission : "FREE RIDE: NO MISSION COUNTS";
        Choose(run, mode);
        Assert.Equal(line, run.Hud.goalInfo.text);

        run.StartRun();
        run.Host.RunSeconds(1.5f);
        // Compares two truths: the banner must be in its shown place where missions count, and
        // anywhere else where they do not.
        Assert.Equal(counts, run.Hud.missionHolder.Get<Placement>()!.Offset3D == MissionBanner.Shown);
        run.Host.Click(run.ButtonNamed("PauseButton"));
        Assert.Equal(line, run.Ui.missionInfo.text);
    }

    [Fact]
    public void An_endless_run_s_top_card_counts_down_to_each_traffic_step_and_then_says_the_traffic_is_at_its_densest()
    {
        using var run = new RunScene();
        var endless = RunModeTable.Of(RunMode.Endless);
        Choose(run, RunMode.Endless);
        run.StartRun();
        var hud = run.Hud;

        run.Game.currentDistance = 2990f;
        run.Host.Frame();
        // The gap shrinks by whole kilometres: at 2990 m two steps have been taken, not 2.99.
        Assert.Equal(1f - 2f * endless.GapShrinkPerKm, GameUIManager.TrafficGapScale, 3);
        Assert.InRange(MetresShown(hud.nextMilestoneText), 1, 10);
        Assert.InRange(hud.progressSlider.Value, 0.98f, 1f);

        run.Host.RunUntil(() => run.Game.currentDistance >= 3000f, 200);
        // The HUD is written before the distance moves on, so the frame that reaches 3000 m still
        // shows the old count. One more frame brings the new kilometre.
        run.Host.Frame();
        Assert.Equal(1f - 3f * endless.GapShrinkPerKm, GameUIManager.TrafficGapScale, 3);
        Assert.InRange(MetresShown(hud.nextMilestoneText), 950, 1000);

        // Five metres short of the last step the card must still be counting down.
        run.Game.currentDistance = endless.DensestKm * 1000f - 5f;
        run.Host.Frame();
        Assert.Equal("DENSER IN", hud.progressLabel.text);
        Assert.True(Shown(hud.nextMilestoneText));
        run.Host.RunUntil(() => run.Game.currentDistance >= endless.DensestKm * 1000f, 200);
        run.Host.Frame();
        // From here on there is no next step, so the gap stays at its tightest and a fixed line
        // takes the place of the distance and the slider.
        Assert.Equal(endless.TightestGap, GameUIManager.TrafficGapScale, 3);
        Assert.True(Shown(hud.goalHint));
        Assert.Equal("DENSEST TRAFFIC", hud.goalHint.text);
        Assert.False(Shown(hud.nextMilestoneText));
        Assert.False(hud.progressSlider.Owner.IsActivated);
    }

    [Fact]
    public void An_endless_run_s_traffic_step_pops_up_and_passes_the_mission_to_pass_a_checkpoint()
    {
        using var run = new RunScene();
        var missions = MissionManager.instance!;
        run.Game.missionID = CheckpointMission;
        // One zero for each mission gives them all a fresh start. Both fields have to be set
        // before LoadData, which takes them over.
        run.Game.missionDataString = new string('0', missions.missions.Length);
        missions.LoadData();
        Assert.Equal("Pass a checkpoint", missions.GetMissionTexts());
        Choose(run, RunMode.Endless);
        run.StartRun();
        var popUp = run.Hud.checkPointText.Owner.Get<Placement>()!;

        run.Game.currentDistance = 980f;
        run.Host.Frame();
        // At about 980 m the mission must still be open, so that its completion below can only
        // come from the step at 1000 m.
        Assert.False(missions.IsMissionComplete());
        Assert.True(run.Host.RunUntil(() => run.Game.currentDistance >= 1000f, 300));
        // Long enough for the pop-up to slide in to the middle, and short enough to find it still
        // there.
        run.Host.RunSeconds(0.6f);

        Assert.Equal("DENSER TRAFFIC!", run.Hud.checkPointText.text);
        Assert.Equal(0f, popUp.Offset.X, 1);
        Assert.True(missions.IsMissionComplete());
        // A traffic step satisfies the mission but is not entered in the run's account as a
        // checkpoint.
        Assert.Equal(0, run.Game.runAccount.checkpoints);
    }

    [Fact]
    public void The_extra_time_booster_is_not_sold_in_an_endless_run_and_its_coins_stay_put()
    {
        using var run = new RunScene();
        // More than the booster costs, as the purchase further down shows, so the refusal is not
        // for want of coins.
        run.Game.coinAmount = 5000;
        Choose(run, RunMode.Endless);
        run.Host.Frame();
        var button = run.ButtonNamed(ExtraTime);
        var booster = button.Owner.Get<BoosterBtn>()!;
        var timer = run.Ui.currentTimer;

        run.Host.Click(button);
        run.Host.Frame();

        Assert.Equal(5000, run.Game.coinAmount);
        Assert.Equal(timer, run.Ui.currentTimer);
        Assert.False(booster.Chosen);
        Assert.False(button.interactable);
        // The note takes the place of the price while the booster is not for sale, and the two
        // change places again in the time trial.
        Assert.True(booster.noteHolder!.IsActivated);
        Assert.False(booster.costHolder.IsActivated);

        // Back in the time trial it is on sale again, and bought it is.
        Choose(run, RunMode.TimeTrial);
        Assert.True(button.interactable);
        Assert.False(booster.noteHolder.IsActivated);
        run.Host.Click(button);
        // Entry 3 of the table is the extra time, and the price is taken once: the earlier click
        // in the endless run has left no debt.
        Assert.Equal(5000 - BoosterTable.Boosters[3].cost, run.Game.coinAmount);
        Assert.Equal(timer + ShopTuning.ExtraSeconds, run.Ui.currentTimer);
    }

    [Fact]
    public void Time_bought_for_a_time_trial_keeps_the_mode_from_turning_to_one_without_a_clock()
    {
        using var run = new RunScene();
        run.Game.coinAmount = 5000;
        run.Host.Frame();
        run.Host.Click(run.ButtonNamed(ExtraTime));

        // Expected to be refused: bought seconds would be worth nothing without a clock.
        Choose(run, RunMode.Endless);

        Assert.Equal(RunMode.TimeTrial, run.Game.runMode);
        Assert.Equal("+10 Seconds is on: time trial only", run.Hud.modeInfo.text);
        // The refused change neither gives the coins back nor takes them a second time.
        Assert.Equal(5000 - BoosterTable.Boosters[3].cost, run.Game.coinAmount);
    }

    [Fact]
    public void The_free_spin_of_an_endless_run_never_lands_on_extra_time()
    {
        // The fixed seed makes the sixty draws the same in every run of the test.
        using var run = new RunScene(seed: 3);
        Choose(run, RunMode.Endless);
        run.Host.Frame();
        var spin = BoosterSpin.instance!;
        var drawn = new HashSet<int>();
        for (var i = 0; i < 60; i++)
        {
            spin.SpinTheWheel();
            drawn.Add(spin.randomItem);
        }

        Assert.DoesNotContain(Array.IndexOf(BoosterSpin.SpinOrder, ExtraTime), drawn);
        // All boosters but one have to turn up, which shows that the draws were wide enough for
        // the missing one to mean something.
        Assert.Equal(BoosterTable.Boosters.Length - 1, drawn.Count);
        // Sixty spins have left the clock at its starting time, so no spin gave seconds in some
        // other way.
        Assert.Equal(RunTuning.StartTime, run.Ui.currentTimer);
    }

    [Fact]
    public void A_close_call_in_an_endless_run_pays_its_score_but_pops_no_time_and_adds_none()
    {
        var road = RoadWorld.Load(0, seed: 5);
        road.Host.Click(RoadWorld.ButtonNamed("Modeendless"));
        road.Host.Frame();
        Assert.Equal(RunMode.Endless, road.Manager.runMode);
        road.StartRun();
        var popUp = road.Run.gameMenu.closeCallText.Owner.Get<Placement>()!;
        var timer = road.Run.currentTimer;
        var scoring = road.Run.gameMenu.scoring;

        // 2.6 to the side and 12 ahead: near enough to be passed as a close call, far enough over
        // not to be hit.
        road.PlaceCar(road.Player.Transform.Position + new Vector3(-2.6f, 0f, 12f));
        // Once true it stays true. The pop-up could slide in and out again between two looks, so
        // its place is checked on each frame of the wait and not only at the end.
        var poppedUp = false;
        var paid = road.Host.RunUntil(() =>
        {
            poppedUp |= popUp.Offset.X > WorldHudPopups.Offstage + 1f;
            return road.Run.CloseCalls == 1;
        }, 300);
        // Gives a pop-up that starts only after the close call has been counted time to appear.
        road.Host.RunSeconds(1.5f);
        poppedUp |= popUp.Offset.X > WorldHudPopups.Offstage + 1f;

        Assert.True(paid, "no close call");
        Assert.False(poppedUp, "a time pop-up slid in");
        // An exact comparison is possible because an endless run's timer does not run down, so a
        // single added second would show.
        Assert.Equal(timer, road.Run.currentTimer);
        Assert.Equal(1, scoring.Score.CloseCalls);
    }

    [Theory]
    [InlineData(RunMode.TimeTrial, "CHECKPOINTS", "3")]
    [InlineData(RunMode.Endless, "TIME DRIVEN", "12:34")]
    public void The_results_count_checkpoints_only_where_a_clock_ran_and_the_time_driven_elsewhere(RunMode mode, string caption, string figure)
    {
        using var menu = new MenuFixture();
        var game = MenuFixture.Game;
        game.runMode = mode;
        game.gameOver = true;
        game.currentDistance = 2345f;
        // The account holds both figures, so the mode alone decides which is shown. 754.6 s are 12
        // minutes and 34.6 s, and the fraction is dropped: 12:34, not 12:35.
        game.runAccount = new RunAccount { score = 500, checkpoints = 3, seconds = 754.6f };
        // The menu is opened again only after the state is set, so that its results are filled
        // from these values.
        menu.ReopenMenu();

        var gameOver = MenuFixture.Gui.gameOver;
        // Row 5 is shared by the two modes, and its caption has to change together with its
        // figure.
        Assert.Equal(caption, gameOver.accountCaptions[5].text);
        Assert.Equal(figure, gameOver.account[5].text);
    }
}
