using Quillmoss.Platform.Objects;
using Quillmoss.State;
using Quillmoss.Tables;

namespace Quillmoss.Builders;

/// <summary>The game manager's scene object and its configuration, which must be in place before its creation step.</summary>
public static class GameManagerSetup
{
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
        manager.totalCoins = ManagerTuning.TotalCoins;
        manager.boltTime = PowerUpTable.SecondsOf(PickUpType.bolt);
        manager.specialVehicleTime = ManagerTuning.SpecialVehicleTime;
        manager.magnetTime = PowerUpTable.SecondsOf(PickUpType.magnet);
        manager.maxUpgradeLevel = ShopTuning.MaxLevel;
        manager.largestMissionReward = Largest(MissionList.Rewards);
        return obj;
    }

    private static int Largest(int[] values)
    {
        var largest = 0;
        for (var i = 0; i < values.Length; i++)
        {
            largest = Math.Max(largest, values[i]);
        }

        return largest;
    }
}
