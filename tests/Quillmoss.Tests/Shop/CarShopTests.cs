/*
 * Drives the car selector through a headless host: a test opens the menu or the selector with a
 * chosen number of coins, presses buttons found by name, then compares the shop's labels, the
 * manager's state and the decoded save. The shop and the manager are looked up again at every use,
 * so the properties below follow whichever game the fixture started last. Tests that need special
 * levels, speeds or unlocked worlds open the plain menu, change that state, and enter the selector
 * afterwards, because the shown prices and driven speeds are worked out on entry. Expected prices
 * come from the tables and tuning constants, so a change of balance moves both sides of a
 * comparison.
 */
using Quillmoss.Menus;
using Quillmoss.Platform.Objects;
using Quillmoss.Platform.Services;
using Quillmoss.Platform.UI;
using Quillmoss.State;
using Quillmoss.Tables;
using Xunit;

namespace Quillmoss.Tests.Shop;

public sealed class CarShopTests
{
    /// <summary>
    /// Leaving level n costs n of these steps: 1 step from level 1, 2 from level 2, 4 from level 4.
    /// Tests state coins and prices in steps rather than literal amounts.
    /// </summary>
    private const int Step = ShopTuning.UpgradeCostPerLevel;

    private static string Coins(int n) => n.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static string SwiftPrice => CarTable.Cars[1].cost.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static CarShop Shop => CarShop.instance!;

    private static GameManager Game => ShopFixture.Manager();

    private static Button Btn(string name) => ShopFixture.Find<Button>(name);

    /// <summary>
    /// Decodes the save bytes anew at each call, so a result taken before a click does not reflect
    /// what that click saved.
    /// </summary>
    private static GameData Saved() => NrbfReader.Read(ShopFixture.SaveBytes())!;

    /// <summary>
    /// Starts from a new save with no coins, so the second car can be neither owned nor affordable.
    /// Its label must then switch from a state to a price, and both upgrade buttons must go dead,
    /// since levels cannot be bought for a locked car.
    /// </summary>
    [Fact]
    public void FreshSaveShowsTheFirstCarSelectedAndTheNextOneLockedWithItsPrice()
    {
        var host = ShopFixture.CarSelector(coins: 0);

        Assert.Equal(0, Shop.worldIndex);
        Assert.Equal("Pebble", Shop.carSelector.carName.text);
        Assert.Equal("Selected", Shop.selectText.text);
        Assert.False(Shop.coinImage.ActivatedSelf);
        Assert.True(Shop.carSelector.maxSpeedBtn.interactable);

        host.Click(Btn("NextCarBtn"));

        Assert.Equal(1, Shop.carIndex);
        Assert.Equal("Swift", Shop.carSelector.carName.text);
        Assert.Equal(SwiftPrice, Shop.selectText.text);
        Assert.True(Shop.coinImage.ActivatedSelf);
        Assert.False(Shop.carSelector.maxSpeedBtn.interactable);
        Assert.False(Shop.carSelector.turboSpeedBtn.interactable);
    }

    /// <summary>
    /// Holders must stand in the order of the world table, and cars within a holder in the order of
    /// that world's rows, because the shop is checked by index on both levels.
    /// </summary>
    [Fact]
    public void TheDisplayHoldsEveryWorldsCarsAndShowsOnlyTheOpenWorld()
    {
        ShopFixture.CarSelector(coins: 0);

        Assert.Equal(WorldTable.Worlds.Length, Shop.carHolderList.Count);
        Assert.Equal(WorldTable.Worlds.Length, Shop.k);
        for (var w = 0; w < Shop.carHolderList.Count; w++)
        {
            var holder = Shop.carHolderList[w];
            Assert.Equal(WorldTable.Worlds[w].worldName, holder.Name);
            Assert.Equal(w == 0, holder.ActivatedSelf);
            Assert.Equal(CarTable.CarsPerWorld, holder.Transform.ChildCount);
            // Checking child 4 by name, not just the child count, catches a holder filled with
            // another world's cars. It relies on a world having at least five cars.
            Assert.Equal(CarTable.ForWorld(w)[4].carName, holder.Transform.GetChild(4).Owner.Name);
        }

        AssertOnlyCarShown(Shop.carHolderList[0], 0);
        Assert.True(Shop.carHolderList[0].IsActivated);
    }

