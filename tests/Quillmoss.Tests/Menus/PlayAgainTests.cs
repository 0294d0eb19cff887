/*
 * Plays whole runs through the host, from the world selector to the results, and checks what "Play
 * again" keeps and what it must not repeat. PlayedOnce prepares a player, picks world and car by
 * their buttons and hands over to DriveUntilResults, which waits for the world, starts the run and
 * waits for the menu to come back. Tests that need only the results screen take the shorter way
 * through ReturnFromRun, which involves no choice of world. Scenes.ActiveScene tells them whether
 * a world or the menu is loaded.
 */
using Quillmoss.Builders;
using Quillmoss.Menus;
using Quillmoss.Platform.Controls;
using Quillmoss.Platform.Objects;
using Quillmoss.Platform.UI;
using Quillmoss.Replay;
using Quillmoss.State;
using Quillmoss.Tables;
using Xunit;

namespace Quillmoss.Tests.Menus;

/// <summary>"Play again" on the results goes straight back to the same world and car, and the menu remembers the world.</summary>
public sealed class PlayAgainTests
{
    /// <summary>
    /// Both are zero-based indexes, so this is the third world, two presses of the next button away
    /// from the first.
    /// </summary>
    private const int World = 2;
    private const int Car = 1;

    private static GameManager Game => MenuFixture.Game;

    /// <summary>A player at world 2 with the second car owned, who picks both and drives until the results show.</summary>
    private static MenuFixture PlayedOnce()
    {
        var menu = new MenuFixture(game =>
        {
            // Both locks have to be opened before the menu is built: the world's own, and that of
            // the car, which is kept per world.
            game.worldUnlocked[World] = true;
            game.carsUnlocked[World].unlocked[Car] = true;
        });
        for (var i = 0; i < World; i++)
        {
            menu.Click("NextWorldBtn");
        }

        menu.Click(MenuFixture.Gui.world.selectBtn);
        menu.Click("NextCarBtn");
        menu.Click("CarSelectBtn");
        menu.Host.Click(MenuFixture.ButtonNamed("CarSelectorPlayBtn"));
        DriveUntilResults(menu);
        return menu;
    }

    /// <summary>
    /// No steering or other input follows PlayButton, so the run has to end by itself within the
    /// limit of 60 x 240 = 14400. The return of the menu scene marks its end, and Settle comes
    /// before the results are looked at.
    /// </summary>
    private static void DriveUntilResults(MenuFixture menu)
    {
        Assert.True(menu.Host.RunUntil(() => Scenes.ActiveScene.Name == WorldTable.Worlds[World].sceneName, 600), "the world never loaded");
        menu.Host.Run(5);
        menu.Host.Click(MenuFixture.ButtonNamed("PlayButton"));
        Assert.True(menu.Host.RunUntil(() => Scenes.ActiveScene.Name == MenuScene.Name, 60 * 240), "the run never ended");
        menu.Settle();
        Assert.True(Game.gameOver);
    }

    [Fact]
    public void PlayAgainLoadsTheSameWorldWithTheSameCarAfterTheLoadingWait()
    {
        using var menu = PlayedOnce();
        // Taken while the results are open, so that the comparison after loading shows the second
        // run starts with the same car figures.
        var speed = Game.normalSpeed;
        var turbo = Game.turboSpeed;
        var coins = Game.coinAmount;

        menu.Host.Click(MenuFixture.ButtonNamed(ResultsPlayAgain.ButtonName));
        Assert.True(MenuFixture.Loading.loadingPanel.IsActivated);
        // Stopping a tenth of a second short of the wait proves that the loading panel appears at
        // once while the world itself is not loaded early.
        menu.Host.RunSeconds(LoadingScreen.WaitBeforeLoading - 0.1f);
        Assert.Equal(MenuScene.Name, Scenes.ActiveScene.Name);

        var world = WorldTable.Worlds[World];
        Assert.True(menu.Host.RunUntil(() => Scenes.ActiveScene.Name == world.sceneName, 600), "play again loaded no world");
        Assert.False(Game.gameOver);
        Assert.Equal(Car, Game.selectedCar);
        Assert.Equal(speed, Game.normalSpeed);
        Assert.Equal(turbo, Game.turboSpeed);
        Assert.Equal(world.twoWay, Game.twoWay);
        Assert.Equal(world.nightTime, Game.nightTime);
        // Starting again must not bank the finished run a second time.
        Assert.Equal(coins, Game.coinAmount);
    }

