/*
 * Follows the daily allowance of free-coin videos across three starts of the game on one data
 * folder: using it up, restarting the same day and starting on the next day. The date comes from a
 * replaced clock and the used videos from the save, so the folder must stay the same throughout.
 */
using Quillmoss.Ranks;
using Quillmoss.Services;
using Quillmoss.Tables;
using Xunit;

namespace Quillmoss.Tests.Menus;

public sealed class FreeVideoLimitTests
{
    [Fact]
    public void The_free_coin_video_pays_its_daily_number_of_times_says_so_on_its_button_and_starts_again_the_next_day()
    {
        var folder = Shop.ShopFixture.NewDataDir();
        var day = new DateTime(2027, 1, 2, 10, 0, 0);
        // The lambda captures the variable, not its value, so moving day forward later changes the
        // game's date without setting the clock again.
        Garage.Clock = () => day;
        try
        {
            var limit = ShopTuning.FreeCoinVideosPerDay;
            using (var menu = new MenuFixture(ads: AdsService.DemoNetwork, folder: folder))
            {
                var button = MenuFixture.Gui.topHolder.freeCoinRewardBtn;
                var caption = MenuFixture.Gui.topHolder.freeVideosText;
                Assert.Equal("FREE " + limit + "/" + limit, caption.text);
                var start = MenuFixture.Game.coinAmount;
                for (var i = 0; i < limit; i++)
                {
                    Assert.True(menu.Host.RunUntil(() => button.interactable, 2000), "video " + (i + 1) + " never ready");
                    // Read anew each round, so the wait below ends on this video's payment and not
                    // on an earlier one.
                    var before = MenuFixture.Game.coinAmount;
                    menu.Host.Click(button);
                    Assert.True(menu.Host.RunUntil(() => MenuFixture.Game.coinAmount > before, 2000), "video " + (i + 1) + " never paid");
                }

                Assert.Equal(start + limit * ShopTuning.FreeCoinReward, MenuFixture.Game.coinAmount);
                Assert.Equal("TOMORROW", caption.text);
                Assert.Equal("No more videos today", MenuFixture.Gui.coinShopScreen.videosLeftText.text);
                // Once a further video has loaded, a disabled button can only be due to the
                // used-up allowance, not to a missing video.
                menu.Host.RunSeconds(DemoAdNetwork.ReadyDelaySeconds + 1f);
                Assert.True(AdsService.Instance.IsRewardedAvailable());
                Assert.False(button.interactable);
                // Calls the handler directly, past the disabled button, to show that the limit
                // holds there too.
                MenuFixture.Gui.FreeCoins();
                menu.Host.RunSeconds(DemoAdNetwork.RewardedSeconds + 1f);
                Assert.Equal(start + limit * ShopTuning.FreeCoinReward, MenuFixture.Game.coinAmount);
            }

            // A restart the same day does not give the videos back.
            using (new MenuFixture(ads: AdsService.DemoNetwork, folder: folder))
            {
                Assert.Equal("TOMORROW", MenuFixture.Gui.topHolder.freeVideosText.text);
            }

            day = day.AddDays(1);
            using (var menu = new MenuFixture(ads: AdsService.DemoNetwork, folder: folder))
            {
                Assert.Equal("FREE " + limit + "/" + limit, MenuFixture.Gui.topHolder.freeVideosText.text);
                Assert.True(menu.Host.RunUntil(() => MenuFixture.Gui.topHolder.freeCoinRewardBtn.interactable, 2000));
            }
        }
        finally
        {
            // The clock is static and outlives the menu, so it is put back even when an assertion
            // fails.
            Garage.Clock = static () => DateTime.Now;
        }
    }
}