    /// <summary>
    /// Tests both sides of the price boundary for each track. With Step - 1 coins the press is
    /// refused: coins stay, the level stays 1, the slider reads 1/5 = 0.2 and the price remains one
    /// step. With exactly Step coins nothing is left, the level becomes 2, the slider reads 2/5 =
    /// 0.4 and the next price is two steps.
    /// </summary>
    [Theory]
    // Coins against the first level's price (one step of the shop's upgrade cost); the next level costs two steps.
    [InlineData("Top SpeedBtn", -1, -1, 1, 0.2f, 1, true)]
    [InlineData("Top SpeedBtn", 0, -Step, 2, 0.4f, 2, false)]
    [InlineData("TurboBtn", -1, -1, 1, 0.2f, 1, true)]
    [InlineData("TurboBtn", 0, -Step, 2, 0.4f, 2, false)]
    public void UpgradingFromLevelOneNeedsOneStepOfTheUpgradeCost(
        string button, int overStep, int leftOverStep, int level, float slider, int priceSteps, bool refused)
    {
        var host = ShopFixture.CarSelector(Step + overStep);
        var coinsLeft = Step + leftOverStep;
        var price = (priceSteps * Step).ToString(System.Globalization.CultureInfo.InvariantCulture);
        // The button name decides which track must move; the other one has to stay at level 1, so
        // a press wired to the wrong track fails.
        var speedTrack = button == "Top SpeedBtn";

        host.Click(Btn(button));

        var owned = Game.carsUnlocked[0];
        Assert.Equal(coinsLeft, Game.coinAmount);
        Assert.Equal(level, speedTrack ? owned.maxSpeed[0] : owned.turboSpeed[0]);
        Assert.Equal(1, speedTrack ? owned.turboSpeed[0] : owned.maxSpeed[0]);
        Assert.Equal(slider, (speedTrack ? Shop.carSelector.speedSlider : Shop.carSelector.turboSlider).Value, 4);
        Assert.Equal(price, (speedTrack ? Shop.carSelector.maxSpeedCost : Shop.carSelector.turboSpeedCost).text);
        Assert.Equal(refused, Log.Contains("Buy Coins"));
        // The zero coins and level 2 expected below hold for an accepted purchase, so the refused
        // rows skip them.
        if (!refused)
        {
            Assert.Equal("0", GuiManager.instance!.topHolder.totalCoinText.text);
            var saved = Saved().getCarsUnlocked()![0];
            Assert.Equal(0, Saved().getCoins());
            Assert.Equal(2, speedTrack ? saved.maxSpeed[0] : saved.turboSpeed[0]);
        }
    }

    /// <summary>
    /// Level 4 is one below the top. It is set before the selector opens so that the first label is
    /// built from it, and the coins must cover the last upgrade of 4 steps.
    /// </summary>
    [Fact]
    public void AFullTrackReadsMaxAndAFurtherPressChargesNothing()
    {
        var host = ShopFixture.Menu();
        Game.carsUnlocked[0].maxSpeed[0] = 4;
        Game.coinAmount = 10_000;
        ShopFixture.Click(host, GuiManager.instance!.world.selectBtn);
        Assert.Equal(Coins(4 * Step), Shop.carSelector.maxSpeedCost.text);

        host.Click(Btn("Top SpeedBtn"));
        Assert.Equal("MAX", Shop.carSelector.maxSpeedCost.text);
        Assert.Equal(1f, Shop.carSelector.speedSlider.Value, 4);
        var left = 10_000 - 4 * Step;
        Assert.Equal(left, Game.coinAmount);
        // Checked between the two presses: the first must be a real purchase, and the message may
        // appear on the second alone.
        Assert.False(Log.Contains("Maxxed"));

        host.Click(Btn("Top SpeedBtn"));
        Assert.True(Log.Contains("Maxxed"));
        Assert.Equal(5, Game.carsUnlocked[0].maxSpeed[0]);
        Assert.Equal(left, Game.coinAmount);
        Assert.Equal(left, Saved().getCoins());
        // The turbo track still asks its first price, so filling one track does not fill the
        // other.
        Assert.Equal(Coins(Step), Shop.carSelector.turboSpeedCost.text);
    }

