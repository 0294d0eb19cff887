/*
 * Checks what the player sees when the menu opens, and what the buttons along its edges do. A test
 * builds a MenuFixture, whose optional callback prepares the game state that the opening menu then
 * reads, and afterwards looks at the menu through the static MenuFixture.Gui and MenuFixture.Game.
 * The fixture therefore has to exist before either is read, and "using" disposes it when the test
 * ends. Panel positions are compared with the named places of GuiManager, so a panel counts as
 * shown only when it stands exactly at OnScreen.
 */
using Quillmoss.Menus;
using Quillmoss.Platform.Services;
using Quillmoss.Platform.Sound;
using Quillmoss.Platform.UI;
using Quillmoss.Services;
using Quillmoss.Tables;
using Xunit;

namespace Quillmoss.Tests.Menus;

public sealed class MenuOpeningTests
{
    /// <summary>
    /// No callback is passed, so these are the values of a fresh player. The level bar's upper
    /// figure is 5000 times the player level, which gives 5000 at level 1, and no finished mission
    /// leaves the left figure at 0.
    /// </summary>
    [Fact]
    public void A_first_start_opens_the_main_menu_with_an_empty_level_bar_and_the_starting_coins()
    {
        using var menu = new MenuFixture();
        var gui = MenuFixture.Gui;

        Assert.Equal("0/5000", gui.topHolder.playerLevelText.text);
        Assert.Equal(0f, gui.topHolder.playerLevelSlider.Value);
        Assert.Equal(ManagerTuning.TotalCoins.ToString(), gui.topHolder.totalCoinText.text);
        Assert.Equal(GuiManager.OnScreen, MenuFixture.At(gui.worldSelectorPanel));
        Assert.Equal(GuiManager.OnScreen, MenuFixture.At(gui.topHolderPanel));
        Assert.Equal(GuiManager.OnScreen, MenuFixture.At(gui.bottomHolderPanel));
        Assert.Equal(GuiManager.ResultsAway, MenuFixture.At(gui.gameOverPanel));
        Assert.False(gui.backBtn.ActivatedSelf);
        Assert.Equal(WorldTable.Worlds[0].worldName, gui.world.worldName.text);
        Assert.Equal(WorldTable.Worlds[0].description, gui.world.worldInfo.text);
        Assert.Same(gui.world.worldDatas[0].worldImage, gui.world.worldPromoImage.sprite);
        Assert.Equal("PLAY", gui.world.selectBtnText.text);
        Assert.True(gui.world.selectBtn.interactable);
    }

    [Fact]
    public void A_level_two_player_with_three_missions_done_reads_6000_of_10000()
    {
        // Level 2 makes the full bar 2 x 5000 = 10000. Five missions fill it, so each is worth
        // 2000 and three give 6000, which is also the slider's 3/5 = 0.6, compared to four
        // decimals because it is a float.
        using var menu = new MenuFixture(game =>
        {
            game.playerLevel = 2;
            game.fillBarInt = 3;
        });

        Assert.Equal("6000/10000", MenuFixture.Gui.topHolder.playerLevelText.text);
        Assert.Equal(0.6f, MenuFixture.Gui.topHolder.playerLevelSlider.Value, 4);
    }

    [Fact]
    public void Opening_after_a_run_shows_the_results_and_never_slides_in_the_main_menu()
    {
        // The flag has to be set in the callback, because the menu chooses between results and
        // main menu while it opens.
        using var menu = new MenuFixture(game => game.gameOver = true);
        var gui = MenuFixture.Gui;

        Assert.Equal(GuiManager.OnScreen, MenuFixture.At(gui.gameOverPanel));
        Assert.Equal(GuiManager.OnScreen, MenuFixture.At(gui.topHolderPanel));
        Assert.Equal(GuiManager.WorldSelectorAway, MenuFixture.At(gui.worldSelectorPanel));
        Assert.Equal(GuiManager.BottomBarAway, MenuFixture.At(gui.bottomHolderPanel));
        Assert.True(gui.backBtn.ActivatedSelf);
        Assert.False(MenuFixture.Game.gameStarted);
    }

