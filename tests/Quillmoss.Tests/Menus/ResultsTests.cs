/*
 * Covers what happens when the menu opens after a run: distances are rounded and compared with the
 * best, coins are banked, the mission reward is offered and a due level-up is carried out. Most
 * tests set the game state first, call ReturnFromRun with a distance and a number of coins, and
 * then read the results panel. Where a value must survive, menu.Saved() is checked beside the live
 * state. MenuFixture.Gui is read after the return, so that the panel examined is the one now open.
 */
using Quillmoss.Tests.Tables;
using Quillmoss.Menus;
using Quillmoss.Missions;
using Quillmoss.Platform.UI;
using Quillmoss.Services;
using Quillmoss.Tables;
using Xunit;

namespace Quillmoss.Tests.Menus;

public sealed class ResultsTests
{
    /// <summary>
    /// Halves go to the even neighbour: 1234.5 becomes 1234 but 1235.5 becomes 1236. In the third
    /// row 100.4 rounds to 100 and leaves the best unchanged. In the last the run is shorter than
    /// the best, so 1500 stays while the covered distance still shows 740.6 rounded to 741.
    /// </summary>
    [Theory]
    [InlineData(1200, 1234.5f, 1234, "1234")]
    [InlineData(1200, 1235.5f, 1236, "1236")]
    [InlineData(100, 100.4f, 100, "100")]
    [InlineData(1500, 740.6f, 1500, "741")]
    public void The_best_distance_keeps_the_nearest_whole_metre_of_a_better_run(int best, float run, int newBest, string shown)
    {
        using var menu = new MenuFixture(game => game.bestDistance = best);

        menu.ReturnFromRun(run, 0);

        var results = MenuFixture.Gui.gameOver;
        Assert.Equal(newBest, MenuFixture.Game.bestDistance);
        Assert.Equal(newBest.ToString(), results.bestDistance.text);
        Assert.Equal(shown, results.coveredDistance.text);
        Assert.Equal(newBest, menu.Saved().getBestDistancee());
    }

    [Fact]
    public void The_runs_coins_are_banked_once_however_the_player_moves_around_afterwards()
    {
        using var menu = new MenuFixture();
        var start = MenuFixture.Game.coinAmount;

        menu.ReturnFromRun(500f, 250);
        Assert.Equal("250", MenuFixture.Gui.gameOver.coinsEarned.text);
        Assert.Equal(start + 250, MenuFixture.Game.coinAmount);
        Assert.Equal((start + 250).ToString(), MenuFixture.Gui.topHolder.totalCoinText.text);
        Assert.Equal(start + 250, menu.Saved().getCoins());

        // Goes to the shop, back to the results, back to the main menu and then opens the menu
        // afresh. Each step shows or rebuilds a screen that could bank the 250 again.
        menu.Click("CoinShopBtn");
        menu.Click(MenuFixture.Gui.backBtn.Get<Button>()!);
        menu.Click(MenuFixture.Gui.backBtn.Get<Button>()!);
        menu.ReopenMenu();

        Assert.Equal(start + 250, MenuFixture.Game.coinAmount);
        Assert.Equal(start + 250, menu.Saved().getCoins());
    }

    [Fact]
    public void Home_from_a_run_opens_the_main_menu_without_banking_the_runs_coins()
    {
        using var menu = new MenuFixture();
        var start = MenuFixture.Game.coinAmount;
        // The coins of the abandoned run are still in the state, but gameOver is false. Banking
        // has to depend on that flag and not on the coin count alone.
        MenuFixture.Game.currentCoinsEarned = 300;
        MenuFixture.Game.gameOver = false;

        menu.ReopenMenu();

        Assert.Equal(start, MenuFixture.Game.coinAmount);
        Assert.Equal(GuiManager.OnScreen, MenuFixture.At(MenuFixture.Gui.worldSelectorPanel));
        Assert.Equal(GuiManager.ResultsAway, MenuFixture.At(MenuFixture.Gui.gameOverPanel));
    }

