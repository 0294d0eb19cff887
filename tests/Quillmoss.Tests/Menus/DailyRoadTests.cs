/*
 * Checks the daily road from its date arithmetic to whole runs played through the menu. The later
 * tests replace the static Garage.Clock with a fixed day and restore it in a finally, since a
 * clock left behind would reach other tests. StartTheDailyRoad goes from the menu into the day's
 * world; DriveTheDailyRoad builds on it, plays, ends the run with a chosen score and returns to
 * the results.
 */
using Quillmoss.Builders;
using Quillmoss.Platform.Loop;
using Quillmoss.Platform.Objects;
using Quillmoss.Ranks;
using Quillmoss.Run;
using Quillmoss.State;
using Quillmoss.Tables;
using Quillmoss.Tests.Shop;
using Quillmoss.Widgets;
using Xunit;

namespace Quillmoss.Tests.Menus;

public sealed class DailyRoadTests
{
    [Fact]
    public void A_date_gives_one_seed_and_the_next_day_another_and_the_worlds_and_modes_take_turns()
    {
        var day = new DateTime(2027, 1, 2);
        // 23.9 hours after midnight is 23:54 on the same date, so the time of day must not change
        // the seed.
        Assert.Equal(DailyRoad.SeedOf(day), DailyRoad.SeedOf(day.AddHours(23.9)));
        var seeds = new HashSet<int>();
        var worlds = WorldTable.Worlds.Length;
        for (var i = 0; i < 400; i++)
        {
            var d = day.AddDays(i);
            // HashSet.Add returns false for a value already held, so a repeated seed among the 400
            // days fails here and names the day.
            Assert.True(seeds.Add(DailyRoad.SeedOf(d)), "two days share a seed: " + DailyRoad.DayText(d));
            Assert.NotEqual(DailyRoad.WorldOf(d, worlds), DailyRoad.WorldOf(d.AddDays(1), worlds));
        }

        // Moves on by one full round of worlds, after which the mode must have changed, so a world
        // does not keep meeting the same mode.
        Assert.NotEqual(DailyRoad.ModeOf(day, worlds), DailyRoad.ModeOf(day.AddDays(worlds), worlds));
        // A fixed mix of the date, not a hash that changes from one process to the next.
        Assert.Equal(DailyRoad.SeedOf(new DateTime(2027, 1, 2)), DailyRoad.SeedOf(new DateTime(2027, 1, 2, 8, 0, 0)));
        // A date well before the others must still give a seed that is not negative.
        Assert.InRange(DailyRoad.SeedOf(new DateTime(1999, 12, 31)), 0, int.MaxValue);
    }

    [Fact]
    public void The_daily_road_is_one_run_a_day_in_the_date_s_world_car_and_mode_with_its_own_record_against_the_best()
    {
        var folder = ShopFixture.NewDataDir();
        var day = new DateTime(2027, 1, 2, 9, 0, 0);
        // The lambda captures the variable and not its value, so assigning day further down also
        // moves the clock on.
        Garage.Clock = () => day;
        try
        {
            using var menu = new MenuFixture(folder: folder);
            var worlds = WorldTable.Worlds.Length;
            DriveTheDailyRoad(menu, day, 2500, worlds);
            var line = MenuFixture.Gui.gameOver.dailyText;
            // No earlier daily result exists in this new folder, so the line says THE FIRST where
            // later ones name the best.
            Assert.Equal("DAILY ROAD 2500 pts · THE FIRST", line.text);
            Assert.False(MenuFixture.Gui.gameOver.playAgainBtn.Owner.ActivatedSelf);
            // Results are looked up by the date as year-month-day text, without the time of day.
            Assert.Equal(2500, DailyRoad.ResultOf("2027-01-02")!.Result);

            menu.Click("BackBtn");
            var button = MenuFixture.Gui.dailyRoadBtn;
            Assert.Equal("DAILY DONE", MenuWidgets.CaptionOf(button).text);
            Assert.False(button.interactable);
            // Calls the handler directly, past the disabled button, to show that it too refuses a
            // second run: the active scene stays the menu.
            MenuFixture.Gui.DailyRoadBtn();
            menu.Settle();
            Assert.Equal(MenuScene.Name, Scenes.ActiveScene.Name);

            // The clock now gives 3 January; the menu is reopened so that its button is set up
            // again for the new day.
            day = day.AddDays(1);
            menu.ReopenMenu();
            Assert.Equal("DAILY ROAD", MenuWidgets.CaptionOf(MenuFixture.Gui.dailyRoadBtn).text);
            DriveTheDailyRoad(menu, day, 1800, worlds);
            // 1800 is under the first day's 2500, so the best shown stays 2500 and is not replaced
            // by the newer result.
            Assert.Equal("DAILY ROAD 1800 pts · BEST 2500 pts", MenuFixture.Gui.gameOver.dailyText.text);

            // The next run from the car selector is the player's own again.
            menu.Click("BackBtn");
            Assert.False(MenuFixture.Game.dailyRoad);
        }
        finally
        {
            Garage.Clock = static () => DateTime.Now;
        }
    }

