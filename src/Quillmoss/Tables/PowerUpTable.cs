using Quillmoss.Builders;
using Quillmoss.Content;
using Quillmoss.Run;

namespace Quillmoss.Tables;

/// <summary>
/// The pick-ups of the road. A pick-up draw takes a row uniformly, so a row's position here is its draw number; the
/// pools, the counts of pick-ups on the road, the contacts and the pick-up sounds are all read from these rows.
/// </summary>
public static class PowerUpTable
{
    public static readonly PowerUpDefinition[] Standard =
    {
        new("Bolt", PickUpType.bolt)
        {
            Model = RoadArt.Bolt, GivesWay = static (s, ui) => s.currentBolt > 0 || ui.BoltActive,
            Collect = static (car, item) => car.CollectBolt(item), sound = static fx => fx.boltPickUpFx,
            Meter = WorldHudRunPanel.NitroCard,
        },
        new("Magnet", PickUpType.magnet)
        {
            Model = RoadArt.Magnet, GivesWay = static (s, ui) => s.currentMagnet > 0 || ui.MagnetActive,
            Collect = static (car, item) => car.CollectMagnet(item), sound = static fx => fx.magnetPickUpFx,
        },
        new("Shield", PickUpType.shield)
        {
            Model = RoadArt.Shield, GivesWay = static (s, ui) => s.currentShield > 0 || ui.ShieldActive || s.SpecialVehicleActive,
            Collect = static (car, item) => car.CollectShield(item), sound = static fx => fx.shieldPickUpFx,
        },
        new("Coin", PickUpType.coin)
        {
            Collect = static (car, item) => car.CollectCoin(item), sound = static fx => fx.coinPickUpFx,
        },
    };

    /// <summary>The rows the game runs with: <see cref="Standard"/>, unless a test has put others in place (<see cref="GameTables.Use"/>).</summary>
    public static PowerUpDefinition[] Rows { get; internal set; } = Standard;

    /// <summary>The position of the row of kind <paramref name="type"/>, or −1.</summary>
    public static int IndexOf(PickUpType type) => IndexOf(Rows, type);

    /// <summary>The position of the row named <paramref name="name"/>, or −1 (a coin group's name names no row).</summary>
    public static int IndexOf(string name) => IndexOf(Rows, name);

    internal static int IndexOf(PowerUpDefinition[] rows, PickUpType type)
    {
        for (var i = 0; i < rows.Length; i++)
        {
            if (rows[i].pickUpType == type)
            {
                return i;
            }
        }

        return -1;
    }

    internal static int IndexOf(PowerUpDefinition[] rows, string name)
    {
        for (var i = 0; i < rows.Length; i++)
        {
            if (string.Equals(rows[i].name, name, StringComparison.Ordinal))
            {
                return i;
            }
        }

        return -1;
    }
}
