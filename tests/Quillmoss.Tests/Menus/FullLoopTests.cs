/*
 * Plays the whole circle from the main menu through the world and car selectors into a run, on to
 * the results and back. Scene changes are awaited by the active scene's name, and panels are
 * judged by their position after the slides have landed. The first test follows the coins; the
 * second follows one pointer press that starts on the road and ends over a results button.
 */
using System.Numerics;
using Quillmoss.Builders;
using Quillmoss.Menus;
using Quillmoss.Platform.Controls;
using Quillmoss.Platform.Objects;
using Quillmoss.Platform.UI;
using Quillmoss.Run;
using Quillmoss.Tables;
using Xunit;

namespace Quillmoss.Tests.Menus;

public sealed class FullLoopTests
{
    [Fact]
    public void Menu_world_run_end_results_and_back_banks_the_run_once_and_returns_to_the_main_menu()
    {
        using var menu = new MenuFixture();
        var start = MenuFixture.Game.coinAmount;
        menu.Click(MenuFixture.Gui.world.selectBtn);
        menu.Host.Click(MenuFixture.ButtonNamed("CarSelectorPlayBtn"));
        Assert.True(menu.Host.RunUntil(() => Scenes.ActiveScene.Name == WorldTable.Worlds[0].sceneName, 600));
        menu.Host.Run(5);

        menu.Host.Click(MenuFixture.ButtonNamed("PlayButton"));
        // The limit of 60 * 240 = 14400 only stops a run that never ends; the wait returns as soon
        // as the menu scene is active.
        Assert.True(menu.Host.RunUntil(() => Scenes.ActiveScene.Name == MenuScene.Name, 60 * 240), "the run never ended");
        menu.Settle();

        var gui = MenuFixture.Gui;
        var game = MenuFixture.Game;
        // A run pays in two parts, the coins earned on the way and those given for score. The sum
        // is checked on the results and again after leaving them, so a second payment on the way
        // back would show.
        var earned = game.currentCoinsEarned + game.runAccount.ScoreCoins;
        Assert.True(game.runAccount.score > 0, "the run scored nothing");
        Assert.True(game.gameOver);
        Assert.Equal(GuiManager.OnScreen, MenuFixture.At(gui.gameOverPanel));
        Assert.Equal(GuiManager.Whole(game.currentDistance), gui.gameOver.coveredDistance.text);
        Assert.Equal(start + earned, game.coinAmount);

        menu.Click(gui.backBtn.Get<Button>()!);

        Assert.False(game.gameOver);
        Assert.Equal(GuiManager.OnScreen, MenuFixture.At(gui.worldSelectorPanel));
        Assert.Equal(start + earned, game.coinAmount);
    }

    [Fact]
    public void A_steer_held_through_the_end_of_the_run_clicks_nothing_when_lifted_on_the_results_and_the_next_press_answers()
    {
        using var menu = new MenuFixture();
        menu.Click(MenuFixture.Gui.world.selectBtn);
        menu.Host.Click(MenuFixture.ButtonNamed("CarSelectorPlayBtn"));
        Assert.True(menu.Host.RunUntil(() => Scenes.ActiveScene.Name == WorldTable.Worlds[0].sceneName, 600));
        menu.Host.Run(5);
        menu.Host.Click(MenuFixture.ButtonNamed("PlayButton"));
        Assert.True(menu.Host.RunUntil(() => MenuFixture.Game.gameStarted, 600));

        // The finger steers left and stays down while the clock runs out, the revive offer lapses and the results open.
        var input = menu.Host.InputDevice;
        // On a 1280 by 720 screen this is the point (192, 432). It is pressed before the timer is
        // cut short, so the finger is already down when the run ends.
        input.Press(new Vector2(Screen.Width * 0.15f, Screen.Height * 0.6f));
        GameUIManager.instance!.currentTimer = 0.1f;
        Assert.True(menu.Host.RunUntil(() => Scenes.ActiveScene.Name == MenuScene.Name, 60 * 30), "the run never ended");
        menu.Settle();
        var gui = MenuFixture.Gui;
        var back = gui.backBtn.Get<Button>()!;
        Assert.Equal(GuiManager.OnScreen, MenuFixture.At(gui.gameOverPanel));

        // Slid onto back and lifted there, the road's press clicks nothing: it never began on the button.
        input.Press(Canvas.CanvasToScreen(back.Owner.Get<Placement>()!.GetWorldRect().Center));
        // A frame must pass with the pointer held over the button, so that the game sees the slide
        // before the release.
        menu.Host.Frame();
        input.Release();
        menu.Settle();
        Assert.Equal(0, back.ClickCount);
        Assert.Equal(GuiManager.OnScreen, MenuFixture.At(gui.gameOverPanel));

        // The same button answers a fresh press, which shows that the 0 above came from where the
        // earlier press began and not from a dead button.
        menu.Click(back);
        Assert.Equal(1, back.ClickCount);
        Assert.Equal(GuiManager.OnScreen, MenuFixture.At(gui.worldSelectorPanel));
        Assert.Equal(GuiManager.ResultsAway, MenuFixture.At(gui.gameOverPanel));
    }
}
