using Quillmoss.Content;

namespace Quillmoss.Tables;

/// <summary>
/// The pick-ups of the road. A pick-up draw takes a row uniformly, so a row's position here is its draw number; the
/// pools, the counts of pick-ups on the road, the contacts, the timers and the pick-up sounds are all read from these rows.
/// </summary>
public static class PowerUpTable
{
    public static readonly PowerUpDefinition[] Standard =
    {
        new("Bolt", PickUpType.bolt)
        {
            Model = RoadArt.Bolt, Seconds = 12f, sound = static fx => fx.boltPickUpFx, MissionEvent = "Bolt",
            Burst = "PickUp_Bolt", Effect = "Nitro",
        },
        new("Magnet", PickUpType.magnet)
        {
            Model = RoadArt.Magnet, Seconds = 10f, sound = static fx => fx.magnetPickUpFx, MissionEvent = "Magnet",
            Burst = "PickUp_Magnet", Effect = "Magnet",
        },
        new("Shield", PickUpType.shield)
        {
            Model = RoadArt.Shield, sound = static fx => fx.shieldPickUpFx, MissionEvent = "Shield", Effect = "Shield",
        },
        new("Coin", PickUpType.coin) { sound = static fx => fx.coinPickUpFx, Effect = "Coin" },
    };

    /// <summary>The rows the game runs with: <see cref="Standard"/>, unless a test has put others in place (<see cref="GameTables.Use"/>).</summary>
    public static PowerUpDefinition[] Rows { get; internal set; } = Standard;

    /// <summary>The position of the row of kind <paramref name="type"/>, or −1.</summary>
    public static int IndexOf(PickUpType type) => IndexOf(Rows, type);

    /// <summary>The position of the row named <paramref name="name"/>, or −1 (a coin group's name names no row).</summary>
    public static int IndexOf(string name) => IndexOf(Rows, name);

    /// <summary>The seconds of the row of kind <paramref name="type"/>, as whole seconds for the game manager's configuration.</summary>
    public static int SecondsOf(PickUpType type) => (int)Rows[IndexOf(type)].Seconds;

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
