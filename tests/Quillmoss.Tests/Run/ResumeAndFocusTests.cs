/*
 * Covers the pauses and resumes that involve more than the panel's buttons: the count, the loss of
 * the window, the pause and back keys, and the settings screen opened over the panel. Keys and
 * window loss are set on the host's input device and take effect when a frame runs, so a frame
 * must pass before the result is read. Clock.Scale tells whether the run is frozen (0) or going
 * (1), and the panel's own flag tells which state the player sees. Tests that write a preference
 * directly do so after building the RunScene and before starting the run.
 */
using Quillmoss.Platform.Controls;
using Quillmoss.Platform.Loop;
using Quillmoss.Platform.Rendering;
using Quillmoss.Platform.UI;
using Quillmoss.Preferences;
using Quillmoss.Run;
using Xunit;
using static Quillmoss.Tests.Focus.FocusWalk;

namespace Quillmoss.Tests.Run;

public sealed class ResumeAndFocusTests
{
    [Fact]
    public void Resume_counts_three_two_one_with_the_run_still_frozen_then_lets_it_go()
    {
        using var run = new RunScene(step: 0.1f);
        run.StartRun();
        run.Host.Click(run.ButtonNamed("PauseButton"));
        var distance = run.Game.currentDistance;
        var digit = RunScene.Find("ResumeCountdownText");

        run.Host.Click(run.ButtonNamed("ResumeButton"));
        var seen = new List<string>();
        // Clock.Scale is 0 throughout the count, so the digits must advance on time that the scale
        // does not stop. The cap of 100 frames, 10 s at this step, ends the loop if the count
        // never finishes.
        while (Clock.Scale == 0f && seen.Count < 100)
        {
            Assert.True(digit.ActivatedSelf);
            Assert.False(run.Ui.pauseMenuPanel.ActivatedSelf);
            Assert.Equal(distance, run.Game.currentDistance);
            var text = digit.Get<Text>()!.text;
            // Only a change of digit is recorded, so the final comparison checks the order without
            // depending on how many frames each digit stays.
            if (seen.Count == 0 || seen[^1] != text)
            {
                seen.Add(text);
            }

            run.Host.Frame();
        }

        Assert.Equal(new[] { "3", "2", "1" }, seen);
        Assert.False(digit.ActivatedSelf);
        run.Host.RunSeconds(0.5f);
        Assert.True(run.Game.currentDistance > distance);
    }

    [Fact]
    public void With_the_count_turned_off_resume_is_at_once()
    {
        using var run = new RunScene();
        // The full name is needed because a bare Settings here means the Quillmoss.Tests.Settings
        // namespace, as it does in the camera test below.
        SettingTable.ResumeCountdown.Set(Quillmoss.Preferences.Settings.Current, false);
        run.StartRun();
        run.Host.Click(run.ButtonNamed("PauseButton"));

        run.Host.Click(run.ButtonNamed("ResumeButton"));

        // No frame has run since the click, so the scale must be restored by the click itself.
        Assert.Equal(1f, Clock.Scale);
        Assert.False(RunScene.Find("ResumeCountdownText").ActivatedSelf);
    }

    [Fact]
    public void Losing_the_window_pauses_the_run_and_getting_it_back_does_not_resume()
    {
        using var run = new RunScene();
        run.StartRun();
        run.Host.RunSeconds(0.5f);

        run.Host.InputDevice.Away = true;
        run.Host.Frame();
        Assert.Equal(0f, Clock.Scale);
        Assert.True(run.Ui.pauseMenuPanel.ActivatedSelf);
        var distance = run.Game.currentDistance;
        run.Host.RunSeconds(1f);

        // A full second with the window back shows that the pause holds until the player ends it.
        run.Host.InputDevice.Away = false;
        run.Host.RunSeconds(1f);
        Assert.Equal(0f, Clock.Scale);
        Assert.Equal(distance, run.Game.currentDistance);
    }

    [Fact]
    public void Losing_the_window_during_the_resume_count_stops_it_on_the_pause_panel()
    {
        using var run = new RunScene();
        run.StartRun();
        run.Host.Click(run.ButtonNamed("PauseButton"));
        run.Host.Click(run.ButtonNamed("ResumeButton"));
        // One second lands inside the count, so the window is lost while the digits are still
        // showing.
        run.Host.RunSeconds(1f);

        run.Host.InputDevice.Away = true;
        run.Host.Frame();
        run.Host.InputDevice.Away = false;
        // Waiting longer than a whole count shows that it was cancelled and not merely put off.
        run.Host.RunSeconds(ResumeCountdown.Seconds + 1f);

        Assert.Equal(0f, Clock.Scale);
        Assert.True(run.Ui.pauseMenuPanel.ActivatedSelf);
        Assert.False(RunScene.Find("ResumeCountdownText").ActivatedSelf);
    }

