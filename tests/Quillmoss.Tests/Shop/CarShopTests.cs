using Quillmoss.Platform;
using Xunit;

namespace Quillmoss.Tests.Shop;

public sealed class CarShopTests
{
    private static CarShop OpenWorld(int world, int coins = 0)
    {
        ShopFixture.Manager().coinAmount = coins;
        var shop = CarShop.instance!;
        shop.CarHolderActive(world);
        return shop;
    }

    private static Button Btn(string name) => ShopFixture.Find<Button>(name);

    [Fact]
    public void FreshSaveShowsTheFirstCarSelectedAndTheNextOneLockedWithItsPrice()
    {
        var host = ShopFixture.Menu();
        var shop = OpenWorld(0);

        Assert.Equal("Pebble", shop.carSelector.carName.text);
        Assert.Equal("Selected", shop.selectText.text);
        Assert.False(shop.coinImage.activeSelf);
        Assert.True(shop.carSelector.maxSpeedBtn.interactable);

        host.Click(Btn("NextCarBtn"));

        Assert.Equal(1, shop.carIndex);
        Assert.Equal("Swift", shop.carSelector.carName.text);
        Assert.Equal("3000", shop.selectText.text);
        Assert.True(shop.coinImage.activeSelf);
        Assert.False(shop.carSelector.maxSpeedBtn.interactable);
        Assert.False(shop.carSelector.turboSpeedBtn.interactable);
    }

    [Fact]
    public void TheDisplayHoldsEveryWorldsCarsHiddenUntilAWorldOpens()
    {
        ShopFixture.Menu();
        var shop = CarShop.instance!;

        Assert.Equal(WorldTable.Worlds.Length, shop.carHolderList.Count);
        Assert.Equal(WorldTable.Worlds.Length, shop.k);
        for (var w = 0; w < shop.carHolderList.Count; w++)
        {
            var holder = shop.carHolderList[w];
            Assert.Equal(WorldTable.Worlds[w].worldName, holder.name);
            Assert.False(holder.activeSelf);
            Assert.Equal(CarTable.CarsPerWorld, holder.transform.childCount);
            Assert.Equal("Comet", holder.transform.GetChild(4).gameObject.name);
        }

        Assert.Empty(shop.carsList);
    }

    [Theory]
    [InlineData("Top SpeedBtn", 749, 749, 1, 0.2f, "750", true)]
    [InlineData("Top SpeedBtn", 750, 0, 2, 0.4f, "1500", false)]
    [InlineData("TurboBtn", 749, 749, 1, 0.2f, "750", true)]
    [InlineData("TurboBtn", 750, 0, 2, 0.4f, "1500", false)]
    public void UpgradingFromLevelOneNeedsSevenHundredFiftyCoins(
        string button, int coins, int coinsLeft, int level, float slider, string price, bool refused)
    {
        var host = ShopFixture.Menu();
        var shop = OpenWorld(0, coins);
        var speedTrack = button == "Top SpeedBtn";

        host.Click(Btn(button));

        var owned = ShopFixture.Manager().carsUnlocked[0];
        Assert.Equal(coinsLeft, ShopFixture.Manager().coinAmount);
        Assert.Equal(level, speedTrack ? owned.maxSpeed[0] : owned.turboSpeed[0]);
        Assert.Equal(1, speedTrack ? owned.turboSpeed[0] : owned.maxSpeed[0]);
        Assert.Equal(slider, (speedTrack ? shop.carSelector.speedSlider : shop.carSelector.turboSlider).Value, 4);
        Assert.Equal(price, (speedTrack ? shop.carSelector.maxSpeedCost : shop.carSelector.turboSpeedCost).text);
        Assert.Equal(refused, Log.Contains("Buy Coins"));
    }

    [Fact]
    public void AFullTrackReadsMaxAndAFurtherPressChargesNothing()
    {
        var host = ShopFixture.Menu();
        ShopFixture.Manager().carsUnlocked[0].maxSpeed[0] = 4;
        var shop = OpenWorld(0, 10_000);
        Assert.Equal("3000", shop.carSelector.maxSpeedCost.text);

        host.Click(Btn("Top SpeedBtn"));
        Assert.Equal("MAX", shop.carSelector.maxSpeedCost.text);
        Assert.Equal(1f, shop.carSelector.speedSlider.Value, 4);
        Assert.Equal(7_000, ShopFixture.Manager().coinAmount);
        Assert.False(Log.Contains("Maxxed"));

        host.Click(Btn("Top SpeedBtn"));
        Assert.True(Log.Contains("Maxxed"));
        Assert.Equal(5, ShopFixture.Manager().carsUnlocked[0].maxSpeed[0]);
        Assert.Equal(7_000, ShopFixture.Manager().coinAmount);
        Assert.Equal("750", shop.carSelector.turboSpeedCost.text);
    }