    /// <summary>
    /// The expected speed is base + (level - 1) * increaser. Speed level 3 gives 20 + 2 * 2 = 24
    /// and level 5 gives 20 + 4 * 2 = 28; turbo level 4 gives 30 + 3 * 1.5 = 34.5. Level 1 adds
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 20f, 30f)]
    [InlineData(3, 1, 24f, 30f)]
    [InlineData(5, 4, 28f, 34.5f)]
    public void SpeedsGrowByTheIncreaserForEveryLevelAboveOne(int speedLevel, int turboLevel, float normal, float turbo)
    {
        var host = ShopFixture.Menu();
        // The ref makes the assignments below land in the shop's own element, which is read when
        // the selector opens.
        ref var car = ref Shop.carShopDatas[0].carDetails[0];
        car.carSpeed = 20f;
        car.carSpeedIncreaser = 2f;
        car.turboSpeed = 30f;
        car.carTurboSpeedIncreaser = 1.5f;
        Game.carsUnlocked[0].maxSpeed[0] = speedLevel;
        Game.carsUnlocked[0].turboSpeed[0] = turboLevel;

        ShopFixture.Click(host, GuiManager.instance!.world.selectBtn);

        Assert.Equal(normal, Game.normalSpeed, 4);
        Assert.Equal(turbo, Game.turboSpeed, 4);
    }

    [Fact]
    public void BuyingWithExactlyTheCarsCostLeavesNothingSelectsItAndSaves()
    {
        var host = ShopFixture.CarSelector(coins: CarTable.Cars[1].cost);
        host.Click(Btn("NextCarBtn"));

        host.Click(Btn("CarSelectBtn"));

        Assert.Equal(0, Game.coinAmount);
        Assert.True(Game.carsUnlocked[0].unlocked[1]);
        // Unlocks are kept per world: buying the second car of the first world must leave the same
        // slot in the second world locked.
        Assert.False(Game.carsUnlocked[1].unlocked[1]);
        Assert.Equal(1, Game.selectedCar);
        Assert.Equal("Selected", Shop.selectText.text);
        Assert.False(Shop.coinImage.ActivatedSelf);
        Assert.Equal("0", GuiManager.instance!.topHolder.totalCoinText.text);
        Assert.Equal(CarTable.Cars[1].carSpeed, Game.normalSpeed, 4);
        var saved = Saved();
        Assert.Equal(0, saved.getCoins());
        Assert.Equal(1, saved.getSelectedCar());
        Assert.True(saved.getCarsUnlocked()![0].unlocked[1]);
    }

    /// <summary>
    /// One coin below the cost is the nearest failing amount. Coins, unlock flag, selected car and
    /// price label must stay as they were, so a refusal cannot leave a half-made purchase.
    /// </summary>
    [Fact]
    public void TooFewCoinsForACarBuysNothing()
    {
        var host = ShopFixture.CarSelector(coins: CarTable.Cars[1].cost - 1);
        host.Click(Btn("NextCarBtn"));

        host.Click(Btn("CarSelectBtn"));

        Assert.True(Log.Contains("Buy Coins"));
        Assert.Equal(CarTable.Cars[1].cost - 1, Game.coinAmount);
        Assert.False(Game.carsUnlocked[0].unlocked[1]);
        Assert.Equal(0, Game.selectedCar);
        Assert.Equal(SwiftPrice, Shop.selectText.text);
    }

    /// <summary>
    /// The car index outlives leaving the selector and changing world: two presses show index 2,
    /// and that same index must be on display in the second world and again in the first.
    /// </summary>
    [Fact]
    public void TheCarOnDisplayCarriesOverToTheNextWorldAndBack()
    {
        var host = ShopFixture.Menu();
        Game.worldUnlocked[1] = true;
        var gui = GuiManager.instance!;
        ShopFixture.Click(host, gui.world.selectBtn);
        host.Click(Btn("NextCarBtn"));
        host.Click(Btn("NextCarBtn"));
        ShopFixture.Click(host, gui.backBtn.Get<Button>()!);

        ShopFixture.Click(host, "NextWorldBtn");
        ShopFixture.Click(host, gui.world.selectBtn);
        Assert.Equal(1, Shop.worldIndex);
        Assert.Equal(2, Shop.carIndex);
        Assert.False(Shop.carHolderList[0].ActivatedSelf);
        AssertOnlyCarShown(Shop.carHolderList[1], 2);
        Assert.Equal(1, Game.worldIndex);

        ShopFixture.Click(host, gui.backBtn.Get<Button>()!);
        ShopFixture.Click(host, "PreviousWorldBtn");
        ShopFixture.Click(host, gui.world.selectBtn);
        Assert.False(Shop.carHolderList[1].ActivatedSelf);
        AssertOnlyCarShown(Shop.carHolderList[0], 2);
        Assert.Equal("Brute", Shop.carSelector.carName.text);
    }

    [Fact]
    public void PagingStopsAtBothEnds()
    {
        var host = ShopFixture.CarSelector(coins: 0);
        host.Click(Btn("PreviousCarBtn"));
        Assert.Equal(0, Shop.carIndex);

        // Reaching the last car takes CarsPerWorld - 1 presses, so the remaining three must change
        // nothing instead of wrapping round or running past the end.
        for (var i = 0; i < CarTable.CarsPerWorld + 2; i++)
        {
            host.Click(Btn("NextCarBtn"));
        }

        Assert.Equal(CarTable.CarsPerWorld - 1, Shop.carIndex);
        AssertOnlyCarShown(Shop.carHolderList[0], CarTable.CarsPerWorld - 1);
    }

    [Fact]
    public void TheSelectButtonOnTheSelectedCarSavesNothingButSetsSpeeds()
    {
        var host = ShopFixture.CarSelector(coins: 500);
        // Impossible speeds are planted so that the final checks prove this press wrote them, not
        // the opening of the selector.
        Game.normalSpeed = -1f;
        Game.turboSpeed = -1f;
        // A write still pending from the setup has to finish before the file is deleted; otherwise
        // it could recreate the file and look like a save made by the press.
        SaveFile.Flush();
        File.Delete(PersistentData.Path + SaveFile.FileName);

        host.Click(Btn("CarSelectBtn"));

        Assert.Null(ShopFixture.SaveBytes());
        Assert.Equal(0, Game.selectedCar);
        Assert.Equal(500, Game.coinAmount);
        Assert.Equal("Selected", Shop.selectText.text);
        Assert.Equal(CarTable.Cars[0].carSpeed, Game.normalSpeed, 4);
        Assert.Equal(CarTable.Cars[0].turboSpeed, Game.turboSpeed, 4);
    }

    [Fact]
    public void TheSelectorsButtonsAreAllReachableAndApart()
    {
        ShopFixture.CarSelector(coins: 0);
        var gui = GuiManager.instance!;
        var buttons = new List<Button> { gui.backBtn.Get<Button>()!, Btn("CarSelectorPlayBtn") };
        foreach (var name in new[] { "CarSelectBtn", "PreviousCarBtn", "NextCarBtn", "Top SpeedBtn", "TurboBtn" })
        {
            buttons.Add(Btn(name));
        }

        ShopFixture.AssertReachableAndApart(buttons);
    }

    /// <summary>
    /// Checks every child's own flag, so a car left visible from an earlier page fails as surely as
    /// a missing one.
    /// </summary>
    private static void AssertOnlyCarShown(SceneObject holder, int index)
    {
        Assert.True(holder.ActivatedSelf);
        for (var i = 0; i < holder.Transform.ChildCount; i++)
        {
            Assert.Equal(i == index, holder.Transform.GetChild(i).Owner.ActivatedSelf);
        }
    }
}
