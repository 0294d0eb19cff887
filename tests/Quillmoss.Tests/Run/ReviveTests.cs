/*
 * Follows a crash through the revive offer to its two ends: a revive paid with coins or a watched
 * video, or the menu once the offer runs out. The offer opens half a second after the crash, so
 * tests wait for it before clicking. A revive sets Ui.revive at once, but Game.gameOver stays true
 * until a countdown has passed. Tests that read the resumed run therefore wait for gameOver to
 * clear, and a second crash is raised only after that.
 */
using Quillmoss.Platform.Loop;
using Quillmoss.Platform.Objects;
using Quillmoss.Platform.Services;
using Quillmoss.Run;
using Quillmoss.Services;
using Quillmoss.Tables;
using Xunit;

namespace Quillmoss.Tests.Run;

public sealed class ReviveTests
{
    [Fact]
    public void A_crash_with_three_seconds_left_and_a_revive_goes_on_with_thirteen_and_a_full_slider()
    {
        using var run = new RunScene();
        run.StartRun();
        run.Host.RunSeconds(1f);
        run.Game.coinAmount = 800;
        // The revive adds 10 s to what is left: 3 + 10 = 13.
        run.Ui.currentTimer = 3f;
        run.CrashAndWaitForTheOffer();

        run.Host.Click(run.ButtonNamed("CoinsButton"));
        Assert.True(run.Ui.revive);
        Assert.Equal("3", run.Hud.countDownText.text);
        Assert.True(run.Host.RunUntil(() => !run.Game.gameOver, 400));

        Assert.Equal(13f, run.Ui.milestoneTimer);
        // A frame may already have been taken off the clock when the wait ends. The slider allows
        // for it too: 12.979 / 13 is about 0.9984, still above 0.998.
        Assert.InRange(run.Ui.currentTimer, 13f - 0.021f, 13f);
        Assert.True(run.Hud.timeSlider.Value > 0.998f);
        Assert.False(run.Ui.revive);
        Assert.False(run.Hud.countDownText.Owner.ActivatedSelf);
        Assert.True(run.Ui.gameMenuPanel.ActivatedSelf);
    }

    [Fact]
    public void The_offer_shows_half_a_second_after_the_crash_and_the_menu_loads_three_seconds_after_it()
    {
        // With 0.25 s frames the times fall on whole frames: the offer on the 2nd after the crash,
        // the menu on the 12th.
        using var run = new RunScene(step: 0.25f);
        run.StartRun();
        run.Host.Run(4);
        run.Ui.GameOver();
        Assert.True(run.Game.gameOver);
        Assert.Equal(1, run.Announced("Its Over"));

        run.Host.Frame();
        Assert.False(run.Ui.reviveMenuPanel.ActivatedSelf);
        run.Host.Frame();
        Assert.True(run.Ui.reviveMenuPanel.ActivatedSelf);
        Assert.False(run.Ui.gameMenuPanel.ActivatedSelf);
        Assert.Equal(GameUIManager.Round(run.Game.currentDistance), run.Game.lastDistance);

        // Eleven frames make 2.75 s, so 0.25 s of the 3 remains and the slider should read about
        // 0.083.
        run.Host.Run(9);
        Assert.Equal(RunScene.SceneName, run.ActiveScene);
        Assert.InRange(run.Ui.reviveSlider.Value, 0.08f, 0.09f);
        run.Host.Frame();
        Assert.Equal(GameUIManager.MenuSceneName, run.ActiveScene);
        Assert.True(run.Game.gameOver);
    }

    [Fact]
    public void A_revive_within_the_offer_cancels_the_return_to_the_menu()
    {
        using var run = new RunScene(step: 0.25f);
        run.StartRun();
        run.Game.coinAmount = RunTuning.ReviveCoinPrice + 200;
        run.Ui.GameOver();
        run.Host.Run(2);

        run.Host.Click(run.ButtonNamed("CoinsButton"));
        // Five seconds goes well past the moment the menu would have loaded, so a return still
        // pending would show.
        run.Host.RunSeconds(5f);

        Assert.Equal(RunScene.SceneName, run.ActiveScene);
        Assert.False(run.Game.gameOver);
        Assert.True(run.Game.gameStarted);
        Assert.Equal(200, run.Game.coinAmount);
    }