    [Fact]
    public void AfterARunTheSelectorShowsTheWorldLastPlayed()
    {
        using var menu = PlayedOnce();
        var gui = MenuFixture.Gui;

        menu.Click(gui.backBtn.Get<Button>()!);

        var world = WorldTable.Worlds[World];
        // The index alone would not prove that the texts were refreshed, so name and description
        // are checked as well.
        Assert.Equal(World, gui.currentWorldIndex);
        Assert.Equal(world.worldName, gui.world.worldName.text);
        Assert.Equal(world.description, gui.world.worldInfo.text);
        Assert.True(gui.world.selectBtn.interactable);

        // Paging goes on from there, and the select button takes that world.
        menu.Click("PreviousWorldBtn");
        Assert.Equal(WorldTable.Worlds[World - 1].worldName, gui.world.worldName.text);
        menu.Click("NextWorldBtn");
        menu.Click(gui.world.selectBtn);
        Assert.Equal(world.sceneName, Game.worldSelected);
    }

    [Fact]
    public void ASecondRunByPlayAgainEndsOnItsOwnResultsAndBanksOnlyItsOwnCoins()
    {
        using var menu = PlayedOnce();
        menu.Host.Click(MenuFixture.ButtonNamed(ResultsPlayAgain.ButtonName));
        // The balance is read after the button press and before the new run ends. Only the second
        // run's collected coins and score coins may lie between it and the final amount; banking
        // the first run again would make the sum too large.
        var before = Game.coinAmount;

        DriveUntilResults(menu);

        Assert.Equal(before + Game.currentCoinsEarned + Game.runAccount.ScoreCoins, Game.coinAmount);
        Assert.Equal(GuiManager.OnScreen, MenuFixture.At(MenuFixture.Gui.gameOverPanel));
        Assert.Equal(World, MenuFixture.Gui.currentWorldIndex);
    }

    [Fact]
    public void WithNoWorldPlayedYetPlayAgainDoesNothing()
    {
        using var menu = new MenuFixture();
        // The results are reached here without any world having been selected, so Play again has
        // nothing to load.
        menu.ReturnFromRun(120f, 3);

        menu.Click(ResultsPlayAgain.ButtonName);

        Assert.False(MenuFixture.Loading.loadingPanel.IsActivated);
        Assert.True(Game.gameOver);
        // Running a second past the loading wait catches a load that was scheduled even though the
        // panel stayed hidden.
        menu.Host.RunSeconds(LoadingScreen.WaitBeforeLoading + 1f);
        Assert.Equal(MenuScene.Name, Scenes.ActiveScene.Name);
    }

    [Fact]
    public void TheResultsButtonsSitApartInsideTheCardWhenTheReplayIsOffered()
    {
        // This static flag outlives the fixture, so it is set before the results open and reset in
        // the finally block, or later tests would see the replay button too.
        ReplayRequest.Available = true;
        try
        {
            using var menu = new MenuFixture();
            menu.ReturnFromRun(120f, 3);
            var names = new[] { "ShareBtn", ResultsPlayAgain.ButtonName, "WatchReplayBtn" };
            var buttons = Array.ConvertAll(names, MenuFixture.ButtonNamed);

            Shop.ShopFixture.AssertReachableAndApart(buttons);
            var card = Shop.ShopFixture.Find<Placement>("ResultsCard").GetWorldRect();
            foreach (var button in buttons)
            {
                var rect = button.Owner.Get<Placement>()!.GetWorldRect();
                // Only the left and right edges are compared, and a button may touch the card's
                // edge exactly.
                Assert.True(rect.X >= card.X && rect.XMax <= card.XMax, button.Owner.Name + " leaves the card");
            }
        }
        finally
        {
            ReplayRequest.Available = false;
        }
    }

    [Fact]
    public void OnTheResultsTheRingRestsOnPlayAgainAndEnterAloneRetries()
    {
        using var menu = new MenuFixture();
        // The scene name is set directly because no world is picked in this test, and without it
        // Play again would do nothing.
        Game.worldSelected = WorldTable.Worlds[0].sceneName;
        menu.ReturnFromRun(120f, 3);
        // A reward waiting to be claimed has the ring first; once it is claimed the ring goes on to Play again.
        var claim = MenuFixture.Gui.gameOver.missionRewardBtn;
        if (claim.interactable)
        {
            menu.Click(claim);
        }

        if (!UIFocus.RingVisible)
        {
            Focus.FocusWalk.Tap(menu.Host, Key.Down); // the pointer hid the ring; the first key only shows it
        }

        // If nothing has the focus, the null-conditional gives null and the assertion fails with a
        // readable message instead of an exception.
        Assert.Equal(ResultsPlayAgain.ButtonName, UIFocus.Focused?.Owner.Name);
        Focus.FocusWalk.Tap(menu.Host, Key.Enter);

        Assert.True(MenuFixture.Loading.loadingPanel.IsActivated);
        Assert.True(menu.Host.RunUntil(() => Scenes.ActiveScene.Name == WorldTable.Worlds[0].sceneName, 600), "Enter loaded no world");
    }
}
