/*
 * Walks through the menu's screens by pressing its buttons and checks which panels are shown and
 * which are parked after each step back. GoTo brings a test to a named starting screen, Back finds
 * the current back button, and the assertions compare panel positions with the parking places in
 * GuiManager. The coin shop is the interesting case, since it can lie over the main menu, the car
 * selector or the results, and Back has to return to whichever was beneath it. The flags
 * carSelectorActive, coinShopActive and gameOver are checked along with the panels because they
 * must stay in step with what is visible.
 */
using System.Numerics;
using Quillmoss.Menus;
using Quillmoss.Services;
using Xunit;

namespace Quillmoss.Tests.Menus;

public sealed class NavigationTests
{
    private static readonly Vector3 On = GuiManager.OnScreen;

    /// <summary>Each screen of the menu, reached by the buttons a player would press.</summary>
    private static void GoTo(MenuFixture menu, string screen)
    {
        var gui = MenuFixture.Gui;
        // A name that matches no case clicks nothing and leaves the main menu open, so a misspelt
        // screen shows up only through the assertions that follow.
        switch (screen)
        {
            case "car selector":
                menu.Click(gui.world.selectBtn);
                break;
            case "coin shop over car selector":
                menu.Click(gui.world.selectBtn);
                menu.Click("CoinShopBtn");
                break;
            case "coin shop over main menu":
                menu.Click("CoinShopBtn");
                break;
            case "results":
                menu.ReturnFromRun(100f, 0);
                break;
            case "coin shop over results":
                menu.ReturnFromRun(100f, 0);
                menu.Click("CoinShopBtn");
                break;
        }
    }

    [Fact]
    public void Back_from_the_car_selector_returns_to_the_main_menu_and_hides_itself()
    {
        using var menu = new MenuFixture();
        var gui = MenuFixture.Gui;
        GoTo(menu, "car selector");
        // The starting state is asserted first, so that the checks after Back prove a change and
        // cannot pass on a car selector that never opened.
        Assert.True(gui.carSelectorActive);
        Assert.True(gui.carHolder.ActivatedSelf);
        Assert.Equal(On, MenuFixture.At(gui.carSelectorPanel));

        menu.Click(gui.backBtn.Get<Quillmoss.Platform.UI.Button>()!);

        Assert.Equal(On, MenuFixture.At(gui.worldSelectorPanel));
        Assert.Equal(GuiManager.CarSelectorAway, MenuFixture.At(gui.carSelectorPanel));
        Assert.False(gui.carHolder.ActivatedSelf);
        Assert.False(gui.carSelectorActive);
        Assert.False(gui.backBtn.ActivatedSelf);
    }

    [Fact]
    public void Back_from_the_coin_shop_over_the_car_selector_returns_there_then_to_the_main_menu()
    {
        using var menu = new MenuFixture();
        var gui = MenuFixture.Gui;
        GoTo(menu, "coin shop over car selector");
        // The car holder is separate from the car selector panel, so it has to be switched off on
        // its own while the shop is in front, and on again when the shop closes.
        Assert.False(gui.carHolder.ActivatedSelf);
        Assert.Equal(On, MenuFixture.At(gui.coinShopPanel));
        Assert.Equal(GuiManager.CarSelectorAway, MenuFixture.At(gui.carSelectorPanel));

        // The first Back closes only the shop. The back button must stay active here, because the
        // car selector still has a screen to return to.
        menu.Click(Back());
        Assert.Equal(On, MenuFixture.At(gui.carSelectorPanel));
        Assert.Equal(GuiManager.CoinShopAway, MenuFixture.At(gui.coinShopPanel));
        Assert.True(gui.carHolder.ActivatedSelf);
        Assert.True(gui.backBtn.ActivatedSelf);
        Assert.False(gui.coinShopActive);
        Assert.True(gui.carSelectorActive);

        // The second Back leaves the car selector. The main menu is the last stop, so the back
        // button goes away with it.
        menu.Click(Back());
        Assert.Equal(On, MenuFixture.At(gui.worldSelectorPanel));
        Assert.False(gui.backBtn.ActivatedSelf);
        Assert.False(gui.carHolder.ActivatedSelf);
    }

    [Fact]
    public void Back_from_the_coin_shop_over_the_main_menu_shows_the_world_selector()
    {
        using var menu = new MenuFixture();
        var gui = MenuFixture.Gui;
        GoTo(menu, "coin shop over main menu");
        Assert.Equal(GuiManager.WorldSelectorAway, MenuFixture.At(gui.worldSelectorPanel));
        // The shop takes the place of the world selector only; the bottom bar stays where it was
        // on the main menu.
        Assert.Equal(On, MenuFixture.At(gui.bottomHolderPanel));

        menu.Click(Back());

        Assert.Equal(On, MenuFixture.At(gui.worldSelectorPanel));
        Assert.Equal(GuiManager.CoinShopAway, MenuFixture.At(gui.coinShopPanel));
        Assert.False(gui.backBtn.ActivatedSelf);
        Assert.False(gui.coinShopActive);
    }