    [Fact]
    public void With_no_mission_current_the_reward_is_offered_and_pays_once()
    {
        using var menu = new MenuFixture();
        MenuFixture.Game.missionReward = 150;
        var firework = SoundManager.instance!.fxEffects.fireworksFx!.Name;

        menu.ReturnFromRun(300f, 0);
        var gui = MenuFixture.Gui;
        // Read after the return from the run, so that the difference checked below is the reward
        // alone.
        var coins = MenuFixture.Game.coinAmount;
        Assert.True(gui.missionEffect.ActivatedSelf);
        Assert.Equal(1, menu.Plays(firework));
        Assert.Equal("RUN GOAL COMPLETED", gui.gameOver.goalStatus.text);
        Assert.Equal(MissionManager.AllDoneText, gui.gameOver.goalInfo.text);
        Assert.Equal("150", gui.gameOver.missionRewardText.text);
        Assert.True(gui.gameOver.missionRewardBtn.interactable);
        Assert.Equal(GuiManager.RewardDue, gui.gameOver.missionRewardCaption.text);

        // The second click must find the button already switched off; otherwise the balance would
        // rise by 300 instead of 150.
        menu.Click(gui.gameOver.missionRewardBtn);
        menu.Click(gui.gameOver.missionRewardBtn);

        Assert.Equal(coins + 150, MenuFixture.Game.coinAmount);
        Assert.Equal((coins + 150).ToString(), gui.topHolder.totalCoinText.text);
        Assert.Equal(coins + 150, menu.Saved().getCoins());
        Assert.False(gui.gameOver.missionRewardBtn.interactable);
        Assert.Equal(GuiManager.RewardPaid, gui.gameOver.missionRewardCaption.text);
    }

    [Fact]
    public void An_open_mission_shows_its_progress_and_keeps_the_reward_button_off()
    {
        using var menu = new MenuFixture();
        var missions = MissionManager.instance!;
        // With no mission current the results would offer the reward at once, so a mission is
        // fetched and stored before the run returns.
        missions.GetNewMission();
        missions.SaveData();
        MenuFixture.Game.missionReward = 100;

        menu.ReturnFromRun(50f, 3);

        var gui = MenuFixture.Gui;
        Assert.False(gui.missionEffect.ActivatedSelf);
        Assert.False(gui.gameOver.missionRewardBtn.interactable);
        Assert.Equal("100", gui.gameOver.missionRewardText.text);
        Assert.Equal(GuiManager.RewardOpen, gui.gameOver.missionRewardCaption.text);
        Assert.Equal("RUN GOAL " + missions.GetMissionStats().ToUpperInvariant(), gui.gameOver.goalStatus.text);
        Assert.Equal(missions.GetMissionTexts(), gui.gameOver.goalInfo.text);
        // Guards the line above, which would also pass if the manager returned the all-done text
        // for both sides.
        Assert.NotEqual(MissionManager.AllDoneText, gui.gameOver.goalInfo.text);
    }