    [Theory]
    [InlineData(1, 1, 20f, 30f)]
    [InlineData(3, 1, 24f, 30f)]
    [InlineData(5, 4, 28f, 34.5f)]
    public void SpeedsGrowByTheIncreaserForEveryLevelAboveOne(int speedLevel, int turboLevel, float normal, float turbo)
    {
        ShopFixture.Menu();
        var shop = CarShop.instance!;
        shop.carShopDatas[0].carDetails[0].carSpeed = 20f;
        shop.carShopDatas[0].carDetails[0].carSpeedIncreaser = 2f;
        shop.carShopDatas[0].carDetails[0].turboSpeed = 30f;
        shop.carShopDatas[0].carDetails[0].carTurboSpeedIncreaser = 1.5f;
        ShopFixture.Manager().carsUnlocked[0].maxSpeed[0] = speedLevel;
        ShopFixture.Manager().carsUnlocked[0].turboSpeed[0] = turboLevel;

        OpenWorld(0);

        Assert.Equal(normal, ShopFixture.Manager().normalSpeed, 4);
        Assert.Equal(turbo, ShopFixture.Manager().turboSpeed, 4);
    }

    [Fact]
    public void BuyingWithExactlyTheCarsCostLeavesNothingAndSelectsIt()
    {
        var host = ShopFixture.Menu();
        var shop = OpenWorld(0, 3000);
        host.Click(Btn("NextCarBtn"));

        host.Click(Btn("SelectBtn"));

        var manager = ShopFixture.Manager();
        Assert.Equal(0, manager.coinAmount);
        Assert.True(manager.carsUnlocked[0].unlocked[1]);
        Assert.False(manager.carsUnlocked[1].unlocked[1]);
        Assert.Equal(1, manager.selectedCar);
        Assert.Equal("Selected", shop.selectText.text);
        Assert.False(shop.coinImage.activeSelf);
        Assert.Equal(CarTable.Cars[1].carSpeed, manager.normalSpeed, 4);
    }

    [Fact]
    public void TooFewCoinsForACarBuysNothing()
    {
        var host = ShopFixture.Menu();
        var shop = OpenWorld(0, 2999);
        host.Click(Btn("NextCarBtn"));

        host.Click(Btn("SelectBtn"));

        var manager = ShopFixture.Manager();
        Assert.True(Log.Contains("Buy Coins"));
        Assert.Equal(2999, manager.coinAmount);
        Assert.False(manager.carsUnlocked[0].unlocked[1]);
        Assert.Equal(0, manager.selectedCar);
        Assert.Equal("3000", shop.selectText.text);
    }

    [Fact]
    public void TheCarOnDisplayCarriesOverToTheNextWorldAndBack()
    {
        var host = ShopFixture.Menu();
        var shop = OpenWorld(0);
        host.Click(Btn("NextCarBtn"));
        host.Click(Btn("NextCarBtn"));
        shop.CarHolderDeactive(0);

        shop.CarHolderActive(1);
        Assert.Equal(2, shop.carIndex);
        Assert.False(shop.carHolderList[0].activeSelf);
        AssertOnlyCarShown(shop.carHolderList[1], 2);
        Assert.Equal(1, ShopFixture.Manager().worldIndex);

        shop.CarHolderDeactive(1);
        shop.CarHolderActive(0);
        Assert.False(shop.carHolderList[1].activeSelf);
        AssertOnlyCarShown(shop.carHolderList[0], 2);
        Assert.Equal("Brute", shop.carSelector.carName.text);
    }

    [Fact]
    public void PagingStopsAtBothEnds()
    {
        var host = ShopFixture.Menu();
        var shop = OpenWorld(0);
        host.Click(Btn("PreviousCarBtn"));
        Assert.Equal(0, shop.carIndex);

        for (var i = 0; i < CarTable.CarsPerWorld + 2; i++)
        {
            host.Click(Btn("NextCarBtn"));
        }

        Assert.Equal(CarTable.CarsPerWorld - 1, shop.carIndex);
        AssertOnlyCarShown(shop.carHolderList[0], CarTable.CarsPerWorld - 1);
    }

    [Fact]
    public void TheSelectButtonOnTheSelectedCarOnlySetsSpeeds()
    {
        var host = ShopFixture.Menu();
        var shop = OpenWorld(0, 500);
        var manager = ShopFixture.Manager();
        manager.normalSpeed = -1f;
        manager.turboSpeed = -1f;

        host.Click(Btn("SelectBtn"));

        Assert.Equal(0, manager.selectedCar);
        Assert.Equal(500, manager.coinAmount);
        Assert.Equal("Selected", shop.selectText.text);
        Assert.Equal(CarTable.Cars[0].carSpeed, manager.normalSpeed, 4);
        Assert.Equal(CarTable.Cars[0].turboSpeed, manager.turboSpeed, 4);
    }

    private static void AssertOnlyCarShown(SceneObject holder, int index)
    {
        Assert.True(holder.activeSelf);
        for (var i = 0; i < holder.transform.childCount; i++)
        {
            Assert.Equal(i == index, holder.transform.GetChild(i).gameObject.activeSelf);
        }
    }
}
