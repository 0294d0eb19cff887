using Quillmoss.Builders;
using Quillmoss.Menus;
using Quillmoss.Platform.Objects;
using Quillmoss.Platform.UI;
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
        Assert.True(menu.Host.RunUntil(() => Scenes.ActiveScene.Name == MenuScene.Name, 60 * 240), "the run never ended");
        menu.Settle();

        var gui = MenuFixture.Gui;
        var game = MenuFixture.Game;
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
}
