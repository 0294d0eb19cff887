/*
 * Checks how results screens are counted towards an interstitial. Each round fakes the end of a
 * run through the fixture, which reopens the menu on its results, and then reads the games-played
 * counter and the demo placeholder.
 */
using Quillmoss.Services;
using Xunit;

namespace Quillmoss.Tests.Menus;

public sealed class InterstitialTests
{
    [Fact]
    public void With_interstitials_always_loaded_every_fourth_results_screen_shows_one()
    {
        using var menu = new MenuFixture(ads: AdsService.DemoNetwork);
        var after = MenuFixture.Gui.vars.showInterstitialAfter;
        var placeholder = ((DemoAdNetwork)AdsService.Instance.Network).Placeholder!;
        var shownOn = new List<int>();
        var counts = new List<int>();

        // With after at 3 this makes 2 * (3 + 1) = 8 screens, two full cycles, so the counter's
        // return to 0 is seen twice.
        for (var screen = 1; screen <= 2 * (after + 1); screen++)
        {
            Assert.True(menu.Host.RunUntil(() => AdsService.Instance.IsInterstitialAvailable(), 1200));
            menu.ReturnFromRun(100f, 0);
            counts.Add(MenuFixture.Game.gamesPlayed);
            if (placeholder.IsShowing)
            {
                shownOn.Add(screen);
                // The ad must close before the next round, or it would be taken for a new one
                // there.
                Assert.True(menu.Host.RunUntil(() => !placeholder.IsShowing, 1200));
            }
        }

        Assert.Equal(3, after);
        Assert.Equal(new[] { 4, 8 }, shownOn);
        Assert.Equal(new[] { 1, 2, 3, 0, 1, 2, 3, 0 }, counts);
    }

    [Theory]
    [InlineData(AdsService.NoneNetwork, true)]
    [InlineData(AdsService.DemoNetwork, false)]
    public void Results_screens_without_an_interstitial_or_without_ads_are_not_counted(string network, bool canShowAds)
    {
        using var menu = new MenuFixture(game => game.canShowAds = canShowAds, ads: network);

        for (var screen = 0; screen < 6; screen++)
        {
            // Gives the demo network time to load, so in that case only canShowAds keeps the count
            // at 0.
            menu.Host.RunSeconds(DemoAdNetwork.ReadyDelaySeconds + 1f);
            menu.ReturnFromRun(100f, 0);
        }

        Assert.Equal(0, MenuFixture.Game.gamesPlayed);
        if (AdsService.Instance.Network is DemoAdNetwork demo)
        {
            Assert.False(demo.Placeholder!.IsShowing);
        }
    }
}
