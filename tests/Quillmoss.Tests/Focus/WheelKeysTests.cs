/*
 * Checks that the back keys work on the free spin's reward video and on the wheel that follows it.
 * Both tests wait for the free booster button to become usable and click it to open the demo
 * network's placeholder video. One watches it to the end, gets the wheel and backs out after it
 * lands; the other presses Esc early and must get no wheel. Each input is followed by frames
 * before the focus or the panels are read.
 */
using Quillmoss.Menus;
using Quillmoss.Platform.Controls;
using Quillmoss.Platform.Hosting;
using Quillmoss.Platform.UI;
using Quillmoss.Services;
using Quillmoss.State;
using Quillmoss.Tests.Shop;
using Xunit;
using static Quillmoss.Tests.Focus.FocusWalk;

namespace Quillmoss.Tests.Focus;

public sealed class WheelKeysTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_free_spins_wheel_is_put_away_by_the_back_keys_once_it_stops_and_the_ring_returns_to_play(bool pad)
    {
        var host = ShopFixture.World(4, AdsService.DemoNetwork);
        var free = ShopFixture.Find<Button>("FreeBoosterBtn");
        host.Frame(); // the button says whether a video is ready from its first frame on
        Assert.True(host.RunUntil(() => free.interactable, 600), "no video became ready");
        host.Click(free);
        // Read after the click, since that is what puts the video up.
        var placeholder = ((DemoAdNetwork)AdsService.Instance.Network).Placeholder!;
        // Runs just past the full reward time, so closing the video now earns the spin; the other
        // test closes it sooner and earns none.
        host.RunSeconds(DemoAdNetwork.RewardedSeconds + 0.2f);
        host.Click(placeholder.closeButton);
        host.Run(3);
        var wheel = BoosterSpin.instance!.wheel!;
        Assert.True(wheel.Owner.IsActivated);

        Back(host, pad); // still turning: the wheel stays, as it does for a tap
        Assert.True(wheel.Owner.IsActivated);
        // The same key is tried before and after landing, so the test shows that the stop, not the
        // key, decides whether the wheel closes.
        Assert.True(host.RunUntil(() => wheel.Landed, 600));
        Back(host, pad);
        Assert.False(wheel.Owner.IsActivated);

        // The ring finds the start panel a frame after the wheel is hidden. Enter then proves that
        // Play can really be pressed again.
        host.Frame();
        Assert.Equal("PlayButton", UIFocus.Focused?.Owner.Name);
        Tap(host, Key.Enter);
        Assert.True(host.RunUntil(() => GameManager.instance!.gameStarted, 1000));
    }

    [Fact]
    public void A_video_shown_for_a_reward_takes_the_ring_and_esc_closes_it_early_as_its_x_does()
    {
        var host = ShopFixture.World(4, AdsService.DemoNetwork);
        var free = ShopFixture.Find<Button>("FreeBoosterBtn");
        host.Frame();
        Assert.True(host.RunUntil(() => free.interactable, 600), "no video became ready");
        host.Click(free);
        var placeholder = ((DemoAdNetwork)AdsService.Instance.Network).Placeholder!;
        Assert.True(placeholder.IsShowing);

        host.Frame();
        Assert.Same(placeholder.closeButton, UIFocus.Focused);
        Tap(host, Key.P); // the pause keys do not reach through the video
        Assert.True(placeholder.IsShowing);
        Tap(host, Key.Escape);
        host.Run(3);

        Assert.False(placeholder.IsShowing);
        // One click on the close button shows that Esc went through it and did not hide the video
        // by another route.
        Assert.Equal(1, placeholder.closeButton.ClickCount);
        Assert.False(BoosterSpin.instance!.wheel!.Owner.IsActivated); // closed before its end: no spin
    }

    /// <summary>
    /// Lets one test body serve both devices: Cancel on the pad, Esc on the keyboard.
    /// </summary>
    private static void Back(HeadlessHost host, bool pad)
    {
        if (pad)
        {
            Tap(host, PadButton.Cancel);
        }
        else
        {
            Tap(host, Key.Escape);
        }
    }
}
