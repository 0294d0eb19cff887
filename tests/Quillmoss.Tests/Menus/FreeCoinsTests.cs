/*
 * Checks the free-coin button in the menu's top bar with a demo ad network and with none. Each
 * test boots its own menu and reads the coin total first, then compares it after the press, since
 * the starting balance is not fixed. Where a video is needed, the test waits for the button to
 * become interactable, because a video is not ready at boot.
 */
using Quillmoss.Platform.Services;
using Quillmoss.Services;
using Xunit;

namespace Quillmoss.Tests.Menus;

public sealed class FreeCoinsTests
{
    [Fact]
    public void A_watched_video_adds_100_coins_once_shows_them_and_saves()
    {
        using var menu = new MenuFixture(ads: AdsService.DemoNetwork);
        var free = MenuFixture.Gui.topHolder.freeCoinRewardBtn;
        var before = MenuFixture.Game.coinAmount;
        Assert.True(menu.Host.RunUntil(() => free.interactable, 600));

        menu.Host.Click(free);
        menu.Host.RunSeconds(DemoAdNetwork.RewardedSeconds + 1f);
        // The first wait outlasts the video. These ten further seconds leave room for a late
        // second payment, so the exact +100 and the single log entry show that one video pays
        // once.
        menu.Host.RunSeconds(10f);

        Assert.Equal(before + 100, MenuFixture.Game.coinAmount);
        Assert.Equal((before + 100).ToString(), MenuFixture.Gui.topHolder.totalCoinText.text);
        Assert.Equal(before + 100, menu.Saved().getCoins());
        Assert.Equal(1, Log.Count("Completed True"));
        Assert.Equal(1, menu.Plays(SoundManager.instance!.fxEffects.coinEarnedFx!.Name));
    }

    [Fact]
    public void A_video_closed_early_pays_nothing_and_plays_no_coin_sound()
    {
        using var menu = new MenuFixture(ads: AdsService.DemoNetwork);
        var free = MenuFixture.Gui.topHolder.freeCoinRewardBtn;
        var before = MenuFixture.Game.coinAmount;
        Assert.True(menu.Host.RunUntil(() => free.interactable, 600));
        menu.Host.Click(free);
        var placeholder = ((DemoAdNetwork)AdsService.Instance.Network).Placeholder!;
        Assert.True(placeholder.IsShowing);

        menu.Host.Click(placeholder.closeButton);
        menu.Host.RunSeconds(1f);

        Assert.False(placeholder.IsShowing);
        Assert.Equal(before, MenuFixture.Game.coinAmount);
        Assert.False(Log.Contains("Completed True"));
        Assert.Equal(0, menu.Plays(SoundManager.instance!.fxEffects.coinEarnedFx!.Name));
    }

    [Fact]
    public void Without_a_video_ready_the_free_coin_button_cannot_be_pressed()
    {
        using var menu = new MenuFixture(ads: AdsService.NoneNetwork);
        var free = MenuFixture.Gui.topHolder.freeCoinRewardBtn;
        var before = MenuFixture.Game.coinAmount;

        // Even after six seconds the button stays off, so the press must leave its click count at
        // 0.
        menu.Host.RunSeconds(6f);
        Assert.False(free.interactable);
        menu.Click(free);

        Assert.Equal(0, free.ClickCount);
        Assert.Equal(before, MenuFixture.Game.coinAmount);
    }

    [Fact]
    public void The_free_coin_button_follows_the_video_while_one_plays()
    {
        using var menu = new MenuFixture(ads: AdsService.DemoNetwork);
        var free = MenuFixture.Gui.topHolder.freeCoinRewardBtn;
        Assert.False(free.interactable);
        Assert.True(menu.Host.RunUntil(() => free.interactable, 600));

        menu.Host.Click(free);

        Assert.False(free.interactable);
    }
}
