/*
 * Steps a run scene through its countdown and checks what is shown, the frame in which the run
 * begins, and what hangs on that moment: the announcement, the mission banner and a shield bought
 * earlier. Several tests use steps of 0.25 s, which a float holds exactly, so the countdown can be
 * checked by counting frames. A click plays a frame of its own, and the counts below include it.
 */
using System.Numerics;
using Quillmoss.Content;
using Quillmoss.Missions;
using Quillmoss.Platform.Loop;
using Quillmoss.Platform.Objects;
using Quillmoss.Platform.UI;
using Quillmoss.Run;
using Quillmoss.Tables;
using Xunit;

namespace Quillmoss.Tests.Run;

public sealed class CountdownTests
{
    [Fact]
    public void Quarter_second_frames_show_three_two_one_and_start_the_run_on_frame_twelve()
    {
        using var run = new RunScene(step: 0.25f);
        Assert.True(run.Ui.startPanel.ActivatedSelf);
        Assert.False(run.Ui.gameMenuPanel.ActivatedSelf);

        run.Host.Click(run.ButtonNamed("PlayButton"));
        // The click has already played frame 1, so its text is read here and the loop goes on from
        // frame 2.
        var shown = new List<string> { run.Hud.countDownText.text };
        for (var frame = 2; frame <= 11; frame++)
        {
            run.Host.Frame();
            shown.Add(run.Hud.countDownText.text);
        }

        // The texts fit the time left rounded up: after frame 3 there are 2.25 s left and it still
        // reads 3, after frame 4 there are 2 s and it reads 2. Frame 12 uses up the last quarter.
        Assert.Equal(new[] { "3", "3", "3", "2", "2", "2", "2", "1", "1", "1", "1" }, shown);
        Assert.False(run.Game.gameStarted);
        Assert.Equal(0, run.Announced("Get Ready To Go"));

        run.Host.Frame();
        Assert.True(run.Game.gameStarted);
        Assert.False(run.Hud.countDownText.Owner.ActivatedSelf);
        var ready = Assert.Single(run.Audio.Played, p => p.Clip == "Get Ready To Go");
        // The announcement must fall in the very frame that starts the run, not one later.
        Assert.Equal(Clock.Frame, ready.Frame);
    }

    [Fact]
    public void Play_swaps_the_start_panel_for_the_hud_and_clicks()
    {
        using var run = new RunScene();
        run.Host.Click(run.ButtonNamed("PlayButton"));

        Assert.False(run.Ui.startPanel.ActivatedSelf);
        Assert.True(run.Ui.gameMenuPanel.ActivatedSelf);
        Assert.True(run.Ui.startCountDown);
        Assert.Equal(1, run.Audio.CountOf(GameClips.ButtonClick.Name));
        Assert.Equal(GameUIManager.Round(RunTuning.StartTime).ToString(), run.Hud.timerText.text);
        Assert.Equal(1f, run.Hud.timeSlider.Value);
    }

    [Fact]
    public void Pause_freezes_the_countdown_and_resume_continues_where_it_stood()
    {
        using var run = new RunScene(step: 0.25f);
        run.Host.Click(run.ButtonNamed("PlayButton"));
        run.Host.Click(run.ButtonNamed("PauseButton"));
        Assert.Equal(0f, Clock.Scale);
        Assert.True(run.Ui.pauseMenuPanel.ActivatedSelf);
        // Read once the pause has taken hold, so the frame played by the pause click cannot blur
        // the comparison.
        var frozenAt = run.Ui.countDownTimer;

        run.Host.Run(20);
        Assert.Equal(frozenAt, run.Ui.countDownTimer);
        Assert.Equal("3", run.Hud.countDownText.text);
        Assert.False(run.Game.gameStarted);

        run.Host.Click(run.ButtonNamed("ResumeButton"));
        Assert.Equal(1f, Clock.Scale);
        Assert.False(run.Ui.pauseMenuPanel.ActivatedSelf);
        // The resume click's own frame must not take time off the countdown, or the frame count
        // below would come out one short.
        Assert.Equal(frozenAt, run.Ui.countDownTimer);

        var frames = 0;
        while (!run.Game.gameStarted)
        {
            run.Host.Frame();
            frames++;
        }

        // Every quarter second still left takes one frame: 2.5 s would need 10.
        Assert.Equal((int)(frozenAt / 0.25f), frames);
    }

    [Fact]
    public void The_mission_banner_springs_in_half_a_second_after_the_countdown()
    {
        using var run = new RunScene(step: 0.05f);
        var banner = run.Hud.missionHolder.Get<Placement>()!;
        var parked = banner.Offset;
        run.StartRun();

        // Measured from the start of the run: at 0.45 s the banner has not moved, and at 1.05 s it
        // is at rest in its place.
        run.Host.RunSeconds(0.45f);
        Assert.Equal(parked, banner.Offset);
        run.Host.RunSeconds(0.6f);
        Assert.Equal(new Vector2(0f, 23f), banner.Offset);
        Assert.Equal(run.Hud.missionInfoText.text, MissionManager.instance?.GetMissionTexts() ?? "");
    }

    [Fact]
    public void A_shield_bought_before_the_run_reaches_the_car_when_the_countdown_ends()
    {
        using var run = new RunScene(step: 0.25f);
        var shield = run.Ui.PlayerRef!.Get<CarController>()!.shield;
        run.Ui.ShieldActivated();
        run.Host.Click(run.ButtonNamed("PlayButton"));
        // With the click's frame this makes eleven, one short of the start, so the shield must be
        // neither used nor visible yet.
        run.Host.Run(10);
        Assert.False(run.Ui.PowerupUsed());
        Assert.False(shield.ActivatedSelf);

        run.Host.Frame();
        Assert.True(run.Game.gameStarted);
        Assert.True(run.Ui.PowerupUsed());
        Assert.True(run.Ui.ShieldActive);
        Assert.True(shield.ActivatedSelf);
    }

    [Fact]
    public void A_world_scene_entered_again_starts_with_no_coins_and_no_distance()
    {
        using var run = new RunScene();
        run.StartRun();
        // Drives and takes a coin first, so that both counters are off zero and the zeros below
        // prove a reset.
        run.Host.RunSeconds(1f);
        run.Ui.UpdateCoins();
        Assert.True(run.Game.currentDistance > 0f);

        run.Game.gameStarted = false; // as the menu leaves it before the next run
        Scenes.Load(WorldTable.Worlds[0].sceneName);
        run.Host.Run(2);

        Assert.Equal(0f, run.Game.currentDistance);
        Assert.Equal(0, run.Game.currentCoinsEarned);
        Assert.Equal("0", run.Hud.coinEarnedText.text);
        Assert.Equal("0", run.Hud.distanceTravelledText.text);
        Assert.Equal(0, run.Ui.CollectedCoins());
    }
}