    [Fact]
    public void Back_from_the_results_clears_game_over_so_the_coin_shop_then_leaves_the_main_menu()
    {
        using var menu = new MenuFixture();
        var gui = MenuFixture.Gui;
        GoTo(menu, "results");
        // The manager is read again after the return from the run, so that the checks look at the
        // menu that is open now.
        gui = MenuFixture.Gui;

        menu.Click(Back());
        Assert.False(MenuFixture.Game.gameOver);
        Assert.Equal(GuiManager.ResultsAway, MenuFixture.At(gui.gameOverPanel));
        Assert.Equal(On, MenuFixture.At(gui.worldSelectorPanel));
        Assert.Equal(On, MenuFixture.At(gui.bottomHolderPanel));
        Assert.False(gui.backBtn.ActivatedSelf);

        // With gameOver cleared, the shop has to treat the main menu as the screen beneath it: the
        // world selector slides away and the results stay parked.
        menu.Click("CoinShopBtn");
        Assert.Equal(GuiManager.WorldSelectorAway, MenuFixture.At(gui.worldSelectorPanel));
        Assert.Equal(GuiManager.ResultsAway, MenuFixture.At(gui.gameOverPanel));
        Assert.Equal(On, MenuFixture.At(gui.coinShopPanel));
    }

    [Fact]
    public void Back_from_the_coin_shop_over_the_results_returns_to_the_results_without_the_bottom_bar()
    {
        using var menu = new MenuFixture();
        GoTo(menu, "coin shop over results");
        var gui = MenuFixture.Gui;
        // The results normally stand without the bottom bar, but the shop brings it in. Back must
        // therefore park it again, which the check on BottomBarAway covers.
        Assert.Equal(On, MenuFixture.At(gui.bottomHolderPanel));
        Assert.Equal(GuiManager.ResultsAway, MenuFixture.At(gui.gameOverPanel));

        menu.Click(Back());

        Assert.Equal(On, MenuFixture.At(gui.gameOverPanel));
        Assert.Equal(GuiManager.CoinShopAway, MenuFixture.At(gui.coinShopPanel));
        Assert.Equal(GuiManager.BottomBarAway, MenuFixture.At(gui.bottomHolderPanel));
        // Closing the shop is not the same as leaving the results: gameOver stays true, and the
        // back button stays active for the step to the main menu.
        Assert.True(MenuFixture.Game.gameOver);
        Assert.True(gui.backBtn.ActivatedSelf);
        Assert.False(gui.coinShopActive);
    }

    [Theory]
    [InlineData("coin shop over main menu")]
    [InlineData("coin shop over car selector")]
    [InlineData("coin shop over results")]
    public void A_second_press_of_the_coin_shop_button_while_it_is_open_is_ignored(string screen)
    {
        using var menu = new MenuFixture();
        GoTo(menu, screen);
        // Reaching the shop has already played slide sounds, and how many depends on the route, so
        // the count is taken just before the second press and compared with itself afterwards.
        var slides = menu.Plays(SoundManager.instance!.fxEffects.panelSlideFx!.Name);

        menu.Click("CoinShopBtn");

        Assert.Equal(slides, menu.Plays(SoundManager.instance!.fxEffects.panelSlideFx!.Name));
        Assert.Equal(On, MenuFixture.At(MenuFixture.Gui.coinShopPanel));
    }

    [Fact]
    public void Parked_panels_hide_their_content_so_a_square_window_shows_no_edge_of_them()
    {
        using var menu = new MenuFixture();
        var gui = MenuFixture.Gui;
        // The panel object and its content are told apart here: parking switches off the content,
        // while the position belongs to the panel.
        Assert.False(Content(gui.gameOverPanel).ActivatedSelf);
        Assert.False(Content(gui.coinShopPanel).ActivatedSelf);
        Assert.True(Content(gui.worldSelectorPanel).ActivatedSelf);

        menu.Click("CoinShopBtn");

        Assert.True(Content(gui.coinShopPanel).ActivatedSelf);
        Assert.False(Content(gui.worldSelectorPanel).ActivatedSelf);
        menu.Click(Back());
        Assert.False(Content(gui.coinShopPanel).ActivatedSelf);
        Assert.True(Content(gui.worldSelectorPanel).ActivatedSelf);
    }

    /// <summary>
    /// Relies on the content being the panel's first child; another child placed before it would
    /// make these checks look at the wrong object.
    /// </summary>
    private static Quillmoss.Platform.Objects.SceneObject Content(Quillmoss.Platform.Objects.SceneObject panel) =>
        panel.Transform.GetChild(0).Owner;

    /// <summary>
    /// The button is looked up on each call, so a test can use this after a run without holding on
    /// to an earlier manager.
    /// </summary>
    private static Quillmoss.Platform.UI.Button Back() => MenuFixture.Gui.backBtn.Get<Quillmoss.Platform.UI.Button>()!;
}
