/*
 * Plays the free spin from the button press to the wheel's stop, using the demo ad network for the
 * video. WatchedSpin carries each test to the moment the wheel has come up, with the seed deciding
 * the slice; the test then runs frames until Wheel.Landed or until the wheel is gone. Waits have a
 * frame limit in most places, so a wheel that hangs fails with a message. Granted compares the
 * timer with the value WatchedSpin stored, so it is only meaningful after that call.
 */
using Quillmoss.Menus;
using Quillmoss.Platform.Hosting;
using Quillmoss.Platform.UI;
using Quillmoss.Run;
using Quillmoss.Services;
using Quillmoss.Tables;
using Xunit;

namespace Quillmoss.Tests.Shop;

/// <summary>The free spin as a player meets it: press, watch the video to its end, see the wheel turn and stop.</summary>
public sealed class BoosterWheelTests
{
    private static BoosterWheel Wheel => BoosterSpin.instance!.wheel!;

    /// <summary>
    /// Written by WatchedSpin and read by Granted. Sharing it works because xUnit runs the tests of
    /// one class one after another.
    /// </summary>
    private static float timerBefore;

    /// <summary>A world scene with demo videos, the free spin pressed and its video watched to the end.</summary>
    private static HeadlessHost WatchedSpin(int seed)
    {
        var host = ShopFixture.World(seed, AdsService.DemoNetwork);
        var free = ShopFixture.Find<Button>("FreeBoosterBtn");
        host.Frame();
        Assert.False(free.interactable);
        Assert.True(host.RunUntil(() => free.interactable, 600), "no video became ready");
        // Noted before the spin, so that the seconds won can be told from the time already there.
        timerBefore = GameUIManager.instance!.currentTimer;
        host.Click(free);
        var placeholder = ((DemoAdNetwork)AdsService.Instance.Network).Placeholder!;
        Assert.True(placeholder.IsShowing);
        // Runs slightly past the video's length, so that closing it counts as watched to the end.
        host.RunSeconds(DemoAdNetwork.RewardedSeconds + 0.2f);
        host.Click(placeholder.closeButton);
        host.Run(3);
        return host;
    }

    private static bool Granted(string command)
    {
        var run = GameUIManager.instance!;
        // Extra Time has no flag, so it counts as granted when the timer has grown by
        // ExtraSeconds, within a thousandth for float rounding.
        return command switch
        {
            "SpecialVehicleBtn" => run.SpecialVehicleMode,
            "BoltBtn" => run.BoltActive,
            "DoubleCoinsBtn" => run.DoubleCoinActive,
            "ExtraTimeBtn" => Math.Abs(run.currentTimer - timerBefore - ShopTuning.ExtraSeconds) < 1e-3f,
            "ShieldBtn" => run.ShieldActive,
            _ => throw new ArgumentOutOfRangeException(nameof(command)),
        };
    }

    // Seeds whose draws, as the game now draws, land on each of the five slices once.
    [Theory]
    [InlineData(6)]
    [InlineData(1)]
    [InlineData(5)]
    [InlineData(4)]
    [InlineData(9)]
    public void TheWheelStopsWithTheGrantedBoosterUnderThePointer(int seed)
    {
        var host = WatchedSpin(seed);
        Assert.True(Wheel.Owner.IsActivated, "the wheel did not come up");
        Assert.False(Wheel.Landed);

        Assert.True(host.RunUntil(() => Wheel.Landed, 600), "the wheel never stopped");

        // Read from where the disc stands, then compared with the drawn index, so picture and
        // reward are checked against each other.
        var under = Wheel.SliceUnderPointer();
        var spin = BoosterSpin.instance!;
        Assert.Equal(spin.randomItem, under);
        for (var i = 0; i < BoosterSpin.SpinOrder.Length; i++)
        {
            Assert.Equal(i == under, Granted(BoosterSpin.SpinOrder[i]));
            Assert.Equal(i == under, spin.boosterBtnElements[i].selectHolder.ActivatedSelf);
        }

        Assert.Equal("You won " + BoosterTable.Boosters[under].Caption + "!", Wheel.caption.text);
    }

    [Fact]
    public void TheWheelTurnsClockwiseSeveralTimesAndSlowsDownBeforeItStops()
    {
        var host = WatchedSpin(3);
        var turned = new List<float>();
        while (!Wheel.Landed)
        {
            // Sampled before each frame, so the last entry is the angle just before the landing.
            turned.Add(Wheel.disc.rotation);
            host.Frame();
        }

        var steps = new List<float>();
        for (var i = 1; i < turned.Count; i++)
        {
            steps.Add(turned[i] - turned[i - 1]);
        }

        Assert.All(steps, step => Assert.True(step >= 0f, "the wheel turned back"));
        // The angle must keep growing past 360 for this to work: three turns are 1080 degrees, and
        // a wrapped angle would show up above as a step backwards.
        Assert.True(turned[^1] - turned[0] >= 3 * 360f, "fewer than three turns");
        // The last step must be under a quarter of an early one; if the wheel began at 12 degrees
        // a frame, it would have to end below 3.
        Assert.True(steps[^1] < steps[1] / 4f, "the wheel did not slow down");
    }

    [Fact]
    public void WhileTheWheelTurnsThePlayButtonCannotBePressedAndOnceItIsGoneItCan()
    {
        var host = WatchedSpin(2);
        var game = ShopFixture.Manager();

        // The turning wheel must swallow this click: no countdown starts and the start panel
        // stays.
        host.Click(ShopFixture.Find<Button>("PlayButton"));
        host.Run(5);
        Assert.False(GameUIManager.instance!.startCountDown);
        Assert.True(GameUIManager.instance.startPanel.ActivatedSelf);

        // No tap is sent here, so the wheel has to leave by itself before the same click can start
        // the game.
        Assert.True(host.RunUntil(() => !Wheel.Owner.IsActivated, 600), "the wheel never went away");
        host.Click(ShopFixture.Find<Button>("PlayButton"));
        Assert.True(host.RunUntil(() => game.gameStarted, 600), "play did nothing after the wheel");
    }

    [Fact]
    public void ATapAfterTheStopPutsTheWheelAwayButATapDuringTheSpinDoesNot()
    {
        var host = WatchedSpin(4);
        var cover = Wheel.closeButton;

        // The same button is clicked twice, and only the landing in between changes what it does.
        host.Click(cover);
        Assert.True(Wheel.Owner.IsActivated);

        Assert.True(host.RunUntil(() => Wheel.Landed, 600));
        host.Click(cover);
        Assert.False(Wheel.Owner.IsActivated);
    }
}
