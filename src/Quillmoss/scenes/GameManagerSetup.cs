/*
 * Creates the object that carries the game manager, sets its totals and power-up times, and
 * returns the manager to the caller.
 */
using Quillmoss.Platform;

namespace Quillmoss;

/// <summary>The game manager's scene object and its configuration. STUB.</summary>
public static class GameManagerSetup
{
    public static GameManager Create()
    {
        var obj = new SceneObject("GameManager");
        var manager = obj.AddComponent<GameManager>();
        manager.totalWorlds = 4;
        // Equals the number of entries in CarTable.Cars; change both together.
        manager.totalCars = 5;
        manager.totalCoins = 1000;
        manager.boltTime = 8;
        manager.specialVehicleTime = 8;
        manager.magnetTime = 10;
        return manager;
    }
}
