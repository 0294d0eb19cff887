/*
 * Covers how level-ups, missions and their saved state carry over from one screen or run to the
 * next. The menu tests fill the level bar, return from a run and look at the save, while the
 * mission tests feed coin events to the mission manager and read its texts and counts. A pending
 * level-up is held by two fields that the tests set or check together, fillBarInt and
 * upgradeLevel.
 */
using Quillmoss.Missions;
using Quillmoss.Platform.Controls;
using Quillmoss.Platform.Services;
using Quillmoss.Platform.UI;
using Quillmoss.Tests.Menus;
using Quillmoss.Tests.Missions;
using Quillmoss.Tests.Run;
using Xunit;

namespace Quillmoss.Tests.Rules;

public sealed class ProgressRulesTests
{
    [Fact]
    public void Leaving_the_level_up_card_by_the_back_button_does_what_its_close_button_does()
    {
        using var menu = new MenuFixture();
        MenuFixture.Game.fillBarInt = 5;
        MenuFixture.Game.upgradeLevel = true;
        // The bar is full and the level-up pending before the return, which is what brings the
        // card up.
        menu.ReturnFromRun(800f, 10);
        Assert.True(MenuFixture.Gui.gameOver.LevelUnlockPanel.ActivatedSelf);

        menu.Click(MenuFixture.Gui.backBtn.Get<Button>()!);

        Assert.False(MenuFixture.Gui.gameOver.LevelUnlockPanel.ActivatedSelf);
        Assert.Equal(0f, MenuFixture.Game.fillBarInt);
        Assert.Equal(0f, menu.Saved().getFillBarInt());
        Assert.Equal("0/10000", MenuFixture.Gui.topHolder.playerLevelText.text);
        Assert.Equal("2", MenuFixture.Gui.topHolder.playerLevelNumber.text);
    }

    [Fact]
    public void A_level_up_card_never_closed_leaves_no_full_bar_behind_for_another_level()
    {
        using var menu = new MenuFixture();
        MenuFixture.Game.fillBarInt = 5;
        MenuFixture.Game.upgradeLevel = true;
        menu.ReturnFromRun(800f, 10);

        // The game is left with the card still up: the next start reads the save.
        Assert.Equal(0f, menu.Saved().getFillBarInt());
        Assert.Equal(2, menu.Saved().getPlayerLevel());
    }

    [Fact]
    public void A_full_bar_whose_level_up_is_not_yet_shown_stays_full_on_the_next_mission()
    {
        using var fx = new MissionFixture();
        fx.Game.fillBarInt = 5;
        fx.StartRun();

        // Completes the mission, with 51 coins for a goal of more than 50, while a level-up is
        // pending; the bar must neither be emptied nor grow past 5.
        fx.Manager.CoinEvent(51);

        Assert.Equal(5f, fx.Game.fillBarInt);
        Assert.True(fx.Game.upgradeLevel);
    }

    [Fact]
    public void The_reset_key_makes_a_completed_mission_playable_again_at_once()
    {
        using var fx = new MissionFixture();
        // DevMode is static and would leak into other tests, so the finally block puts it back
        // even when an assert throws.
        AppControl.DevMode = true;
        try
        {
            fx.StartRun();
            fx.Manager.CoinEvent(51);
            Assert.True(fx.Manager.IsMissionComplete());

            fx.Host.InputDevice.PressKey(Key.M);
            fx.Host.Frame();
            fx.StartRun();

            Assert.Equal("Collect more than 50 coins in one run", fx.Manager.GetMissionTexts());
            Assert.False(fx.Manager.IsMissionComplete());
            Assert.Equal("0/51", fx.Manager.GetMissionStats());
            fx.Manager.CoinEvent(51);
            Assert.True(fx.Manager.IsMissionComplete());
            Assert.Equal("100", fx.Game.missionDataString);
        }
        finally
        {
            AppControl.DevMode = false;
        }
    }

    [Fact]
    public void A_runs_mission_banner_shows_this_runs_progress_from_its_first_frame()
    {
        using var run = new RunScene();
        run.StartRun();
        MissionManager.instance!.CoinEvent(5);
        run.Host.Frame();
        // More than 10 coins is counted as a goal of 11, so five coins read 5/11.
        Assert.Equal("5/11", run.Hud.missionPregressText.text);

        // The next run of the same mission, in a new world scene.
        run.Host.Load(RunScene.SceneName);
        run.Host.Frame();

        Assert.Equal("Collect more than 10 coins in one run", run.Hud.missionInfoText.text);
        Assert.Equal("0/11", run.Hud.missionPregressText.text);
    }
}
