/*
 * Clicks through the coin shop's two offers and checks what each does to the player's balance.
 * Each test builds its own MenuFixture, whose ads argument picks the ad network, opens the shop
 * and notes the balance first, so the assertions measure a change and not a fixed total. The video
 * only becomes ready or finishes as the host runs, so the order is wait or run first, then click,
 * then read.
 */
using Quillmoss.Builders;
using Quillmoss.Menus;
using Quillmoss.Services;
using Quillmoss.Tables;
using Xunit;

namespace Quillmoss.Tests.Menus;

/// <summary>The coin shop's two offers do what the desktop can: pay for a watched video, open the daily reward.</summary>
public sealed class CoinShopOfferTests
{
    [Fact]
    public void TheVideoOfferPaysTheFreeCoinsOnceTheVideoIsWatched()
    {
        using var menu = new MenuFixture(ads: AdsService.DemoNetwork);
        var game = MenuFixture.Game;
        menu.Click("CoinShopBtn");
        var video = MenuFixture.ButtonNamed(MenuCoinShop.VideoButtonName);
        // The button turns interactable only when a video is ready, so the balance is noted after
        // this wait, just before the click.
        Assert.True(menu.Host.RunUntil(() => video.interactable, 600), "no video became ready");
        var before = game.coinAmount;

        menu.Host.Click(video);
        // The cast holds because this test asked for the demo network; its placeholder stands on
        // screen in place of a video.
        var placeholder = ((DemoAdNetwork)AdsService.Instance.Network).Placeholder!;
        Assert.True(placeholder.IsShowing);
        // Runs 0.2 s past the rewarded length, so the close click counts as a video watched to its
        // end.
        menu.Host.RunSeconds(DemoAdNetwork.RewardedSeconds + 0.2f);
        menu.Host.Click(placeholder.closeButton);
        menu.Settle();

        // The reward must agree in three places: the running game, the label in the top bar and
        // the save.
        Assert.Equal(before + ShopTuning.FreeCoinReward, game.coinAmount);
        Assert.Equal(game.coinAmount.ToString(System.Globalization.CultureInfo.InvariantCulture), MenuFixture.Gui.topHolder.totalCoinText.text);
        Assert.Equal(game.coinAmount, menu.Saved().getCoins());
    }

    [Fact]
    public void WithoutAVideoReadyTheVideoOfferCannotBePressed()
    {
        using var menu = new MenuFixture(ads: AdsService.NoneNetwork);
        menu.Click("CoinShopBtn");
        var video = MenuFixture.ButtonNamed(MenuCoinShop.VideoButtonName);
        var before = MenuFixture.Game.coinAmount;

        // Gives a video time to turn up before the press, so a button that merely starts out
        // disabled would not pass.
        menu.Host.RunSeconds(6f);
        menu.Click(video);

        Assert.False(video.interactable);
        // A count of 0 shows that the press never reached the button, which an unchanged balance
        // alone would not.
        Assert.Equal(0, video.ClickCount);
        Assert.Equal(before, MenuFixture.Game.coinAmount);
    }

    [Fact]
    public void TheDailyOfferOpensTheCalendarOverTheShopAndItsPrizeIsBanked()
    {
        using var menu = new MenuFixture();
        var gui = MenuFixture.Gui;
        var before = MenuFixture.Game.coinAmount;
        menu.Click("CoinShopBtn");

        menu.Click(MenuCoinShop.DailyButtonName);
        Assert.True(gui.dailyRewardPanel.IsActivated);
        var calendar = gui.dailyRewardPanel.Get<DailyRewardPanel>()!;
        menu.Click(calendar.claimBtn);

        // A first claim pays the table's first prize, and the shop must still be open under the
        // calendar afterwards.
        Assert.Equal(before + DailyPrizeTable.Prizes[0], MenuFixture.Game.coinAmount);
        Assert.True(gui.coinShopActive);
    }
}
