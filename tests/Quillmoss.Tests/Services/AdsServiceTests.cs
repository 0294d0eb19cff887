/*
 * Checks the ads service with no network and with the demo network, whose placeholder screen
 * stands in for real ads. Tests configure the service through Fresh, or through ReadyDemo when an
 * ad must be ready, then show ads and step the host until callbacks arrive. The service is reached
 * through a static instance, so each test that shows ads configures it anew before use. An ad
 * stops the game clock while it shows, and its result arrives a frame after it has gone.
 */
using Quillmoss.Platform.Hosting;
using Quillmoss.Platform.Loop;
using Quillmoss.Platform.Objects;
using Quillmoss.Platform.Rendering;
using Quillmoss.Platform.Services;
using Quillmoss.Platform.UI;
using Quillmoss.Services;
using Quillmoss.Widgets;
using Xunit;

namespace Quillmoss.Tests.Services;

public sealed class AdsServiceTests
{
    private const float Step = 0.1f;

    /// <summary>
    /// Leaves the service configured but not initialized, so a test can look at the state before
    /// the start.
    /// </summary>
    private static HeadlessHost Fresh(string network)
    {
        var host = new HeadlessHost(1, null, Step);
        Log.WriteToConsole = false;
        AdsService.Configure(network);
        return host;
    }

    /// <summary>
    /// The cast throws unless the demo network is configured, so tests come here by way of
    /// ReadyDemo.
    /// </summary>
    private static AdPlaceholder Placeholder => ((DemoAdNetwork)AdsService.Instance.Network).Placeholder!;

    /// <summary>
    /// Steps a tenth of a second past the ready delay and checks the result, so a broken start
    /// fails here and not in the test that wanted an ad.
    /// </summary>
    private static HeadlessHost ReadyDemo()
    {
        var host = Fresh(AdsService.DemoNetwork);
        AdsService.Instance.Initialize();
        host.RunSeconds(DemoAdNetwork.ReadyDelaySeconds + 0.1f);
        Assert.True(AdsService.Instance.IsRewardedAvailable());
        return host;
    }

    [Theory]
    [InlineData("none")]
    [InlineData("demo")]
    public void Before_initialize_nothing_is_ready_and_nothing_happens(string network)
    {
        var host = Fresh(network);
        var calls = 0;
        host.RunSeconds(10f);

        // Before the start each call must simply return, with hiding tried before anything was
        // shown. Callbacks are dropped and not called with a failure.
        AdsService.Instance.HideBanner();
        AdsService.Instance.ShowBanner(BannerPosition.BOTTOM);
        AdsService.Instance.ShowRewarded(_ => calls++);
        AdsService.Instance.ShowInterstitial(() => calls++);
        host.RunSeconds(10f);

        Assert.False(AdsService.Instance.IsRewardedAvailable());
        Assert.False(AdsService.Instance.IsInterstitialAvailable());
        Assert.Equal(0, calls);
        // A scale still at 1 shows that no ad has paused the game.
        Assert.Equal(1f, Clock.Scale);
    }

    [Fact]
    public void With_no_network_nothing_is_ever_ready()
    {
        var host = Fresh(AdsService.NoneNetwork);
        AdsService.Instance.Initialize();
        var calls = 0;
        host.RunSeconds(60f);
        // With no network the callback never comes, so a caller must ask IsRewardedAvailable first
        // and not wait for an answer.
        AdsService.Instance.ShowRewarded(_ => calls++);
        host.RunSeconds(10f);

        Assert.False(AdsService.Instance.IsRewardedAvailable());
        Assert.False(AdsService.Instance.IsInterstitialAvailable());
        Assert.Equal(0, calls);
    }

    [Fact]
    public void A_demo_ad_is_ready_some_seconds_after_start()
    {
        var host = Fresh(AdsService.DemoNetwork);
        AdsService.Instance.Initialize();
        // Brackets the delay: half a second short of it nothing is ready, and 0.6 later, a tenth
        // past it, both kinds are.
        host.RunSeconds(DemoAdNetwork.ReadyDelaySeconds - 0.5f);
        Assert.False(AdsService.Instance.IsRewardedAvailable());
        host.RunSeconds(0.6f);
        Assert.True(AdsService.Instance.IsRewardedAvailable());
        Assert.True(AdsService.Instance.IsInterstitialAvailable());
    }

