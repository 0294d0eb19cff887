/*
 * Checks that the menu can be worked by keyboard and pad: where the focus ring opens and moves,
 * that confirm keys press the button under it, and that back keys act as the on-screen buttons do.
 * GoTo brings a fresh MenuFixture to a named screen, Tap presses one key and runs one frame, and
 * Settle lets moving panels land before state is read. Snapshot turns panel places and flags into
 * one string, so whole menu states can be compared. Gui and Game are static members of the
 * fixture, so tests work on one menu at a time and dispose it before making another.
 */
using System.Numerics;
using Quillmoss.Builders;
using Quillmoss.Menus;
using Quillmoss.Platform.Controls;
using Quillmoss.Platform.Objects;
using Quillmoss.Platform.UI;
using Quillmoss.Services;
using Quillmoss.Tables;
using Quillmoss.Tests.Menus;
using Quillmoss.Widgets;
using Xunit;
using static Quillmoss.Tests.Focus.FocusWalk;

namespace Quillmoss.Tests.Focus;

public sealed class MenuKeysTests
{
    /// <summary>Each screen and panel of the menu, reached with the pointer as a player would.</summary>
    private static void GoTo(MenuFixture menu, string screen)
    {
        var gui = MenuFixture.Gui;
        switch (screen)
        {
            // The fixture already starts here, so there is nothing to press.
            case "main menu":
                break;
            case "main menu on a locked world":
                menu.Click("NextWorldBtn");
                break;
            case "car selector":
                menu.Click(gui.world.selectBtn);
                break;
            case "coin shop over main menu":
                menu.Click("CoinShopBtn");
                break;
            // Claims the prize first, so the shop opens with no daily reward left to offer and the
            // ring has to choose another button.
            case "coin shop after today's prize":
                menu.Click("DailyRewardBtn");
                menu.Click("ClaimBtn");
                // PressKey only queues the key; Settle runs the frames that read it and close the
                // calendar before the shop button is clicked.
                menu.Host.InputDevice.PressKey(Key.Escape);
                menu.Settle();
                menu.Click("CoinShopBtn");
                break;
            case "coin shop over car selector":
                menu.Click(gui.world.selectBtn);
                menu.Click("CoinShopBtn");
                break;
            case "results":
                menu.ReturnFromRun(300f, 12);
                break;
            case "coin shop over results":
                menu.ReturnFromRun(300f, 12);
                menu.Click("CoinShopBtn");
                break;
            case "level-up panel":
                // Both values are set before the run returns, because the results screen decides
                // from them whether to raise the panel.
                MenuFixture.Game.fillBarInt = 5;
                MenuFixture.Game.upgradeLevel = true;
                menu.ReturnFromRun(800f, 10);
                break;
            case "daily reward":
                menu.Click("DailyRewardBtn");
                break;
            case "records":
                menu.Click("LeaderboardBtn");
                break;
            case "settings":
                menu.Click("SettingsBtn");
                break;
            default:
                // A mistyped name fails here instead of quietly testing the main menu.
                throw new ArgumentException(screen);
        }
    }

