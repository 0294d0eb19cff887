/*
 * Switches the nitro, magnet, special vehicle and shield on by calling the HUD manager's methods
 * directly, then steps time by 0.02 s and reads the HUD, the announcements and the road's scroll
 * speed. Lengths and speeds are set on the game before a power-up starts, so the expected numbers
 * follow from values in the test. Power-up time runs only while the run does, so tests that
 * measure an ending start the run first. The timed power-ups share one warning alert, which is why
 * their overlap has a test of its own.
 */
using System.Numerics;
using Quillmoss.Platform.UI;
using Quillmoss.Run;
using Xunit;

namespace Quillmoss.Tests.Run;

public sealed class PowerUpTests
{
    /// <summary>
    /// Starting the nitro announces one of these. Tests pass the whole set and expect a total of 1,
    /// whichever line was chosen.
    /// </summary>
    private static readonly string[] NitroLines = { "Amazing", "Nitros On", "Make Way For Us" };

    /// <summary>
    /// Sets the lengths and speeds before StartRun, so they are in force from the first frame. The
    /// caller must dispose the scene it gets.
    /// </summary>
    private static RunScene Running()
    {
        var run = new RunScene(step: 0.02f);
        run.Game.boltTime = 8;
        run.Game.magnetTime = 10;
        run.Game.specialVehicleTime = 8;
        run.Game.normalSpeed = 12f;
        run.Game.turboSpeed = 20f;
        run.StartRun();
        return run;
    }

    private static int IconsShown(RunScene run)
    {
        var n = 0;
        foreach (var icon in run.Hud.bolts)
        {
            n += icon.ActivatedSelf ? 1 : 0;
        }

        return n;
    }

    [Fact]
    public void Three_bolts_count_up_start_the_turbo_and_end_back_at_normal_speed()
    {
        using var run = Running();
        var popUp = run.Hud.boltPickUpText.Get<Placement>()!;

        run.Ui.UpdateBolt(1);
        Assert.Equal("Two More", run.Hud.boltPickUpText.text);
        Assert.Equal(1, run.Announced("Wow"));
        Assert.Equal(1, IconsShown(run));
        // The pop-up rests at x 0 by 0.55 s and has slid out to -1000 by 1.4 s, while its height
        // stays at 82.
        run.Host.RunSeconds(0.55f);
        Assert.Equal(new Vector2(0f, 82f), popUp.Offset);
        run.Host.RunSeconds(0.85f);
        Assert.Equal(new Vector2(-1000f, 82f), popUp.Offset);

        run.Ui.UpdateBolt(1);
        Assert.Equal("One More", run.Hud.boltPickUpText.text);
        Assert.Equal(1, run.Announced("Nice"));
        Assert.False(run.Ui.BoltActive);

        run.Ui.UpdateBolt(1);
        Assert.True(run.Ui.BoltActive);
        Assert.Equal(1, run.Announced(NitroLines));
        Assert.Equal(3, IconsShown(run));
        // The road scrolls at minus the car's speed: turbo 20 gives -20, and normal 12 gives -12
        // once the nitro ends.
        Assert.Equal(-20f, ScrollTexture.instance!.scrollSpeed);
        Assert.True(run.Ui.PowerupUsed());

        // After 7.9 of 8 s the slider should stand near 0.1 / 8 = 0.0125. The next 0.2 s crosses
        // the end.
        run.Host.RunSeconds(7.9f);
        Assert.True(run.Ui.BoltActive);
        Assert.InRange(run.Hud.boltSlider.Value, 0.001f, 0.03f);
        run.Host.RunSeconds(0.2f);
        Assert.False(run.Ui.BoltActive);
        Assert.Equal(-12f, ScrollTexture.instance.scrollSpeed);
        Assert.Equal(0, IconsShown(run));
        Assert.Equal(0, run.Ui.currentBolt);
        Assert.False(run.Ui.warningAlert.ActivatedSelf);
    }

    [Fact]
    public void A_bolt_booster_on_the_start_panel_starts_the_turbo_at_once_and_its_time_runs_only_in_the_run()
    {
        using var run = new RunScene(step: 0.02f);
        run.Game.boltTime = 8;
        run.Game.turboSpeed = 20f;
        // Adding three at once reaches the nitro without stopping at one or two, so neither "Wow"
        // nor "Nice" may be announced.
        run.Ui.UpdateBolt(3);

        Assert.Equal(3, IconsShown(run));
        Assert.Equal(-20f, ScrollTexture.instance!.scrollSpeed);
        Assert.Equal(0, run.Announced("Wow", "Nice"));
        Assert.Equal(1, run.Announced(NitroLines));

        run.Host.RunSeconds(2f);
        Assert.Equal(8f, run.Ui.currentBoltTime);
    }