    /// <summary>
    /// The rows are the exact price, one coin short, and 1700 coins over. When one short, the coins
    /// stay untouched and the offer stays open.
    /// </summary>
    [Theory]
    [InlineData(0, true, 0)]
    [InlineData(-1, false, RunTuning.ReviveCoinPrice - 1)]
    [InlineData(1700, true, 1700)]
    public void Coins_revive_only_with_the_revive_s_price(int overPrice, bool revives, int left)
    {
        using var run = new RunScene();
        run.StartRun();
        run.Game.coinAmount = RunTuning.ReviveCoinPrice + overPrice;
        run.Ui.GameOver();
        run.Host.RunSeconds(0.6f);

        run.Host.Click(run.ButtonNamed("CoinsButton"));

        Assert.Equal(left, run.Game.coinAmount);
        Assert.Equal(revives, run.Ui.revive);
        Assert.Equal(!revives, run.Ui.reviveMenuPanel.ActivatedSelf);
    }

    [Fact]
    public void A_second_crash_after_a_revive_opens_the_offer_again()
    {
        using var run = new RunScene();
        run.StartRun();
        // Enough for exactly two revives, so ending at 0 shows that each one was charged once.
        run.Game.coinAmount = 2 * RunTuning.ReviveCoinPrice;
        for (var crash = 0; crash < 2; crash++)
        {
            run.CrashAndWaitForTheOffer();
            run.Host.Click(run.ButtonNamed("CoinsButton"));
            Assert.True(run.Host.RunUntil(() => !run.Game.gameOver, 400));
        }

        Assert.Equal(0, run.Game.coinAmount);
        Assert.Equal(2, run.Announced("Its Over"));
    }

    [Fact]
    public void A_watched_video_revives_and_the_car_comes_back()
    {
        using var run = new RunScene();
        run.StartRun();
        run.Host.RunSeconds(2f);
        run.Ui.PlayerRef!.SetActivated(false); // a crash takes the car off the road
        run.CrashAndWaitForTheOffer();
        var watch = run.ButtonNamed("WatchAdsButton");
        Assert.True(watch.interactable);

        run.Host.Click(watch);
        // The video freezes the clock while it plays. RunUntil counts frames, so it still gets to
        // the reward, after which the scale must be back at 1.
        Assert.Equal(0f, Clock.Scale);
        Assert.True(run.Host.RunUntil(() => run.Ui.revive, 400));

        Assert.True(Log.Contains("Completed True"));
        Assert.True(run.Ui.PlayerRef!.ActivatedSelf);
        Assert.Equal(1f, Clock.Scale);
        Assert.True(run.Host.RunUntil(() => !run.Game.gameOver, 400));
    }

    [Fact]
    public void A_video_closed_early_gives_nothing_and_the_offer_runs_out()
    {
        using var run = new RunScene();
        run.StartRun();
        run.Host.RunSeconds(2f);
        run.CrashAndWaitForTheOffer();
        run.Host.Click(run.ButtonNamed("WatchAdsButton"));
        // One second in, the video is not finished, so closing it must not count as watched.
        run.Host.RunSeconds(1f);

        run.Host.Click(run.ButtonNamed("AdClose"));
        run.Host.Frame();

        Assert.False(run.Ui.revive);
        Assert.False(Log.Contains("Completed True"));
        // The offer must go on running out after the video closes, or the player would be stuck on
        // it.
        Assert.True(run.Host.RunUntil(() => run.ActiveScene == GameUIManager.MenuSceneName, 400));
    }

    [Fact]
    public void With_no_ad_network_the_video_button_stays_disabled()
    {
        using var run = new RunScene(ads: AdsService.NoneNetwork);
        run.StartRun();
        // This is longer than the 2 s after which the button is usable in the watched video test,
        // so a slow load cannot be why it is disabled.
        run.Host.RunSeconds(6f);
        run.CrashAndWaitForTheOffer();

        var watch = run.ButtonNamed("WatchAdsButton");
        Assert.False(watch.interactable);
        run.Host.Click(watch);
        // The click is sent to the disabled button all the same, and the count shows that the
        // button did not take it.
        Assert.Equal(0, watch.ClickCount);
        Assert.False(run.Ui.revive);
    }

    [Fact]
    public void Revive_clears_the_traffic_off_the_road()
    {
        using var run = new RunScene();
        run.StartRun();
        var cars = new List<SceneObject>();
        for (var i = 0; i < 3; i++)
        {
            // These bare objects have nothing but the "Enemy" tag to mark them as traffic.
            cars.Add(new SceneObject("Traffic" + i) { Tag = "Enemy" });
        }

        run.Game.coinAmount = 800;
        run.Ui.GameOver();
        run.Host.RunSeconds(0.6f);
        run.Host.Click(run.ButtonNamed("CoinsButton"));

        // The road must be clear as soon as the click returns, before the countdown, so the car
        // does not come back into traffic.
        Assert.All(cars, car => Assert.False(car.ActivatedSelf));
        Assert.Empty(run.Ui.activeTrafficCars);
    }
}