    /// <summary>
    /// Each name needs a case in GoTo. The shop after today's prize is left to the opening-button
    /// test, which names it in its own rows.
    /// </summary>
    public static TheoryData<string> Screens() => new()
    {
        "main menu", "main menu on a locked world", "car selector", "coin shop over main menu",
        "coin shop over car selector", "results", "coin shop over results", "level-up panel", "daily reward",
        "records", "settings",
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void The_arrows_alone_take_the_ring_to_every_button_a_pointer_could_press(string screen)
    {
        using var menu = new MenuFixture();
        GoTo(menu, screen);
        // Taken before any arrow is pressed, so the pointer's set owes nothing to the ring's
        // travels.
        var pressable = PressableByPointer();
        Assert.NotEmpty(pressable);

        var reached = Explore(menu.Host);

        // Equality works both ways: a button the arrows miss fails, and so does one they reach
        // that the pointer cannot press. Comparing sorted names makes the failure show which.
        Assert.Equal(Names(pressable), Names(reached));
    }

    /// <summary>
    /// The coin shop rows show the order of preference: the daily reward while it can be claimed,
    /// even with ads on; then the video button if the demo network is set; otherwise the back
    /// button.
    /// </summary>
    [Theory]
    [InlineData("main menu", "SelectBtn")]
    [InlineData("car selector", "CarSelectorPlayBtn")]
    [InlineData("coin shop over main menu", MenuCoinShop.DailyButtonName)]
    [InlineData("coin shop over main menu", MenuCoinShop.DailyButtonName, AdsService.DemoNetwork)]
    [InlineData("coin shop after today's prize", MenuCoinShop.VideoButtonName, AdsService.DemoNetwork)]
    [InlineData("coin shop after today's prize", "BackBtn")]
    [InlineData("results", "MissionRewardBtn")]
    [InlineData("level-up panel", "CloseLevelUpgradeBtn")]
    [InlineData("daily reward", "ClaimBtn")]
    [InlineData("records", "BackBtn")]
    [InlineData("settings", "SettingsDoneBtn")]
    public void A_screen_opens_with_the_ring_on_its_likeliest_button(string screen, string expected, string ads = AdsService.NoneNetwork)
    {
        using var menu = new MenuFixture(ads: ads);
        GoTo(menu, screen);
        if (!UIFocus.RingVisible)
        {
            Tap(menu.Host, Key.Down); // the pointer hid the ring; the first key only shows it
        }

        Assert.True(UIFocus.RingVisible);
        Assert.Equal(expected, UIFocus.Focused?.Owner.Name);
    }

    [Theory]
    [InlineData(Key.Left, "PreviousWorldBtn")]
    [InlineData(Key.Right, "NextWorldBtn")]
    public void From_play_left_and_right_go_to_the_world_arrows(Key key, string expected)
    {
        using var menu = new MenuFixture();
        menu.Settle();
        // Pins the starting point, so the single key below is known to move from the play button.
        Assert.Same(MenuFixture.Gui.world.selectBtn, UIFocus.Focused);

        Tap(menu.Host, key);

        Assert.Equal(expected, UIFocus.Focused!.Owner.Name);
    }

    [Fact]
    public void Enter_alone_leaves_the_menu_for_the_first_world()
    {
        using var menu = new MenuFixture();

        // The ring starts on the select button, so the first Enter opens the car selector and the
        // second presses that panel's own play button.
        Tap(menu.Host, Key.Enter);
        menu.Settle();
        Assert.True(MenuFixture.Gui.carSelectorActive);
        Assert.Equal(GuiManager.OnScreen, MenuFixture.At(MenuFixture.Gui.carSelectorPanel));

        Tap(menu.Host, Key.Enter);
        // Read with no Settle, so the loading panel has to show within the frame of the key press.
        Assert.True(MenuFixture.Loading.loadingPanel.ActivatedSelf);
        Assert.Equal(WorldTable.Worlds[0].sceneName, MenuFixture.Game.worldSelected);
    }

    [Theory]
    [InlineData(Key.Enter)]
    [InlineData(Key.Space)]
    public void Enter_space_and_the_pad_press_the_button_under_the_ring_once(Key key)
    {
        using var menu = new MenuFixture();
        Tap(menu.Host, Key.Up); // PLAY → one of the arrows above it, then over to the left one and back right
        Tap(menu.Host, Key.Left);
        Tap(menu.Host, Key.Right);
        Assert.Equal("NextWorldBtn", UIFocus.Focused!.Owner.Name);
        // Kept so that the pad press below can be shown to hit the same button: the ring must not
        // move when a click changes the world.
        var arrow = UIFocus.Focused;

        Tap(menu.Host, key);
        // One tap must give one click; a key handled twice would also carry the world index past
        // 1.
        Assert.Equal(1, arrow.ClickCount);
        Assert.Equal(1, MenuFixture.Gui.currentWorldIndex);
        Tap(menu.Host, PadButton.Confirm);
        Assert.Equal(2, arrow.ClickCount);
        Assert.Equal(2, MenuFixture.Gui.currentWorldIndex);
    }

    [Fact]
    public void A_pointer_press_hides_the_ring_and_the_next_key_brings_it_back_without_moving_it()
    {
        using var menu = new MenuFixture();
        Tap(menu.Host, Key.Up);
        Tap(menu.Host, Key.Left);
        var before = UIFocus.Focused;
        Assert.Equal("PreviousWorldBtn", before!.Owner.Name);

        menu.Host.ClickAt(new Vector2(5f, 300f)); // on the backdrop, nothing there
        Assert.False(UIFocus.RingVisible);
        // From this button Right would normally move to NextWorldBtn, so an unchanged focus proves
        // that the key was spent on showing the ring.
        Tap(menu.Host, Key.Right);

        Assert.True(UIFocus.RingVisible);
        Assert.Same(before, UIFocus.Focused);
    }

    [Fact]
    public void The_pointer_still_clicks_while_a_pad_holds_a_direction()
    {
        using var menu = new MenuFixture();
        var state = menu.Host.InputDevice;
        // Unlike Tap, this runs no frame, so the pad's press is still unread when the click
        // begins.
        state.PressPad(PadButton.Left);
        menu.Click(MenuFixture.ButtonNamed("CoinShopBtn"));

        Assert.True(MenuFixture.Gui.coinShopActive);
    }

    /// <summary>Where every panel rests and what shows, after everything has landed.</summary>
    private static string Snapshot()
    {
        var gui = MenuFixture.Gui;
        // Panels that slide are described by position, those that switch on and off by their
        // flags. The ring and the click counts are left out, so tests that care about them check
        // them separately.
        return string.Join(" | ",
            MenuFixture.At(gui.worldSelectorPanel), MenuFixture.At(gui.carSelectorPanel), MenuFixture.At(gui.coinShopPanel),
            MenuFixture.At(gui.gameOverPanel), MenuFixture.At(gui.bottomHolderPanel), MenuFixture.At(gui.topHolderPanel),
            "back " + gui.backBtn.ActivatedSelf, "cars " + gui.carHolder.ActivatedSelf, "shop " + gui.coinShopActive,
            "selector " + gui.carSelectorActive, "over " + MenuFixture.Game.gameOver,
            "level-up " + gui.gameOver.LevelUnlockPanel.ActivatedSelf, "daily " + gui.dailyRewardPanel.ActivatedSelf,
            "bar " + MenuFixture.Game.fillBarInt);
    }

    /// <summary>
    /// The flag picks the key: false for Escape, true for the pad's cancel. The level-up panel,
    /// daily reward and settings close by buttons of their own and have separate tests.
    /// </summary>
    public static TheoryData<string, bool> ScreensWithABack() => new()
    {
        { "car selector", false }, { "car selector", true },
        { "coin shop over main menu", false }, { "coin shop over main menu", true },
        { "coin shop over car selector", false }, { "coin shop over car selector", true },
        { "results", false }, { "results", true },
        { "coin shop over results", false }, { "coin shop over results", true },
        { "records", false }, { "records", true },
    };

    [Theory]
    [MemberData(nameof(ScreensWithABack))]
    public void Esc_and_the_pads_back_do_what_the_back_button_does(string screen, bool pad)
    {
        // Declared outside the blocks because the pointer's menu is disposed before the second one
        // is built; only these two results carry over.
        string byPointer;
        int slidesByPointer;
        using (var menu = new MenuFixture())
        {
            GoTo(menu, screen);
            menu.Click(MenuFixture.Gui.backBtn.Get<Button>()!);
            byPointer = Snapshot();
            // Counts the slide sound over the whole visit. GoTo takes the same path both times, so
            // equal totals mean that the back step itself played it equally often.
            slidesByPointer = menu.Plays(SoundManager.instance!.fxEffects.panelSlideFx!.Name);
        }

        using (var menu = new MenuFixture())
        {
            GoTo(menu, screen);
            var before = Snapshot();
            PressBack(menu, pad);
            menu.Settle();

            // Without this, a back key and a back button that both did nothing would pass as
            // equal.
            Assert.NotEqual(before, Snapshot());
            Assert.Equal(byPointer, Snapshot());
            Assert.Equal(slidesByPointer, menu.Plays(SoundManager.instance!.fxEffects.panelSlideFx!.Name));
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Back_keys_go_back_screen_by_screen_to_the_main_menu_and_stop_there(bool pad)
    {
        using var menu = new MenuFixture();
        // Two levels deep, so the first back uncovers the car selector and the second the main
        // menu.
        GoTo(menu, "coin shop over car selector");

        PressBack(menu, pad);
        menu.Settle();
        Assert.True(MenuFixture.Gui.carSelectorActive);
        Assert.False(MenuFixture.Gui.coinShopActive);
        PressBack(menu, pad);
        menu.Settle();
        Assert.False(MenuFixture.Gui.carSelectorActive);
        // Taken at the bottom of the stack: a third back must change neither the panels nor the
        // number of slide sounds.
        var mainMenu = Snapshot();
        var slides = menu.Plays(SoundManager.instance!.fxEffects.panelSlideFx!.Name);

        PressBack(menu, pad);
        menu.Settle();
        Assert.Equal(mainMenu, Snapshot());
        Assert.Equal(slides, menu.Plays(SoundManager.instance!.fxEffects.panelSlideFx!.Name));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Back_keys_close_the_level_up_panel_first_as_its_own_button_does(bool pad)
    {
        using var menu = new MenuFixture();
        GoTo(menu, "level-up panel");

        PressBack(menu, pad);
        menu.Settle();
        Assert.False(MenuFixture.Gui.gameOver.LevelUnlockPanel.ActivatedSelf);
        // GoTo set the bar to 5, so zero here shows that the key did the button's whole job and
        // did not merely hide the panel.
        Assert.Equal(0f, MenuFixture.Game.fillBarInt);
        Assert.Equal("0/10000", MenuFixture.Gui.topHolder.playerLevelText.text);
        // The first back is used up by the panel, leaving the results in place; it takes a second
        // to leave them.
        Assert.True(MenuFixture.Game.gameOver);
        Assert.Equal(GuiManager.OnScreen, MenuFixture.At(MenuFixture.Gui.gameOverPanel));

        PressBack(menu, pad);
        menu.Settle();
        Assert.False(MenuFixture.Game.gameOver);
        Assert.Equal(GuiManager.OnScreen, MenuFixture.At(MenuFixture.Gui.worldSelectorPanel));
    }

    // The card rises with the results from below the screen, so for some frames it shows while its button does not.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_back_key_pressed_while_the_level_up_card_rises_lands_the_results_and_closes_the_card(bool pad)
    {
        using var menu = new MenuFixture(game =>
        {
            game.fillBarInt = 5;
            game.upgradeLevel = true;
        });
        // Sets up the end of a run by hand and loads the menu directly, so the test can step in
        // while the panels are still moving.
        MenuFixture.Game.gameOver = true;
        MenuFixture.Game.currentDistance = 800f;
        Scenes.LoadNow(MenuScene.Name);
        // Read after the load, which builds a new menu; a reference taken earlier would point at
        // the old one.
        var gui = MenuFixture.Gui;
        var card = gui.gameOver.LevelUnlockPanel;
        // Stops on the first frame the card is active, or gives up after 120.
        Assert.True(menu.Host.RunUntil(() => card.IsActivated, 120), "the level-up card never showed");
        var close = MenuFixture.ButtonNamed("CloseLevelUpgradeBtn");
        var centre = close.Owner.Get<Placement>()!.GetWorldRect().Center;
        // Guards the premise: if the button's centre were already on screen, the test would pass
        // without touching the case it is meant for.
        Assert.False(Canvas.RootRect().Contains(centre), "the card's button is on screen already: the test misses its rise");

        PressBack(menu, pad);

        // The key closes the card through its own button, even though a pointer could not reach
        // that button yet.
        Assert.Equal(1, close.ClickCount);
        Assert.False(card.ActivatedSelf);
        // No Settle has run since the key, so the results must have jumped to their resting place
        // in that one frame instead of finishing the slide.
        Assert.Equal(GuiManager.OnScreen, MenuFixture.At(gui.gameOverPanel));
        Assert.Same(gui.resultsScreen, gui.screens.Top);
        menu.Settle();
        // Checked again after settling, in case a slide still under way carried the panel off
        // after the jump.
        Assert.Equal(GuiManager.OnScreen, MenuFixture.At(gui.gameOverPanel));
        // The same key press must not also reach the back button behind the card.
        Assert.Equal(0, gui.backBtn.Get<Button>()!.ClickCount);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Back_keys_close_the_daily_reward_calendar_and_leave_the_screen_under_it(bool pad)
    {
        using var menu = new MenuFixture();
        GoTo(menu, "car selector");
        // Opened over the car selector rather than the main menu, so a back key that went one
        // screen too far would show.
        menu.Click("DailyRewardBtn");
        Assert.True(MenuFixture.Gui.dailyRewardPanel.ActivatedSelf);

        PressBack(menu, pad);
        menu.Settle();

        Assert.False(MenuFixture.Gui.dailyRewardPanel.ActivatedSelf);
        Assert.True(MenuFixture.Gui.carSelectorActive);
        Assert.Equal(GuiManager.OnScreen, MenuFixture.At(MenuFixture.Gui.carSelectorPanel));
    }

    // The records are a screen of the stack, so their back is checked with the other screens that have one.
    [Theory]
    [InlineData("settings", false)]
    [InlineData("settings", true)]
    public void Back_keys_close_a_card_opened_from_the_bottom_bar_and_leave_the_main_menu_as_it_was(string card, bool pad)
    {
        using var menu = new MenuFixture();
        // The baseline is taken before the card opens, and the ring is noted with it because
        // Snapshot does not cover focus.
        var mainMenu = Snapshot();
        var ring = UIFocus.Focused;
        GoTo(menu, card);
        // The settings open as an overlay, the records as a screen on the stack.
        Assert.True(OverlayPanel.Front != null || MenuFixture.Gui.screens.Top != MenuFixture.Gui.mainMenuScreen);
        // The card must take the focus for itself, or the keys would still act on the menu
        // beneath.
        Assert.NotSame(ring, UIFocus.Focused);

        PressBack(menu, pad);
        menu.Settle();

        Assert.Null(OverlayPanel.Front);
        Assert.Same(MenuFixture.Gui.mainMenuScreen, MenuFixture.Gui.screens.Top);
        Assert.Equal(mainMenu, Snapshot());
    }

    /// <summary>
    /// Runs only the single frame of the tap, so callers settle before they read resting places;
    /// the rising-card test reads at once on purpose.
    /// </summary>
    private static void PressBack(MenuFixture menu, bool pad)
    {
        if (pad)
        {
            Tap(menu.Host, PadButton.Cancel);
        }
        else
        {
            Tap(menu.Host, Key.Escape);
        }
    }
}
