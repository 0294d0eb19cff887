/*
 * Drives a run into its pause panel and out again by clicking buttons on a simulated host, then
 * reads the distance, the clock, the car's place and the ad banner. Each test owns its RunScene
 * and starts the run before pausing it. A pause sets the shared Clock.Scale to 0, and a resume
 * gives it back only after a count of ResumeCountdown.Seconds, so tests that need the car moving
 * again wait longer than that.
 */
using Quillmoss.Content;
using Quillmoss.Platform.Controls;
using Quillmoss.Platform.Loop;
using Quillmoss.Platform.Objects;
using Quillmoss.Run;
using Xunit;

namespace Quillmoss.Tests.Run;

public sealed class PauseTests
{
    [Fact]
    public void Pause_stops_the_run_and_resume_lets_it_go_on()
    {
        using var run = new RunScene();
        run.StartRun();
        run.Host.Click(run.ButtonNamed("PauseButton"));
        // Both values are read after the pause click, so two seconds later they must match
        // exactly, with no tolerance.
        var distance = run.Game.currentDistance;
        var timer = run.Ui.currentTimer;

        run.Host.RunSeconds(2f);
        Assert.Equal(distance, run.Game.currentDistance);
        Assert.Equal(timer, run.Ui.currentTimer);

        run.Host.Click(run.ButtonNamed("ResumeButton"));
        // The extra half second is driving time after the count: distance must grow and the timer,
        // which counts down, must fall.
        run.Host.RunSeconds(ResumeCountdown.Seconds + 0.5f);
        Assert.True(run.Game.currentDistance > distance);
        Assert.True(run.Ui.currentTimer < timer);
    }

    /// <summary>On the pause panel the arrows walk its buttons; the car must come back in the lane it left.</summary>
    [Fact]
    public void Steering_keys_pressed_while_paused_or_counting_back_move_no_lane()
    {
        using var run = new RunScene();
        run.StartRun();
        run.Host.RunSeconds(0.5f);
        var car = SceneObject.FindByTag("Player")!.Transform;
        var x = car.Position.X;
        run.Host.Click(run.ButtonNamed("PauseButton"));
        var keys = run.Host.InputDevice;

        // A held key, separate presses on the panel and one press during the count are all tried,
        // since any of them could be kept and acted on later.
        keys.HoldKey(Key.Right);
        run.Host.Run(10);
        keys.ReleaseKey(Key.Right);
        keys.PressKey(Key.Left);
        run.Host.Run(3);
        keys.PressKey(Key.Left);
        run.Host.Click(run.ButtonNamed("ResumeButton"));
        keys.PressKey(Key.Right);
        // The time past the count lets a late lane change show in X before it is compared.
        run.Host.RunSeconds(ResumeCountdown.Seconds + 1.5f);

        Assert.Equal(1f, Clock.Scale);
        Assert.Equal(x, car.Position.X);
    }

    [Fact]
    public void Home_restores_the_time_scale_and_banks_nothing()
    {
        using var run = new RunScene();
        run.StartRun();
        run.Game.coinAmount = 500;
        for (var i = 0; i < 4; i++)
        {
            run.Ui.UpdateCoins();
        }

        run.Host.Click(run.ButtonNamed("PauseButton"));
        Assert.Equal(0f, Clock.Scale);
        run.Host.Click(run.ButtonNamed("HomeButton"));
        // The menu scene is in place only after a frame has run.
        run.Host.Frame();

        Assert.Equal(GameUIManager.MenuSceneName, run.ActiveScene);
        Assert.Equal(1f, Clock.Scale);
        Assert.False(run.Game.gameOver);
        Assert.Equal(500, run.Game.coinAmount);
        Assert.Equal(3, run.Audio.CountOf(GameClips.ButtonClick.Name)); // play, pause, home
    }

    [Fact]
    public void Pause_shows_the_banner_and_resume_hides_it()
    {
        using var run = new RunScene();
        run.Game.canShowAds = true;
        run.StartRun();
        var banner = RunScene.Find("AdBanner");

        run.Host.Click(run.ButtonNamed("PauseButton"));
        Assert.True(banner.ActivatedSelf);
        run.Host.Click(run.ButtonNamed("ResumeButton"));
        // No frame runs after the click, so the banner must go at once and not when the count
        // ends.
        Assert.False(banner.ActivatedSelf);
    }

    [Fact]
    public void Settings_from_the_pause_panel_hide_the_banner_and_done_brings_it_back()
    {
        using var run = new RunScene();
        run.Game.canShowAds = true;
        run.StartRun();
        var banner = RunScene.Find("AdBanner");
        run.Host.Click(run.ButtonNamed("PauseButton"));

        run.Host.Click(run.ButtonNamed("PauseSettingsButton"));
        Assert.False(banner.ActivatedSelf);
        Assert.True(run.Ui.pauseSettings!.IsOpen);

        run.Host.Click(run.ButtonNamed("SettingsDoneBtn"));
        Assert.True(banner.ActivatedSelf);
        run.Host.Click(run.ButtonNamed("ResumeButton"));
        Assert.False(banner.ActivatedSelf);
    }
}
