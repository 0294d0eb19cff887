namespace Quillmoss.Tables;

/// <summary>The game manager's configuration: the coins of a new save and the seconds of the special vehicle.</summary>
public static class ManagerTuning
{
    /// <summary>Coin balance of a new save.</summary>
    public const int TotalCoins = 1000;

    /// <summary>Seconds the special vehicle lasts; the power-ups' own seconds are in their rows.</summary>
    public const int SpecialVehicleTime = 6;
}
