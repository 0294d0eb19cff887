/*
 * Checks the stats card of the car selector against figures computed here from the car table, and
 * in one test against a run that is really driven. The shared helpers turn road speeds and times
 * into the exact text the card must show, so rounding and unit labels are compared too. The speed
 * unit lives in the process-wide current settings: tests change it, run a frame so the card can
 * follow, and the class puts it back to kilometres per hour after each case. The last test goes
 * furthest, reading an upgrade's promise, buying it, starting a run and timing the climb to top
 * speed.
 */
using System.Globalization;
using Quillmoss.Menus;
using Quillmoss.Platform.Controls;
using Quillmoss.Platform.Objects;
using Quillmoss.Preferences;
using Quillmoss.Run;
using Quillmoss.Tables;
using Xunit;

namespace Quillmoss.Tests.Shop;

/// <summary>The car selector's stats: the displayed car's speeds at its levels, in the speedometer's unit.</summary>
public sealed class CarStatsTests : IDisposable
{
    /// <summary>
    /// An hour has 3600 seconds and a kilometre 1000 metres, so 10 m/s is 36 km/h; with 1609.344
    /// metres to the mile the same speed is about 22.4 mph.
    /// </summary>
    private const float KilometresPerHourPerMetrePerSecond = 3.6f;
    private const float MilesPerHourPerMetrePerSecond = 2.236936f;

    private static CarStatsPanel Stats => ShopFixture.Find<CarStatsPanel>("StatsCard");

    /// <summary>
    /// The test framework builds and disposes an instance per case. Without this reset, a case that
    /// ran in miles would leak its unit into tests that expect km/h without setting it.
    /// </summary>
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
        // Rounding has to come before the cast, which only cuts off the fraction: 99.6 must read
        // 100, not 99.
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
        // The setting is changed outside the panel, so a frame has to pass before the card's texts
        // are read.
        host.Run(1);
        for (var i = 0; i < car; i++)
        {
            ShopFixture.Click(host, "NextCarBtn");
        }