    [Fact]
    public void A_daily_road_left_halfway_is_spent_for_the_day()
    {
        var day = new DateTime(2027, 3, 4, 9, 0, 0);
        Garage.Clock = () => day;
        try
        {
            using var menu = new MenuFixture();
            // Only starts the road; the test then leaves by pause and home, so the run never
            // reaches game over or a score.
            StartTheDailyRoad(menu);
            menu.Host.Click(MenuFixture.ButtonNamed("PlayButton"));
            Assert.True(menu.Host.RunUntil(() => MenuFixture.Game.gameStarted, 1000));
            menu.Host.Click(MenuFixture.ButtonNamed("PauseButton"));
            menu.Host.Click(MenuFixture.ButtonNamed("HomeButton"));
            Assert.True(menu.Host.RunUntil(() => Scenes.ActiveScene.Name == MenuScene.Name, 1000));
            menu.Settle();

            // The day counts as played although no result came of it, and the game must also have
            // dropped its dailyRoad flag.
            Assert.True(DailyRoad.PlayedToday());
            Assert.False(MenuFixture.Game.dailyRoad);
            Assert.False(MenuFixture.Gui.dailyRoadBtn.interactable);
        }
        finally
        {
            Garage.Clock = static () => DateTime.Now;
        }
    }

    [Fact]
    public void The_daily_road_drives_its_own_car_s_handling_and_nitro_whatever_car_the_shop_showed_last()
    {
        var day = new DateTime(2027, 5, 6, 9, 0, 0);
        Garage.Clock = () => day;
        try
        {
            // With no coins the player can buy nothing, so the cars paged through below are only
            // looked at.
            using var menu = new MenuFixture(arrange: static g => g.coinAmount = 0);
            menu.Click(MenuFixture.Gui.world.selectBtn);
            // Starts at 1 because the first car is already showing: CarsPerWorld - 1 clicks end on
            // the last one.
            for (var i = 1; i < CarTable.CarsPerWorld; i++)
            {
                menu.Click("NextCarBtn");
            }

            menu.Click("BackBtn");
            StartTheDailyRoad(menu);

            var game = MenuFixture.Game;
            var car = CarTable.ForWorld(game.worldIndex)[DailyRoadTable.Car];
            // The expected handling is worked out from the daily car's own row at the lent level,
            // so values left over from the car last shown in the shop would differ.
            var lent = RunHandling.Of(car.Handling, DailyRoadTable.CarLevel, DailyRoadTable.CarLevel);
            Assert.Equal(lent.topSpeed, game.handling.topSpeed);
            Assert.Equal(lent.acceleration, game.handling.acceleration);
            Assert.Equal(car.Handling.nitroSeconds, game.NitroSeconds);
        }
        finally
        {
            Garage.Clock = static () => DateTime.Now;
        }
    }

    private static void StartTheDailyRoad(MenuFixture menu)
    {
        menu.Click("DailyRoadBtn");
        var world = WorldTable.Worlds[DailyRoad.WorldOf(DailyRoad.Today, WorldTable.Worlds.Length)];
        // The world is worked out from today's date, so this wait also proves that the button led
        // to the right scene. One more frame then runs before callers look for its objects.
        Assert.True(menu.Host.RunUntil(() => Scenes.ActiveScene.Name == world.sceneName, 2000), "the daily road's world never loaded");
        menu.Host.Frame();
    }

    /// <summary>
    /// The day passed in must be the one Garage.Clock gives, because the start uses DailyRoad.Today
    /// while the mode and seed are checked against this argument.
    /// </summary>
    private static void DriveTheDailyRoad(MenuFixture menu, DateTime day, int score, int worlds)
    {
        StartTheDailyRoad(menu);
        var game = MenuFixture.Game;
        Assert.True(game.dailyRoad);
        Assert.Equal(DailyRoad.ModeOf(day, worlds), game.runMode);
        // The player may not pick another mode, so the mode button must be disabled before play
        // begins.
        Assert.False(MenuFixture.ButtonNamed("Mode" + RunModeTable.Rows[0].Word).interactable);
        var car = CarTable.ForWorld(game.worldIndex)[DailyRoadTable.Car];
        Assert.Equal(car.carSpeed, game.normalSpeed, 4);
        Assert.StartsWith("PlayerCar" + DailyRoadTable.Car, SceneObject.FindByTag("Player")!.Name, StringComparison.Ordinal);

        menu.Host.Click(MenuFixture.ButtonNamed("PlayButton"));
        // Checked right after the play click, before frames are run to the start, so that seed and
        // spent day are both in place from the outset.
        Assert.Equal(DailyRoad.SeedOf(day), GameRandom.Seed);
        Assert.True(DailyRoad.PlayedToday());
        Assert.True(menu.Host.RunUntil(() => game.gameStarted, 1000));
        // Ends the run by a direct call instead of a crash, so the outcome does not hang on
        // traffic; the revive offer then has to be declined.
        GameUIManager.instance!.GameOver();
        Assert.True(menu.Host.RunUntil(() => GameUIManager.instance.reviveMenuPanel.ActivatedSelf, 200));
        // The run's score as the results read it: the test's own, whatever the few seconds driven scored.
        game.runAccount.score = score;
        // Declining leads on to the results, so the score has to be set before this click.
        menu.Host.Click(MenuFixture.ButtonNamed("NoThanksButton"));
        Assert.True(menu.Host.RunUntil(() => Scenes.ActiveScene.Name == MenuScene.Name, 1000));
        menu.Settle();
    }
}
