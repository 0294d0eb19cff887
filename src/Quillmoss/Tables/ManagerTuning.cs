namespace Quillmoss.Tables;

/// <summary>The game manager's configuration: the coins of a new save and the seconds the timed modes last.</summary>
public static class ManagerTuning
{
    /// <summary>Coin balance of a new save.</summary>
    public const int TotalCoins = 1000;

    /// <summary>Seconds of nitro, of the special vehicle and of the magnet.</summary>
    public const int BoltTime = 12;
    public const int SpecialVehicleTime = 6;
    public const int MagnetTime = 10;
}
