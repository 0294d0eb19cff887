using Quillmoss.Menus;
using Quillmoss.Platform.Rendering;
using Quillmoss.Platform.UI;
using Quillmoss.Widgets;
using Xunit;

namespace Quillmoss.Tests.Shop;

/// <summary>Price buttons look different while the player cannot pay, and look normal again once they can.</summary>
public sealed class PriceLookTests
{
    private static PriceLook LookOf(string buttonName) => ShopFixture.Find<Button>(buttonName).Owner.Get<PriceLook>()!;

    private static Color Face(string buttonName) => ShopFixture.Find<Button>(buttonName).Owner.Get<Image>()!.color;

    // Booster prices: the nitro costs 400, the truck 600.
    [Theory]
    [InlineData("BoltBtn", 399, true)]
    [InlineData("BoltBtn", 400, false)]
    [InlineData("SpecialVehicleBtn", 599, true)]
    [InlineData("SpecialVehicleBtn", 5000, false)]
    public void ABoosterPriceIsGreyAndRedExactlyWhileTheCoinsFallShort(string command, int coins, bool shortOfCoins)
    {
        var host = ShopFixture.World();
        ShopFixture.Manager().coinAmount = coins;
        host.Run(2);

        var look = LookOf(command);
        Assert.Equal(shortOfCoins, look.Short);
        Assert.Equal(shortOfCoins, Face(command) == PriceLook.ShortFace);
        Assert.Equal(shortOfCoins, look.price.color == PriceLook.ShortPrice);
    }

    [Theory]
    [InlineData(2999, true)]
    [InlineData(3000, false)]
    public void ACarForSaleShowsWhetherItCanBeBought(int coins, bool shortOfCoins)
    {
        var host = ShopFixture.CarSelector(coins);
        ShopFixture.Click(host, "NextCarBtn");

        Assert.Equal("3000", CarShop.instance!.selectText.text);
        Assert.Equal(shortOfCoins, LookOf("CarSelectBtn").Short);
        Assert.Equal(shortOfCoins, Face("CarSelectBtn") == PriceLook.ShortFace);
    }

    [Fact]
    public void AnOwnedCarsButtonIsNoPriceHoweverFewTheCoins()
    {
        ShopFixture.CarSelector(coins: 0);

        Assert.Equal("Selected", CarShop.instance!.selectText.text);
        Assert.False(LookOf("CarSelectBtn").Short);
    }

    [Fact]
    public void SpendingOnOneUpgradeGreysTheNextPriceThatIsNowOutOfReach()
    {
        var host = ShopFixture.CarSelector(coins: 750 + 749);
        Assert.False(LookOf("Top SpeedBtn").Short);
        Assert.False(LookOf("TurboBtn").Short);

        ShopFixture.Click(host, "Top SpeedBtn");

        // 749 left: the next speed level costs 1500 and the first turbo level 750.
        Assert.Equal("1500", CarShop.instance!.carSelector.maxSpeedCost.text);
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
        var normalFace = Color.Rgb(40, 50, 84);
        Assert.True(LookOf("ShieldBtn").Short);

        ShopFixture.Manager().coinAmount = 300;
        host.Run(1);

        Assert.False(LookOf("ShieldBtn").Short);
        Assert.Equal(normalFace, Face("ShieldBtn"));
        Assert.Equal(ShopUi.Ink, LookOf("ShieldBtn").price.color);
    }
}
