/*
 * Drives a run scene by keys and pad alone: the start panel, steering, pausing and resuming, going
 * home, and the revive offer. Each test builds its own RunScene, taps keys through FocusWalk and
 * then reads the focus, the click counts, the panels and Clock.Scale, which is 0 while paused and
 * 1 while running. Where a panel is walked, the names reached by keys are compared with those the
 * pointer can press. A panel opened by a tap gets the ring on a later frame, so tests that read
 * the focus run one first.
 */
using Quillmoss.Platform.Controls;
using Quillmoss.Platform.Loop;
using Quillmoss.Platform.UI;
using Quillmoss.Run;
using Quillmoss.Tests.Run;
using Xunit;
using static Quillmoss.Tests.Focus.FocusWalk;

namespace Quillmoss.Tests.Focus;

public sealed class RunKeysTests
{
    [Fact]
    public void The_start_panel_is_walked_by_arrows_and_enter_starts_the_run()
    {
        using var run = new RunScene();
        var pressable = PressableByPointer();
        Assert.Contains(run.ButtonNamed("PlayButton"), pressable);

        Assert.Equal(Names(pressable), Names(Explore(run.Host)));

        // The play button sits above the booster row, below the way back and left of the ways to play.
        for (var i = 0; i < 12 && UIFocus.Focused != run.ButtonNamed("PlayButton"); i++)
        {
            // With nothing focused the name is empty, which falls through to Up below.
            var name = UIFocus.Focused?.Owner.Name ?? "";
            // From a Mode button the walk goes Left, from StartBackButton Down, from anything else
            // Up. The limit of 12 taps turns a broken route into a failed assert and not an
            // endless loop.
            Tap(run.Host, name.StartsWith("Mode", StringComparison.Ordinal) ? Key.Left : name == "StartBackButton" ? Key.Down : Key.Up);
        }

        Assert.Same(run.ButtonNamed("PlayButton"), UIFocus.Focused);

        Tap(run.Host, Key.Enter);
        // The run does not have to start on the frame of the key press, so the host runs until it
        // does or the limit is reached.
        Assert.True(run.Host.RunUntil(() => run.Game.gameStarted, 1000));
    }

    [Fact]
    public void While_the_car_runs_the_arrows_steer_and_the_ring_rests_on_nothing()
    {
        using var run = new RunScene();
        run.StartRun();
        // Taken after the start and compared later, so the test does not depend on the count being
        // zero here.
        var clicks = run.ButtonNamed("PauseButton").ClickCount;

        for (var i = 0; i < 4; i++)
        {
            Tap(run.Host, Arrows[i]);
            Assert.Null(UIFocus.Focused);
        }

        // With no button focused, Enter and Confirm must press nothing. An unchanged click count
        // and a clock still at 1 show that the pause button was not hit.
        Tap(run.Host, Key.Enter);
        Tap(run.Host, PadButton.Confirm);
        Assert.Equal(clicks, run.ButtonNamed("PauseButton").ClickCount);
        Assert.Equal(1f, Clock.Scale);
    }

    /// <summary>
    /// Each row names a key or a pad button and leaves the other at None, as Press expects. The
    /// last row repeats Esc with the pause panel walked first, so resuming is also tried after the
    /// ring has been moved around.
    /// </summary>
    public static TheoryData<Key, PadButton, bool> PauseAndResume() => new()
    {
        { Key.Escape, PadButton.None, false },
        { Key.P, PadButton.None, false },
        { Key.None, PadButton.Start, false },
        { Key.None, PadButton.Cancel, false },
        { Key.Escape, PadButton.None, true },
    };

    [Theory]
    [MemberData(nameof(PauseAndResume))]
    public void The_same_key_pauses_the_run_and_resumes_it_through_the_resume_button(Key key, PadButton pad, bool walkFirst)
    {
        using var run = new RunScene();
        run.StartRun();
        // Kept from before the pause, so its click count can show that the second press went
        // through the button and did not just hide the panel.
        var resume = run.ButtonNamed("ResumeButton");

        Press(run, key, pad);
        Assert.Equal(0f, Clock.Scale);
        Assert.True(run.Ui.pauseMenuPanel.ActivatedSelf);
        if (walkFirst)
        {
            run.Host.Frame(); // the panel opened after this frame's UI step; the ring finds it on the next
            Assert.Equal(Names(PressableByPointer()), Names(Explore(run.Host)));
        }

        Press(run, key, pad);
        Assert.Equal(1, resume.ClickCount);
        Assert.False(run.Ui.pauseMenuPanel.ActivatedSelf);
        // Resuming counts 3-2-1 first.
        run.Host.RunSeconds(ResumeCountdown.Seconds + 0.1f);
        Assert.Equal(1f, Clock.Scale);
        // A clock at 1 does not prove the car is moving, so the distance must also grow over half
        // a second.
        var distance = run.Game.currentDistance;
        run.Host.RunSeconds(0.5f);
        Assert.True(run.Game.currentDistance > distance);
    }

    [Fact]
    public void Home_on_the_pause_panel_is_reached_and_pressed_by_keys()
    {
        using var run = new RunScene();
        run.StartRun();
        Tap(run.Host, Key.P);
        run.Host.Frame(); // the panel opened after this frame's UI step; the ring finds it on the next
        Assert.Equal("ResumeButton", UIFocus.Focused?.Owner.Name);

        Tap(run.Host, Key.Right);
        Assert.Equal("HomeButton", UIFocus.Focused?.Owner.Name);
        Tap(run.Host, Key.Enter);
        // Gives the scene change a frame to take effect before the active scene is read.
        run.Host.Frame();

        Assert.Equal(GameUIManager.MenuSceneName, run.ActiveScene);
        // Leaving from a paused run skips the countdown, so the clock must be set going again on
        // the way out, or the menu would open frozen.
        Assert.Equal(1f, Clock.Scale);
    }

    [Fact]
    public void The_revive_offer_is_walked_by_arrows_and_its_coin_button_pressed_by_the_pad()
    {
        using var run = new RunScene();
        run.StartRun();
        // The coins are set before the crash, so they are there when the offer opens; the check
        // below requires its coin button to be pressable.
        run.Game.coinAmount = 5000;
        run.CrashAndWaitForTheOffer();
        var pressable = PressableByPointer();
        Assert.Contains(run.ButtonNamed("CoinsButton"), pressable);

        Assert.Equal(Names(pressable), Names(Explore(run.Host)));
        // Explore may leave the ring on another button, so Left is tapped until the coin button
        // has it.
        while (UIFocus.Focused != run.ButtonNamed("CoinsButton"))
        {
            Tap(run.Host, Key.Left);
        }

        Tap(run.Host, PadButton.Confirm);
        Assert.Equal(1, run.ButtonNamed("CoinsButton").ClickCount);
        Assert.False(run.Ui.reviveMenuPanel.ActivatedSelf);
    }

    /// <summary>
    /// Sends one press: the key if there is one, else the pad button. When both are given the pad
    /// button is ignored.
    /// </summary>
    private static void Press(RunScene run, Key key, PadButton pad)
    {
        if (key != Key.None)
        {
            Tap(run.Host, key);
        }
        else
        {
            Tap(run.Host, pad);
        }
    }
}
