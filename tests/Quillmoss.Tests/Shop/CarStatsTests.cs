using System.Globalization;
using Quillmoss.Menus;
using Quillmoss.Preferences;
using Quillmoss.Tables;
using Xunit;

namespace Quillmoss.Tests.Shop;

/// <summary>The car selector's stats: the displayed car's speeds at its levels, in the speedometer's unit.</summary>
public sealed class CarStatsTests : IDisposable
{
    private const float KilometresPerHourPerMetrePerSecond = 3.6f;
    private const float MilesPerHourPerMetrePerSecond = 2.236936f;

    private static CarStatsPanel Stats => ShopFixture.Find<CarStatsPanel>("StatsCard");

    public void Dispose() => SettingTable.Units.Set(Quillmoss.Preferences.Settings.Current, SpeedUnit.KilometresPerHour);

    /// <summary>
    /// What the stats must read for a road speed: the road passes at <see cref="RoadTuning.DistancePerSpeed"/> metres a
    /// second per unit of road speed, the same pace the distance meter counts.
    /// </summary>
    private static string Expected(float roadSpeed, SpeedUnit unit)
    {
        var metresPerSecond = roadSpeed * RoadTuning.DistancePerSpeed;
        var shown = unit == SpeedUnit.MilesPerHour
            ? metresPerSecond * MilesPerHourPerMetrePerSecond
            : metresPerSecond * KilometresPerHourPerMetrePerSecond;
        var label = unit == SpeedUnit.MilesPerHour ? " mph" : " km/h";
        return ((int)MathF.Round(shown)).ToString(CultureInfo.InvariantCulture) + label;
    }

    [Theory]
    [InlineData(0, SpeedUnit.KilometresPerHour)]
    [InlineData(1, SpeedUnit.KilometresPerHour)]
    [InlineData(4, SpeedUnit.KilometresPerHour)]
    [InlineData(0, SpeedUnit.MilesPerHour)]
    [InlineData(4, SpeedUnit.MilesPerHour)]
    public void EachCarShowsItsTopSpeedAndTurboInTheChosenUnit(int car, SpeedUnit unit)
    {
        // The unit is the player's setting, read from settings.json when the game starts.
        var host = ShopFixture.CarSelector(coins: 0);
        SettingTable.Units.Set(Quillmoss.Preferences.Settings.Current, unit);
        host.Run(1);
        for (var i = 0; i < car; i++)
        {
            ShopFixture.Click(host, "NextCarBtn");
        }

        var row = CarTable.Cars[car];
        Assert.Equal(row.carName, CarShop.instance!.carSelector.carName.text);
        Assert.Equal(Expected(row.Handling.topSpeed, unit), Stats.topSpeed.text);
        Assert.Equal(Expected(Nitro(row.turboSpeed, row.Handling.topSpeed), unit), Stats.turbo.text);
        Assert.True(Stats.turboBar.Value > Stats.topSpeedBar.Value);
    }

    [Fact]
    public void ADearerCarShowsFasterBarsThanTheFirst()
    {
        var host = ShopFixture.CarSelector(coins: 0);
        var firstTop = Stats.topSpeedBar.Value;
        var firstTurbo = Stats.turboBar.Value;

        for (var i = 0; i < CarTable.Cars.Length - 1; i++)
        {
            ShopFixture.Click(host, "NextCarBtn");
        }

        Assert.True(Stats.topSpeedBar.Value > firstTop);
        Assert.True(Stats.turboBar.Value > firstTurbo);
        Assert.True(Stats.turboBar.Value <= 1f);
    }

    [Fact]
    public void AnUpgradeRaisesTheShownSpeedToWhatTheNextRunDrives()
    {
        var host = ShopFixture.CarSelector(coins: ShopTuning.UpgradeCostPerLevel * (1 + 2 + 3 + 4));
        var bar = Stats.topSpeedBar.Value;
        var row = CarTable.Cars[0];

        for (var level = 1; level < ShopTuning.MaxLevel; level++)
        {
            ShopFixture.Click(host, "Top SpeedBtn");
        }

        Assert.Equal("MAX", CarShop.instance!.carSelector.maxSpeedCost.text);
        var fullyUpgraded = row.Handling.TopAt(ShopTuning.MaxLevel);
        Assert.Equal(Expected(fullyUpgraded, SpeedUnit.KilometresPerHour), Stats.topSpeed.text);
        Assert.Equal(CarStatsPanel.InUnit(ShopFixture.Manager().handling.topSpeed), Stats.topSpeed.text);
        Assert.True(Stats.topSpeedBar.Value > bar);
        Assert.Equal(Expected(Nitro(row.turboSpeed, fullyUpgraded), SpeedUnit.KilometresPerHour), Stats.turbo.text);
    }

    [Fact]
    public void FlippingTheUnitRewritesTheShownStats()
    {
        var host = ShopFixture.CarSelector(coins: 0);
        var speed = CarTable.Cars[0].Handling.topSpeed;
        Assert.Equal(Expected(speed, SpeedUnit.KilometresPerHour), Stats.topSpeed.text);

        SettingTable.Units.Set(Quillmoss.Preferences.Settings.Current, SpeedUnit.MilesPerHour);
        host.Run(1);

        Assert.Equal(Expected(speed, SpeedUnit.MilesPerHour), Stats.topSpeed.text);
        Assert.EndsWith(" mph", Stats.topSpeed.text, StringComparison.Ordinal);
    }

    private static float Nitro(float turbo, float top) => MathF.Max(turbo, top * PaceTuning.NitroOverTop);
}