        var row = CarTable.Cars[car];
        Assert.Equal(row.carName, CarShop.instance!.carSelector.carName.text);
        Assert.Equal(Expected(row.Handling.topSpeed, unit), Stats.topSpeed.text);
        // The turbo figure is not simply the row's turbo speed: it is lifted when the car's top
        // speed would come too close to it, as the Nitro helper computes.
        Assert.Equal(Expected(Nitro(row.turboSpeed, row.Handling.topSpeed), unit), Stats.turbo.text);
        Assert.True(Stats.turboBar.Value > Stats.topSpeedBar.Value);
    }

    /// <summary>
    /// Compares the first car with the one reached after Length - 1 presses. The bars must grow
    /// with it, yet the turbo bar must still fit its full length of 1.
    /// </summary>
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
        // Climbing from level 1 to level 5 costs 1 + 2 + 3 + 4 = 10 steps, so the coins cover the
        // whole track exactly; one overcharge on the way would keep the label from reaching MAX.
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
        // The manager's handling is compared as well as the table, which ties the card to the
        // value held for the next run.
        Assert.Equal(CarStatsPanel.InUnit(ShopFixture.Manager().handling.topSpeed), Stats.topSpeed.text);
        Assert.True(Stats.topSpeedBar.Value > bar);
        // The turbo is recomputed from the upgraded top speed, because raising the top can raise
        // the nitro speed with it.
        Assert.Equal(Expected(Nitro(row.turboSpeed, fullyUpgraded), SpeedUnit.KilometresPerHour), Stats.turbo.text);
    }

    /// <summary>
    /// The selector stays open while the unit changes, so the card must rewrite itself without
    /// being reopened or paged.
    /// </summary>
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

    /// <summary>What the card must read for a time: tenths of a second.</summary>
    private static string Seconds(float seconds) => seconds.ToString("0.0", CultureInfo.InvariantCulture) + " s";

    /// <summary>
    /// Times are speed differences divided by a rate: the climb goes from the car's cruising speed
    /// to its top at its acceleration, and braking covers the same difference at the brake rate. A
    /// new save has level 1 on both tracks, so the previews must describe level 2.
    /// </summary>
    [Theory]
    [InlineData(0, SpeedUnit.KilometresPerHour)]
    [InlineData(3, SpeedUnit.MilesPerHour)]
    public void EveryStatOfTheCarOnShowReadsInTheUnitAndInSeconds(int car, SpeedUnit unit)
    {
        var host = ShopFixture.CarSelector(coins: 0);
        SettingTable.Units.Set(Quillmoss.Preferences.Settings.Current, unit);
        for (var i = 0; i < car; i++)
        {
            ShopFixture.Click(host, "NextCarBtn");
        }

        host.Run(1);
        var row = CarTable.Cars[car];
        var h = row.Handling;
        Assert.Equal(Expected(h.topSpeed, unit), Stats.topSpeed.text);
        Assert.Equal(Seconds((h.topSpeed - row.carSpeed) / h.acceleration), Stats.climb.text);
        Assert.Equal(Seconds((h.topSpeed - row.carSpeed) / h.brake), Stats.brake.text);
        // The nitro's length is the row's own, not a game-wide one: the first car's and the fourth's differ.
        Assert.Equal(Seconds(h.nitroSeconds), Stats.nitroLength.text);
        // A lane is 4.3 units; eased in and out it takes longer than at full slide, but never twice as long.
        var lane = float.Parse(Stats.laneChange.text[..^2], CultureInfo.InvariantCulture);
        Assert.InRange(lane, SteerTuning.LaneWidth / h.laneChangeSpeed, 2f * SteerTuning.LaneWidth / h.laneChangeSpeed);
        var unitLabel = unit == SpeedUnit.MilesPerHour ? " mph" : " km/h";
        // The first figure is stripped of its unit, since the line carries the label once, after
        // the second figure.
        Assert.Equal("TOP SPEED " + Expected(h.topSpeed, unit)[..^unitLabel.Length] + " → " + Expected(h.TopAt(2), unit), Stats.speedPreview.text);
        // Cutting the last two characters removes " s" from the first time. Just the beginning is
        // compared because the preview goes on after this line.
        Assert.StartsWith("TURBO  TO TOP " + Seconds((h.topSpeed - row.carSpeed) / h.acceleration)[..^2] + " → "
            + Seconds((h.topSpeed - row.carSpeed) / h.AccelerationAt(2)), Stats.turboPreview.text, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("Top SpeedBtn", SpeedUnit.KilometresPerHour)]
    [InlineData("Top SpeedBtn", SpeedUnit.MilesPerHour)]
    [InlineData("TurboBtn", SpeedUnit.KilometresPerHour)]
    public void TheUpgradesPreviewIsWhatTheRunDrivesAfterBuyingIt(string track, SpeedUnit unit)
    {
        // Exactly one upgrade is affordable, so the zero balance checked after the press proves
        // that the purchase went through.
        var host = ShopFixture.CarSelector(coins: ShopTuning.UpgradeCostPerLevel);
        SettingTable.Units.Set(Quillmoss.Preferences.Settings.Current, unit);
        host.Run(1);
        // Both promises are read before buying; afterwards the previews describe the following
        // level.
        var speedPromise = After(Stats.speedPreview.text);
        var climbPromise = Stats.turboPreview.text.Split('\n')[0];
        climbPromise = climbPromise[(climbPromise.IndexOf('→', StringComparison.Ordinal) + 2)..];

        ShopFixture.Click(host, track);
        Assert.Equal(0, ShopFixture.Manager().coinAmount);
        // The speed track's promise is the top speed; the turbo track leaves it and promises a quicker climb.
        var top = track == "Top SpeedBtn" ? speedPromise : Stats.topSpeed.text;
        // The climb is compared with the promise for the turbo track alone: a speed upgrade raises
        // the top speed and so changes the climb without having promised a time.
        if (track == "TurboBtn")
        {
            Assert.Equal(climbPromise, Stats.climb.text);
        }

        var shownClimb = float.Parse((track == "TurboBtn" ? climbPromise : Stats.climb.text)[..^2], CultureInfo.InvariantCulture);
        ShopFixture.Click(host, "CarSelectorPlayBtn");
        Assert.True(host.RunUntil(() => Scenes.ActiveScene.Name == WorldTable.Worlds[0].sceneName, 600));
        host.Run(5);
        ShopFixture.Click(host, "PlayButton");
        var game = ShopFixture.Manager();
        // The throttle is timed from the cruise, once the run is under way.
        Assert.True(host.RunUntil(() => game.gameStarted && MathF.Abs(RoadPace.instance!.Speed - game.normalSpeed) < 1e-4f, 600));
        host.InputDevice.HoldKey(Key.Up);
        var frames = 0;
        // Stopping slightly under the top allows for float error, and the limit of 2000 frames
        // ends a run that never gets there, leaving the checks below to fail.
        while (RoadPace.instance!.Speed < RoadPace.TopSpeed(ShopFixture.Manager()) - 1e-4f && frames < 2000)
        {
            host.Run(1);
            frames++;
        }

        // These frames are not counted in the timing; they let the speed settle before it is read.
        host.Run(30);
        Assert.Equal(top, CarStatsPanel.InUnit(RoadPace.instance!.Speed));
        Assert.Equal(top, CarStatsPanel.InUnit(ShopFixture.Manager().runAccount.topSpeed));
        // Frames times the step length gives seconds. The label is rounded to tenths, which alone
        // can be 0.05 off, and the loop stops on a whole frame, so a shown 2.0 accepts 1.9 to 2.1.
        Assert.InRange(frames * host.Step, shownClimb - 0.1f, shownClimb + 0.1f);
    }

    /// <summary>The figure after the arrow of a preview line, as "232 km/h".</summary>
    private static string After(string preview) => preview[(preview.IndexOf('→', StringComparison.Ordinal) + 2)..];

    /// <summary>
    /// The nitro speed is the row's turbo or a multiple of the top speed, whichever is larger. With
    /// a turbo of 30, a top of 28 and an assumed ratio of 1.2, the result would be 33.6.
    /// </summary>
    private static float Nitro(float turbo, float top) => MathF.Max(turbo, top * PaceTuning.NitroOverTop);
}