    [Fact]
    public void Opening_the_menu_stops_the_game_and_plays_menu_music_once()
    {
        // Starting from true makes the later False check mean something: opening the menu must
        // have cleared the flag.
        using var menu = new MenuFixture(game => game.gameStarted = true);
        var music = SoundManager.instance!.backgroundMusic.menuMusics[0].Name;

        Assert.False(MenuFixture.Game.gameStarted);
        Assert.Equal(1, menu.Plays(music));
    }

    [Fact]
    public void Sound_twice_returns_volume_flag_and_icon_and_saves_each_time()
    {
        using var menu = new MenuFixture();
        var gui = MenuFixture.Gui;
        // The icon that changes is the Image on the button's first child, not one on the button
        // itself, so a new first child in the layout would break this lookup.
        var icon = gui.bottomHolder.soundBtn.Transform.GetChild(0).Owner.Get<Image>()!;
        Assert.Equal(1f, AudioListener.Volume);
        Assert.Same(gui.bottomHolder.soundOn, icon.sprite);

        // One click has to change four things together: the flag, the listener volume, the icon
        // and the save. The second click must bring each of them back, so a toggle that only works
        // one way fails here.
        menu.Click(gui.bottomHolder.soundBtn);
        Assert.False(MenuFixture.Game.isMusicOn);
        Assert.Equal(0f, AudioListener.Volume);
        Assert.Same(gui.bottomHolder.soundOff, icon.sprite);
        Assert.False(menu.Saved().getIsMusicOn());

        menu.Click(gui.bottomHolder.soundBtn);
        Assert.True(MenuFixture.Game.isMusicOn);
        Assert.Equal(1f, AudioListener.Volume);
        Assert.Same(gui.bottomHolder.soundOn, icon.sprite);
        Assert.True(menu.Saved().getIsMusicOn());
    }

    [Fact]
    public void A_player_who_switched_the_sound_off_opens_the_menu_silent()
    {
        // The menu has to apply a stored choice on opening, without a click. Volume and icon are
        // checked separately since either could be left at its sound-on state.
        using var menu = new MenuFixture(game => game.isMusicOn = false);
        var gui = MenuFixture.Gui;
        var icon = gui.bottomHolder.soundBtn.Transform.GetChild(0).Owner.Get<Image>()!;

        Assert.Equal(0f, AudioListener.Volume);
        Assert.Same(gui.bottomHolder.soundOff, icon.sprite);
    }

    [Theory]
    [InlineData("FacebookBtn", "https://pages.example/facebook")]
    [InlineData("TwitterBtn", "https://pages.example/twitter")]
    [InlineData("MoreGamesBtn", "https://pages.example/games")]
    [InlineData("RateBtn", "https://pages.example/rate")]
    public void Link_buttons_open_their_address_after_the_click_sound(string button, string address)
    {
        using var menu = new MenuFixture();
        // The links are replaced after the menu has opened, so the test passes only if a button
        // looks its address up at the moment of the click.
        MenuFixture.Gui.importantLinks = new ImportantLinks
        {
            facebookPage = "https://pages.example/facebook",
            twitterAccount = "https://pages.example/twitter",
            moreGames = "https://pages.example/games",
            rate = "https://pages.example/rate",
        };
        var click = SoundManager.instance!.fxEffects.buttonClickFx!.Name;

        menu.Click(button);

        // Comparing the whole list, not just its last entry, also catches a click that opens two
        // pages or the page of another button.
        Assert.Equal(new[] { new Uri(address) }, Browser.Opened);
        Assert.Equal(1, menu.Plays(click));
    }

    [Fact]
    public void The_daily_reward_button_opens_the_calendar_and_the_leaderboard_changes_nothing()
    {
        using var menu = new MenuFixture();
        var coins = MenuFixture.Game.coinAmount;

        // The leaderboard button may only open the records screen: no page is opened and the coins
        // stay as they were. That screen is closed with BackBtn before the daily reward button is
        // pressed.
        menu.Click("LeaderboardBtn");
        Assert.Empty(Browser.Opened);
        Assert.Equal(coins, MenuFixture.Game.coinAmount);
        Assert.True(MenuFixture.Gui.recordsScreen.IsOpen);
        menu.Click("BackBtn");

        menu.Click("DailyRewardBtn");
        Assert.True(MenuFixture.Gui.dailyRewardPanel.ActivatedSelf);
    }
}