    [Fact]
    public void Losing_the_window_before_the_run_starts_or_after_it_ends_pauses_nothing()
    {
        using var run = new RunScene();
        run.Host.InputDevice.Away = true;
        run.Host.RunSeconds(0.5f);
        Assert.Equal(1f, Clock.Scale);
        Assert.False(run.Ui.pauseMenuPanel.ActivatedSelf);
        run.Host.InputDevice.Away = false;

        run.StartRun();
        // The second case: the run has started but the game is over, and a pause here would freeze
        // the revive offer.
        run.CrashAndWaitForTheOffer();
        run.Host.InputDevice.Away = true;
        run.Host.Frame();
        Assert.Equal(1f, Clock.Scale);
        Assert.False(run.Ui.pauseMenuPanel.ActivatedSelf);
    }

    [Theory]
    [InlineData(Key.P)]
    [InlineData(Key.Escape)]
    public void The_pause_key_and_the_back_key_pause_and_resume(Key key)
    {
        using var run = new RunScene();
        run.StartRun();

        run.Host.InputDevice.PressKey(key);
        run.Host.Frame();
        Assert.Equal(0f, Clock.Scale);
        Assert.True(run.Ui.pauseMenuPanel.ActivatedSelf);

        run.Host.InputDevice.PressKey(key);
        run.Host.Frame();
        // The panel closes on the frame of the key press, but the scale returns only after the
        // count, hence the wait before the last check.
        Assert.False(run.Ui.pauseMenuPanel.ActivatedSelf);
        run.Host.RunSeconds(ResumeCountdown.Seconds + 0.1f);
        Assert.Equal(1f, Clock.Scale);
    }

    [Fact]
    public void A_rebound_pause_key_pauses_and_the_old_one_no_longer_does()
    {
        using var run = new RunScene();
        // The rebinding must replace P, not add to it, so P is tried first and must leave the
        // scale at 1.
        Quillmoss.Preferences.Settings.Current.keys.pause = Key.Tab;
        run.StartRun();

        run.Host.InputDevice.PressKey(Key.P);
        run.Host.Frame();
        Assert.Equal(1f, Clock.Scale);

        run.Host.InputDevice.PressKey(Key.Tab);
        run.Host.Frame();
        Assert.Equal(0f, Clock.Scale);
    }

    [Fact]
    public void The_pause_panel_opens_the_settings_and_a_new_camera_shows_at_once()
    {
        using var run = new RunScene();
        run.StartRun();
        run.Host.Click(run.ButtonNamed("PauseButton"));

        run.Host.Click(run.ButtonNamed("PauseSettingsButton"));
        Settings.SettingsPages.Press(run.Host, "SettingCamera");
        // The run is frozen, so the new view has to reach the camera without waiting for game
        // time.
        run.Host.Frame();

        Assert.Equal(CameraView.FarChase, SettingTable.View.Value);
        // The chase camera rests at the new view and follows the car from there.
        var far = CameraViews.Of(CameraView.FarChase);
        // The rest position must match exactly. The live camera is compared by Z and field of
        // view, to three decimals.
        Assert.Equal(far.Position, ChaseCamera.instance!.restPosition);
        Assert.Equal(far.Position.Z, Camera.Main!.Transform.Position.Z, 3);
        Assert.Equal(far.FieldOfView, Camera.Main.fieldOfView, 3);

        // The keys belong to the settings screen while it is open: P does not resume under it.
        run.Host.InputDevice.PressKey(Key.P);
        run.Host.Frame();
        Assert.Equal(0f, Clock.Scale);
        run.Host.Click(run.ButtonNamed("SettingsDoneBtn"));
        Assert.True(run.Ui.pauseMenuPanel.ActivatedSelf);
        Assert.Equal(0f, Clock.Scale);
    }

    [Fact]
    public void From_the_pause_panel_the_settings_are_reached_walked_and_left_by_keys_alone()
    {
        using var run = new RunScene();
        run.StartRun();
        Tap(run.Host, Key.P);
        run.Host.Frame(); // the panel opened after this frame's UI step; the ring finds it on the next
        var settings = run.ButtonNamed("PauseSettingsButton");
        Assert.Contains(settings, Explore(run.Host));
        // Down is tapped until the settings button has the focus. The limit of ten turns an
        // unreachable button into a failed assert instead of an endless loop.
        for (var i = 0; i < 10 && UIFocus.Focused != settings; i++)
        {
            Tap(run.Host, Key.Down);
        }

        Assert.Same(settings, UIFocus.Focused);

        Tap(run.Host, Key.Enter);
        run.Host.Frame();
        Assert.True(RunScene.Find("SettingsScreen").ActivatedSelf);
        var pressable = PressableByPointer();
        Assert.Contains(run.ButtonNamed("SettingsDoneBtn"), pressable);
        // What the pointer can press and what the keys can reach must be the same set, so a
        // control missing from either side fails.
        Assert.Equal(Names(pressable), Names(Explore(run.Host)));

        // Escape also resumes from the pause panel. Here it may close only the settings, leaving
        // the panel open and the run frozen.
        Tap(run.Host, Key.Escape);
        Assert.False(RunScene.Find("SettingsScreen").ActivatedSelf);
        Assert.True(run.Ui.pauseMenuPanel.ActivatedSelf);
        Assert.Equal(0f, Clock.Scale);
    }
}