    [Fact]
    public void A_second_bolt_booster_is_only_counted_and_shows_no_fourth_icon()
    {
        using var run = new RunScene(step: 0.02f);
        run.Game.boltTime = 8;
        run.Ui.UpdateBolt(3);
        run.Host.RunSeconds(0.5f);

        // The count goes from 3 to 6 while the nitro is already on, so the start must not be
        // announced again.
        run.Ui.UpdateBolt(3);

        Assert.Equal(6, run.Ui.currentBolt);
        Assert.Equal(3, IconsShown(run));
        Assert.Equal(1, run.Announced(NitroLines));
        Assert.True(run.Ui.BoltActive);
    }

    [Fact]
    public void The_magnet_warns_from_three_seconds_left_and_ends_at_zero()
    {
        using var run = Running();
        run.Ui.MagnetActivated();
        Assert.True(run.Ui.MagnetActive);

        // 10 - 6.9 leaves 3.1 s, just outside the warning. Another 0.2 s leaves 2.9 s, and the
        // last 3 s pass zero.
        run.Host.RunSeconds(6.9f);
        Assert.False(run.Ui.warningAlert.ActivatedSelf);
        run.Host.RunSeconds(0.2f);
        Assert.True(run.Ui.warningAlert.ActivatedSelf);
        Assert.True(run.Ui.MagnetActive);

        run.Host.RunSeconds(3f);
        Assert.False(run.Ui.MagnetActive);
        Assert.False(run.Ui.warningAlert.ActivatedSelf);
    }

    [Fact]
    public void Taking_the_magnet_again_restarts_its_time()
    {
        using var run = Running();
        run.Ui.MagnetActivated();
        run.Host.RunSeconds(8f);
        run.Ui.MagnetActivated();
        // Sixteen seconds in all is more than one magnet's 10, so it can still be active only if
        // the second call reset the time, leaving about 2 s.
        run.Host.RunSeconds(8f);
        Assert.True(run.Ui.MagnetActive);
    }

    [Fact]
    public void The_shared_warning_comes_back_for_a_power_up_still_ending_when_another_ends()
    {
        using var run = Running();
        run.Ui.MagnetActivated();
        run.Host.RunSeconds(1f);
        run.Ui.SpecialVehicleActivated();
        Assert.True(run.Ui.SpecialVehicleMode);

        // The truck's 8 s end while the magnet has 1 s left.
        Assert.True(run.Host.RunUntil(() => !run.Ui.SpecialVehicleMode, 1000));
        // The power-up that ends hides the shared alert even though the magnet is within its last
        // three seconds. The magnet's own countdown raises it again on the next frame.
        Assert.False(run.Ui.warningAlert.ActivatedSelf);
        Assert.True(run.Ui.MagnetActive);
        run.Host.Frame();
        Assert.True(run.Ui.warningAlert.ActivatedSelf);
    }

    [Fact]
    public void Power_up_time_stands_still_outside_the_running_run()
    {
        using var run = new RunScene(step: 0.02f);
        run.Game.magnetTime = 10;
        run.Ui.MagnetActivated();
        run.Host.RunSeconds(2f);
        Assert.Equal(10f, run.Ui.currentMagnetTime);

        run.StartRun();
        run.Host.RunSeconds(1f);
        Assert.InRange(run.Ui.currentMagnetTime, 8.9f, 9.1f);
    }

    [Fact]
    public void A_shield_has_no_timer_and_never_raises_the_warning()
    {
        using var run = Running();
        run.Ui.ShieldActivated();
        // At 0.02 s a frame this is 20 s, longer than either timed length set above. Checking
        // inside the loop catches an alert that shows for a single frame.
        for (var frame = 0; frame < 1000; frame++)
        {
            run.Host.Frame();
            Assert.False(run.Ui.warningAlert.ActivatedSelf);
        }

        Assert.True(run.Ui.ShieldActive);
        Assert.False(run.Game.gameOver);
    }
}