    [Fact]
    public void A_watched_video_calls_back_once_with_true_between_frames_and_the_next_is_ready_later()
    {
        var host = ReadyDemo();
        var results = new List<bool>();
        AdsService.Instance.ShowRewarded(results.Add);
        Assert.True(Placeholder.IsShowing);
        Assert.True(Placeholder.screen.IsActivated);
        // Game time stands still here, yet the loop below must see the ad finish, so its countdown
        // cannot depend on scaled time.
        Assert.Equal(0f, Clock.Scale);
        Assert.False(AdsService.Instance.IsRewardedAvailable());
        Assert.True(Placeholder.Get<Canvas>()!.sortingOrder >= AdPlaceholder.SortingOrder);

        Assert.True(host.RunUntil(() => !Placeholder.IsShowing, 100));
        // The screen goes and the clock restarts first; the result follows on the next frame, so
        // the callback runs with the game already moving.
        Assert.Empty(results);
        Assert.Equal(1f, Clock.Scale);
        host.Frame();
        Assert.Equal(new[] { true }, results);

        // Long enough to show that the callback is not repeated and that the next video has become
        // ready.
        host.RunSeconds(10f);
        Assert.Single(results);
        Assert.True(AdsService.Instance.IsRewardedAvailable());
    }

    [Fact]
    public void Closing_a_video_early_reports_false()
    {
        var host = ReadyDemo();
        var results = new List<bool>();
        AdsService.Instance.ShowRewarded(results.Add);
        host.RunSeconds(1.05f);
        Assert.Equal("Reward in 4", Placeholder.countdown.text);

        // The countdown still has 4 to go, so the reward is not earned and closing must report
        // false.
        host.Click(Placeholder.closeButton);
        host.Frame();

        Assert.Equal(new[] { false }, results);
        Assert.False(Placeholder.screen.ActivatedSelf);
        Assert.False(AdsService.Instance.IsRewardedAvailable());
    }

    [Fact]
    public void The_placeholder_covers_the_screen_and_blocks_the_buttons_under_it()
    {
        var host = ReadyDemo();
        // An ordinary game canvas without a raised sorting order, so the ad's canvas lies above it
        // and takes the click aimed at the button.
        var canvas = new SceneObject("GameCanvas");
        canvas.Attach<Canvas>();
        var under = HudKit.Button(canvas.Transform, "Under", Anchors.Center, System.Numerics.Vector2.Zero,
            new System.Numerics.Vector2(200f, 80f), Color.White, "UNDER", 20f);
        AdsService.Instance.ShowRewarded(_ => { });

        host.Click(under);

        Assert.Equal(0, under.ClickCount);
    }

    [Fact]
    public void An_interstitial_calls_its_closed_callback_once()
    {
        var host = ReadyDemo();
        var closed = 0;
        AdsService.Instance.ShowInterstitial(() => closed++);
        host.Frame();
        Assert.Equal("Closes in 3", Placeholder.countdown.text);
        Assert.True(host.RunUntil(() => closed > 0, 100));
        host.RunSeconds(5f);
        Assert.Equal(1, closed);
        // The callback is optional, and five seconds after the first ad another can already be
        // shown.
        AdsService.Instance.ShowInterstitial();
        Assert.True(Placeholder.IsShowing);
    }

    [Fact]
    public void The_placeholder_and_banner_outlive_a_scene_load_and_initialize_twice_is_harmless()
    {
        var host = ReadyDemo();
        var first = Placeholder;
        AdsService.Instance.Initialize();
        Assert.Same(first, Placeholder);
        // The new scene makes one plain object and no ads, so a placeholder found after the load
        // must be the one that survived it.
        Scenes.RegisterScene("AdsEmptyScene", static () => _ = new SceneObject("Nothing"));

        AdsService.Instance.ShowBanner(BannerPosition.BOTTOM);
        Scenes.Load("AdsEmptyScene");
        host.Frame();

        Assert.False(first.IsDestroyed);
        Assert.True(first.banner.ActivatedSelf);
        AdsService.Instance.HideBanner();
        Assert.False(first.banner.ActivatedSelf);
        // Nothing is asserted after this: hiding a hidden banner only has to return without
        // throwing.
        AdsService.Instance.HideBanner();
    }

    [Fact]
    public void An_unknown_network_name_is_refused()
    {
        var error = Assert.Throws<ArgumentException>(() => AdsService.Configure("admob"));
        // The message must quote the refused name.
        Assert.Contains("admob", error.Message);
    }
}
