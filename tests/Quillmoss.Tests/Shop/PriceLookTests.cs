/*
 * Sets the coin balance just below, at or above a price and checks how the button showing that
 * price looks. Boosters are tested on a world's start panel, cars and upgrades in the car
 * selector, both booted by ShopFixture. Most balances are worked out from the tables or tuning
 * values, so a changed price does not break those tests. After a change, frames are run or a click
 * is settled before the PriceLook and the colours are read.
 */
using Quillmoss.Menus;
using Quillmoss.Platform.Rendering;
using Quillmoss.Platform.UI;
using Quillmoss.Tables;
using Quillmoss.Widgets;
using Xunit;

namespace Quillmoss.Tests.Shop;

/// <summary>Price buttons look different while the player cannot pay, and look normal again once they can.</summary>
public sealed class PriceLookTests
{
    private static PriceLook LookOf(string buttonName) => ShopFixture.Find<Button>(buttonName).Owner.Get<PriceLook>()!;

    /// <summary>
    /// A booster's command is also the name of its button, so one string serves for both the price
    /// and the widget.
    /// </summary>
    private static int PriceOf(string command) => Array.Find(BoosterTable.Boosters, b => b.Command == command)!.cost;

    private static Color Face(string buttonName) => ShopFixture.Find<Button>(buttonName).Owner.Get<Image>()!.color;

    // Coins against the booster's price in its table row.
    [Theory]
    [InlineData("BoltBtn", -1, true)]
    [InlineData("BoltBtn", 0, false)]
    [InlineData("SpecialVehicleBtn", -1, true)]
    [InlineData("SpecialVehicleBtn", 5000, false)]
    public void ABoosterPriceIsGreyAndRedExactlyWhileTheCoinsFallShort(string command, int overPrice, bool shortOfCoins)
    {
        var host = ShopFixture.World();
        // An overPrice of -1 is one coin short; 0 is exactly the price, which already counts as
        // enough.
        ShopFixture.Manager().coinAmount = PriceOf(command) + overPrice;
        host.Run(2);

        var look = LookOf(command);
        Assert.Equal(shortOfCoins, look.Short);
        // Comparing two booleans tests both directions: the grey face must appear when coins fall
        // short and must be absent when they do not.
        Assert.Equal(shortOfCoins, Face(command) == PriceLook.ShortFace);
        Assert.Equal(shortOfCoins, look.price.color == PriceLook.ShortPrice);
    }

    [Theory]
    [InlineData(-1, true)]
    [InlineData(0, false)]
    public void ACarForSaleShowsWhetherItCanBeBought(int overPrice, bool shortOfCoins)
    {
        // Row 1 is the car reached by one press of the next button from the first car.
        var price = CarTable.ForWorld(0)[1].cost;
        var host = ShopFixture.CarSelector(price + overPrice);
        ShopFixture.Click(host, "NextCarBtn");

        Assert.Equal(price.ToString(System.Globalization.CultureInfo.InvariantCulture), CarShop.instance!.selectText.text);
        Assert.Equal(shortOfCoins, LookOf("CarSelectBtn").Short);
        Assert.Equal(shortOfCoins, Face("CarSelectBtn") == PriceLook.ShortFace);
    }

    [Fact]
    public void AnOwnedCarsButtonIsNoPriceHoweverFewTheCoins()
    {
        // With no coins at all, a real price would be marked short; this button reads "Selected"
        // and must stay normal.
        ShopFixture.CarSelector(coins: 0);

        Assert.Equal("Selected", CarShop.instance!.selectText.text);
        Assert.False(LookOf("CarSelectBtn").Short);
    }

    [Fact]
    public void SpendingOnOneUpgradeGreysTheNextPriceThatIsNowOutOfReach()
    {
        var step = ShopTuning.UpgradeCostPerLevel;
        // One coin less than two steps pays for either first level but not for both. After the
        // speed upgrade, step - 1 coins remain.
        var host = ShopFixture.CarSelector(coins: step + step - 1);
        Assert.False(LookOf("Top SpeedBtn").Short);
        Assert.False(LookOf("TurboBtn").Short);

        ShopFixture.Click(host, "Top SpeedBtn");

        // A step less a coin left: the next speed level costs two steps and the first turbo level one.
        Assert.Equal((2 * step).ToString(System.Globalization.CultureInfo.InvariantCulture), CarShop.instance!.carSelector.maxSpeedCost.text);
        Assert.True(LookOf("Top SpeedBtn").Short);
        Assert.True(LookOf("TurboBtn").Short);
        Assert.Equal(PriceLook.ShortPrice, CarShop.instance.carSelector.turboSpeedCost.color);
    }

    [Fact]
    public void AGreyPriceTurnsBackWhenCoinsArrive()
    {
        var host = ShopFixture.World();
        ShopFixture.Manager().coinAmount = 0;
        host.Run(2);
        // The button is already grey at this point, so its normal colour cannot be read from it
        // and is written out here.
        var normalFace = Color.Rgb(40, 50, 84);
        Assert.True(LookOf("ShieldBtn").Short);

        ShopFixture.Manager().coinAmount = 300;
        host.Run(1);

        Assert.False(LookOf("ShieldBtn").Short);
        Assert.Equal(normalFace, Face("ShieldBtn"));
        Assert.Equal(ShopUi.Ink, LookOf("ShieldBtn").price.color);
    }
}
