using Quillmoss.Platform.Objects;
using Quillmoss.State;
using Quillmoss.Tables;

namespace Quillmoss.Builders;

/// <summary>The game manager's scene object and its configuration, which must be in place before its creation step.</summary>
public static class GameManagerSetup
{
    /// <summary>Coin balance of a new save.</summary>
    public const int TotalCoins = 1000;

    /// <summary>Seconds of nitro, of the special vehicle and of the magnet.</summary>
    public const int BoltTime = 12;
    public const int SpecialVehicleTime = 6;
    public const int MagnetTime = 10;

    // A template runs the creation step after the recipe, so the manager reads its configuration when it loads the save.
    private static readonly Template Template = new("GameManager", Build);

    public static GameManager Create() => SceneObject.Clone(Template).Get<GameManager>()!;

    private static SceneObject Build()
    {
        var obj = new SceneObject("GameManager");
        var manager = obj.Attach<GameManager>();
        // One saved entry per world row and one car flag per car row.
        manager.totalWorlds = WorldTable.Worlds.Length;
        manager.totalCars = CarTable.Cars.Length;
        manager.totalCoins = TotalCoins;
        manager.boltTime = BoltTime;
        manager.specialVehicleTime = SpecialVehicleTime;
        manager.magnetTime = MagnetTime;
        return obj;
    }
}
