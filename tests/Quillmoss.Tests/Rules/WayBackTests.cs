/*
 * Plays from the menu into the first world and back out, and checks which panel the menu then
 * shows and what happened to the coins. Each test notes the balance, enters the world through the
 * menu's own buttons, leaves through Do, and waits for the menu scene to be active again and
 * settled before it reads anything. The waits are counted in frames, so a way out that leads
 * nowhere fails the test instead of hanging it.
 */
using System.Numerics;
using Quillmoss.Builders;
using Quillmoss.Menus;
using Quillmoss.Platform.Controls;
using Quillmoss.Platform.Objects;
using Quillmoss.Run;
using Quillmoss.Tables;
using Quillmoss.Tests.Menus;
using Quillmoss.Tests.Road;
using Xunit;

namespace Quillmoss.Tests.Rules;

/// <summary>
/// The two run cards that had no way back: the start panel's BACK leaves for the menu with nothing run, and the
/// revive offer's NO THANKS goes straight to the results. Esc and the pad's back press them as the pointer does.
/// </summary>
public sealed class WayBackTests
{
    public enum Press
    {
        Pointer,
        Escape,
        PadBack,
    }

    [Theory]
    [InlineData(Press.Pointer)]
    [InlineData(Press.Escape)]
    [InlineData(Press.PadBack)]
    public void Back_on_the_start_panel_returns_to_the_world_selector_with_no_run_and_no_coins(Press press)
    {
        using var menu = new MenuFixture();
        var coins = MenuFixture.Game.coinAmount;
        EnterTheFirstWorld(menu);

        Do(menu, press, "StartBackButton");
        Assert.True(menu.Host.RunUntil(() => Scenes.ActiveScene.Name == MenuScene.Name, 600));
        menu.Settle();

        var game = MenuFixture.Game;
        Assert.False(game.gameStarted);
        Assert.False(game.gameOver);
        Assert.Equal(GuiManager.OnScreen, MenuFixture.At(MenuFixture.Gui.worldSelectorPanel));
        Assert.Equal(coins, game.coinAmount);
    }

    [Theory]
    [InlineData(Press.Pointer)]
    [InlineData(Press.Escape)]
    public void No_thanks_on_the_revive_offer_goes_straight_to_the_results_and_banks_the_run(Press press)
    {
        using var menu = new MenuFixture();
        var coins = MenuFixture.Game.coinAmount;
        EnterTheFirstWorld(menu);
        menu.Click("PlayButton");
        // Taken only now, because the world scene has to be loaded before its run controller can
        // be used.
        var run = GameUIManager.instance!;
        Assert.True(menu.Host.RunUntil(() => MenuFixture.Game.gameStarted, 600));
        RoadWorld.PlaceTraffic(run.PlayerRef!.Transform.Position + new Vector3(0f, 0f, 0.5f));
        Assert.True(menu.Host.RunUntil(() => run.reviveMenuPanel.ActivatedSelf, 300));

        Do(menu, press, "NoThanksButton");
        // Well inside the offer's own three seconds.
        Assert.True(menu.Host.RunUntil(() => Scenes.ActiveScene.Name == MenuScene.Name, 60));
        menu.Settle();

        var game = MenuFixture.Game;
        Assert.True(game.gameOver);
        Assert.Equal(GuiManager.OnScreen, MenuFixture.At(MenuFixture.Gui.gameOverPanel));
        // The gain is read from the run's own count, so it holds whatever the drive picked up: 3
        // coins earned on a balance of 100 must give 103.
        Assert.Equal(coins + game.currentCoinsEarned, game.coinAmount);
    }

    /// <summary>
    /// Returns with the world scene active and five frames old, but with its countdown not yet
    /// started; a test that wants to drive presses PlayButton itself.
    /// </summary>
    private static void EnterTheFirstWorld(MenuFixture menu)
    {
        menu.Click(MenuFixture.Gui.world.selectBtn);
        menu.Host.Click(MenuFixture.ButtonNamed("CarSelectorPlayBtn"));
        Assert.True(menu.Host.RunUntil(() => Scenes.ActiveScene.Name == WorldTable.Worlds[0].sceneName, 600));
        menu.Host.Run(5);
    }

    /// <summary>
    /// The button's name is used by the pointer alone. The keys go to the input device without
    /// naming a button, so they prove that the game itself leads them to the same way out.
    /// </summary>
    private static void Do(MenuFixture menu, Press press, string button)
    {
        switch (press)
        {
            case Press.Pointer:
                menu.Click(button);
                return;
            case Press.Escape:
                menu.Host.InputDevice.PressKey(Key.Escape);
                break;
            // Covers PadBack, and would also take in a member added to Press later.
            default:
                menu.Host.InputDevice.PressPad(PadButton.Cancel);
                break;
        }

        // A key press is only seen when a frame runs, so the two key cases need this one.
        menu.Host.Frame();
    }
}
