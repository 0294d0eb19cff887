using Quillmoss.Platform;
using Xunit;

namespace Quillmoss.Tests.Shop;

/// <summary>The car selector's stats: the displayed car's speeds at its levels, in the speedometer's unit.</summary>
public sealed class CarStatsTests : IDisposable
{
    private static CarStatsPanel Stats => ShopFixture.Find<CarStatsPanel>("StatsCard");

    public void Dispose() => Speeds.Unit = SpeedUnit.KilometresPerHour;

    // Road speed S covers 5 S metres a second: the Pebble's 4.0 is 20 m/s, 72 km/h or 44.7 mph.
    [Theory]
    [InlineData(0, false, "72 km/h", "115 km/h")]
    [InlineData(1, false, "75 km/h", "120 km/h")]
    [InlineData(4, false, "85 km/h", "135 km/h")]
    [InlineData(0, true, "45 mph", "72 mph")]
    [InlineData(4, true, "53 mph", "84 mph")]
    public void EachCarShowsItsTopSpeedAndTurboInTheChosenUnit(int car, bool miles, string topSpeed, string turbo)
    {
        Speeds.Unit = miles ? SpeedUnit.MilesPerHour : SpeedUnit.KilometresPerHour;
        var host = ShopFixture.CarSelector(coins: 0);
        for (var i = 0; i < car; i++)
        {
            ShopFixture.Click(host, "NextCarBtn");
        }

        Assert.Equal(CarTable.Cars[car].carName, CarShop.instance!.carSelector.carName.text);
        Assert.Equal(topSpeed, Stats.topSpeed.text);
        Assert.Equal(turbo, Stats.turbo.text);
        Assert.True(Stats.turboBar.Value > Stats.topSpeedBar.Value);
    }

    [Fact]
    public void AnUpgradeRaisesTheShownSpeedToWhatTheNextRunDrives()
    {
        var host = ShopFixture.CarSelector(coins: 750 + 1500 + 2250 + 3000);
        var bar = Stats.topSpeedBar.Value;

        for (var level = 1; level < CarShop.MaxLevel; level++)
        {
            ShopFixture.Click(host, "Top SpeedBtn");
        }

        // 4.0 + 4 × 0.06 = 4.24: 76.3 km/h, the speed the game manager hands the run.
        Assert.Equal("MAX", CarShop.instance!.carSelector.maxSpeedCost.text);
        Assert.Equal("76 km/h", Stats.topSpeed.text);
        Assert.Equal(CarStatsPanel.InUnit(ShopFixture.Manager().normalSpeed), Stats.topSpeed.text);
        Assert.True(Stats.topSpeedBar.Value > bar);
        Assert.Equal("115 km/h", Stats.turbo.text);
    }

    [Fact]
    public void FlippingTheUnitRewritesTheShownStats()
    {
        var host = ShopFixture.CarSelector(coins: 0);
        Assert.Equal("72 km/h", Stats.topSpeed.text);

        Speeds.Unit = SpeedUnit.MilesPerHour;
        host.Run(1);

        Assert.Equal("45 mph", Stats.topSpeed.text);
    }
}