    [Fact]
    public void A_due_level_up_reaches_level_2_names_the_world_it_unlocks_and_closing_the_card_shows_the_new_levels_empty_bar()
    {
        using var menu = new MenuFixture();
        // A full bar of five missions and the upgrade flag together describe a level-up that is
        // due. They are set after the menu has opened, so the level rises only when the run
        // returns.
        MenuFixture.Game.fillBarInt = 5;
        MenuFixture.Game.upgradeLevel = true;

        menu.ReturnFromRun(800f, 10);

        var gui = MenuFixture.Gui;
        var results = gui.gameOver;
        Assert.Equal(2, MenuFixture.Game.playerLevel);
        // The flag has to be used up by the level-up, or the next results would raise the level
        // again.
        Assert.False(MenuFixture.Game.upgradeLevel);
        Assert.Equal("Reached Level 2", results.levelReachedText.text);
        Assert.True(results.unlockText.Owner.ActivatedSelf);
        Assert.Equal("Desert Road Unlocked", results.unlockText.text);
        Assert.True(results.LevelUnlockPanel.ActivatedSelf);
        Assert.Equal(TableFigures.WorldsOpenAt(2), MenuFixture.Game.worldUnlocked);
        // The unlocked worlds are already saved while the card is still open, so closing the game
        // at this point would not lose them.
        Assert.Equal(TableFigures.WorldsOpenAt(2), menu.Saved().getWorldUnlocked());

        menu.Click(MenuFixture.ButtonNamed("CloseLevelUpgradeBtn"));

        // The level rises when the results open, but the bar is emptied only by closing the card.
        // The new text reads 0/10000 because level 2 needs 2 x 5000.
        Assert.Equal(0f, MenuFixture.Game.fillBarInt);
        Assert.False(results.LevelUnlockPanel.ActivatedSelf);
        Assert.Equal(0f, menu.Saved().getFillBarInt());
        Assert.Equal("0/10000", gui.topHolder.playerLevelText.text);
        Assert.Equal(0f, gui.topHolder.playerLevelSlider.Value);
        Assert.Equal("2", gui.topHolder.playerLevelNumber.text);
        // Leaves the results for the main menu and pages one world on, to show that the unlock
        // reaches the selector and not just the state.
        menu.Click(gui.backBtn.Get<Button>()!);
        menu.Click("NextWorldBtn");
        Assert.Equal("PLAY", gui.world.selectBtnText.text);
        Assert.True(gui.world.selectBtn.interactable);
    }

    [Fact]
    public void The_next_completed_mission_after_a_level_up_does_not_raise_the_level_again()
    {
        using var menu = new MenuFixture();
        MenuFixture.Game.fillBarInt = 5;
        MenuFixture.Game.upgradeLevel = true;
        menu.ReturnFromRun(800f, 0);
        menu.Click(MenuFixture.ButtonNamed("CloseLevelUpgradeBtn"));

        // The flag is not set again before this second return, so the level must stay at 2 and the
        // card must stay closed.
        menu.ReturnFromRun(900f, 0);

        Assert.Equal(2, MenuFixture.Game.playerLevel);
        Assert.False(MenuFixture.Gui.gameOver.LevelUnlockPanel.ActivatedSelf);
        Assert.Equal("0/10000", MenuFixture.Gui.topHolder.playerLevelText.text);
    }

    [Fact]
    public void A_level_up_that_reaches_no_new_world_leaves_the_unlock_line_hidden()
    {
        // The four worlds are open already, so the step from level 4 to 5 has none left to unlock.
        // The card still appears for the level itself.
        using var menu = new MenuFixture(game =>
        {
            game.playerLevel = 4;
            game.worldUnlocked = new[] { true, true, true, true };
        });
        MenuFixture.Game.upgradeLevel = true;

        menu.ReturnFromRun(800f, 0);

        var results = MenuFixture.Gui.gameOver;
        Assert.Equal("Reached Level 5", results.levelReachedText.text);
        Assert.True(results.LevelUnlockPanel.ActivatedSelf);
        Assert.False(results.unlockText.Owner.ActivatedSelf);
    }

    [Fact]
    public void One_level_up_over_several_worlds_unlocks_each_and_names_the_last()
    {
        // Only the level is raised here, so worlds that level 3 would have opened are still
        // locked. The step to level 4 has to catch up on them all, yet the line has room for one
        // name and takes the last, index 3.
        using var menu = new MenuFixture(game => game.playerLevel = 3);
        MenuFixture.Game.upgradeLevel = true;

        menu.ReturnFromRun(800f, 0);

        Assert.Equal(TableFigures.WorldsOpenAt(4), MenuFixture.Game.worldUnlocked);
        Assert.Equal(WorldTable.Worlds[3].worldName + " Unlocked", MenuFixture.Gui.gameOver.unlockText.text);
    }
}
