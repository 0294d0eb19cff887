using Quillmoss.Content;
using Quillmoss.Platform.Rendering;

namespace Quillmoss.Tables;

/// <summary>
/// The boosters of the start panel: command, caption, price, colour and icon. A price is some three times the coins
/// one use brings home on the first car (docs/balance.md measures each): a booster is bought for a mission or a medal,
/// and costs a run or two of coins, not ten.
/// </summary>
public static class BoosterTable
{
    /// <summary>In spin order, so that the mark the free spin sets matches the booster it applies.</summary>
    public static readonly BoosterDefinition[] Boosters =
    {
        new("SpecialVehicleBtn", "Monster Truck", 60, Color.Rgb(250, 170, 30), () => BoosterIcons.Truck),
        new("BoltBtn", "Nitro", 60, Color.Rgb(70, 190, 255), () => BoosterIcons.Bolt),
        new("DoubleCoinsBtn", "Double Coins", 900, Color.Rgb(255, 210, 40), () => BoosterIcons.DoubleCoins),
        new("ExtraTimeBtn", "+10 Seconds", 200, Color.Rgb(120, 220, 110), () => BoosterIcons.ExtraTime) { NeedsClock = true },
        new("ShieldBtn", "Shield", 60, Color.Rgb(170, 120, 255), () => BoosterIcons.Shield),
    };

    /// <summary>What a booster that only adds time shows in place of its price where no clock runs.</summary>
    public const string NoClockNote = "NO CLOCK";

    /// <summary>The start panel's line when a mode without a clock is chosen while such a booster is on.</summary>
    public const string KeptForClockNote = " is on: time trial only";

    /// <summary>The commands the run knows how to switch on; a booster row must name one of them.</summary>
    public static bool IsPaidBooster(string value) =>
        value is "SpecialVehicleBtn" or "BoltBtn" or "DoubleCoinsBtn" or "ExtraTimeBtn" or "ShieldBtn";
}
