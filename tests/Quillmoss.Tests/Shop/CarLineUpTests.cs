/*
 * Checks the car line-ups of the worlds as data, in the shop and through a save. The data tests
 * pass tables to CarRows.LineUpProblem, which returns null for a good set and a message for a bad
 * one. The shop test unlocks a world, walks to it and steps through its cars, while the save test
 * writes with one fixture and loads with a second on the same folder.
 */
using Quillmoss.Menus;
using Quillmoss.State;
using Quillmoss.Tables;
using Quillmoss.Tests.Menus;
using Xunit;

namespace Quillmoss.Tests.Shop;

public sealed class CarLineUpTests
{
    [Fact]
    public void Every_world_offers_five_cars_of_its_own_named_uniquely_across_the_game_first_free_and_priced_upward()
    {
        Assert.Null(CarRows.LineUpProblem(CarTable.LineUps, CarTable.CarsPerWorld));
        // Lives outside the loop over worlds, so Add returns false for a name repeated anywhere in
        // the game.
        var names = new HashSet<string>();
        for (var w = 0; w < WorldTable.Worlds.Length; w++)
        {
            var cars = CarTable.ForWorld(w);
            Assert.Equal(5, cars.Length);
            Assert.Equal(0, cars[0].cost);
            for (var c = 0; c < cars.Length; c++)
            {
                Assert.True(names.Add(cars[c].carName), cars[c].carName + " twice");
                Assert.InRange(cars[c].carSpeed, CarRows.SlowestSpeed, CarRows.FastestTurbo);
                // A car's speed depends on its place in the line-up, not on its world, so each
                // slot must match the first world's.
                Assert.Equal(CarTable.Cars[c].carSpeed, cars[c].carSpeed);
                Assert.True(c == 0 || cars[c].cost > cars[c - 1].cost);
            }
        }

        // Four worlds of five cars; adding a world changes this number.
        Assert.Equal(20, names.Count);
    }

    [Theory]
    [InlineData("short line-up", "4 cars, not one of each of the 5 classes")]
    [InlineData("name of the highway's", "the name of a car of another world")]
    [InlineData("paid first car", "a first car that is not free")]
    [InlineData("cheaper than the one before", "a price not above the car before it")]
    [InlineData("crawling", "speeds outside")]
    [InlineData("no shape", "no shape")]
    public void A_bad_line_up_is_named_by_its_world_its_row_and_its_problem(string fault, string problem)
    {
        // Copies the array, and each fault replaces an element through a with expression, so the
        // shared table stays intact for other tests.
        var desert = (CarDefinition[])CarTable.LineUps[1].Clone();
        switch (fault)
        {
            case "short line-up": desert = desert[..4]; break;
            case "name of the highway's": desert[2] = desert[2] with { carName = CarTable.Cars[2].carName }; break;
            case "paid first car": desert[0] = desert[0] with { cost = 10 }; break;
            // An equal price is enough to be refused, since each car must cost more than the one
            // before it.
            case "cheaper than the one before": desert[3] = desert[3] with { cost = desert[2].cost }; break;
            case "crawling": desert[1] = desert[1] with { carSpeed = 0.5f }; break;
            case "no shape": desert[4] = desert[4] with { Shape = null }; break;
        }

        // The faulty line-up comes second in the list, and the message counts worlds from 1, hence
        // world 2.
        var message = CarRows.LineUpProblem([CarTable.Cars, desert], CarTable.CarsPerWorld);

        Assert.NotNull(message);
        Assert.StartsWith("car table, world 2", message);
        Assert.Contains(problem, message);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void A_world_s_car_shop_shows_its_own_line_up_and_builds_each_car_of_its_own_bodywork(int world)
    {
        // Unlocked while the fixture is being set up, before the clicks below need it. World 3 is
        // three clicks from the first.
        using var menu = new MenuFixture(game => game.worldUnlocked[world] = true);
        for (var i = 0; i < world; i++)
        {
            menu.Click("NextWorldBtn");
        }

        menu.Click(MenuFixture.Gui.world.selectBtn);
        var shop = CarShop.instance!;
        var cars = CarTable.ForWorld(world);
        for (var c = 0; c < cars.Length; c++)
        {
            Assert.Equal(cars[c].carName, shop.carSelector.carName.text);
            Assert.NotEqual(CarTable.Cars[c].carName, shop.carSelector.carName.text);
            Assert.NotSame(CarTable.Cars[c].Shape, cars[c].Shape);
            menu.Click("NextCarBtn");
        }
    }

    [Fact]
    public void A_save_of_the_present_layout_with_cars_bought_in_every_world_loads_with_the_same_cars_owned()
    {
        var worlds = WorldTable.Worlds.Length;
        var folder = ShopFixture.NewDataDir();
        using (new MenuFixture(folder: folder))
        {
            var game = MenuFixture.Game;
            for (var w = 0; w < worlds; w++)
            {
                game.worldUnlocked[w] = true;
                // Gives slots 1, 2, 3 and 4 for worlds 0 to 3. Slot 0 is avoided because it is
                // free and would prove nothing, and differing slots reveal worlds that were mixed
                // up.
                game.carsUnlocked[w].unlocked[(w % 4) + 1] = true;
                game.carsUnlocked[w].maxSpeed[(w % 4) + 1] = 3;
            }

            game.Save();
            // The write must be on disk before the second fixture loads the folder.
            SaveFile.Flush();
        }

        using var again = new MenuFixture(folder: folder);
        var loaded = MenuFixture.Game;
        for (var w = 0; w < worlds; w++)
        {
            var owned = loaded.carsUnlocked[w];
            Assert.Equal(CarTable.CarsPerWorld, owned.unlocked.Length);
            for (var c = 0; c < CarTable.CarsPerWorld; c++)
            {
                // Just the free car and the one bought may be owned; the rest must come back
                // locked.
                Assert.Equal(c == 0 || c == (w % 4) + 1, owned.unlocked[c]);
            }

            Assert.Equal(3, owned.maxSpeed[(w % 4) + 1]);
        }
    }
}
