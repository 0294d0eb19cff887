using Quillmoss.State;
using Quillmoss.Tables;

namespace Quillmoss.Desktop;

/// <summary>
/// The save the screenshot tour starts from: a player at level 3 with coins to spend, two cars bought, and either
/// the last world still locked (to show a locked world) or every world open.
/// </summary>
public static class ShotSave
{
    public const int Coins = 40000;
    public const int Level = 3;

    /// <summary>Writes the prepared save into <paramref name="dataDir"/> unless a save is already there.</summary>
    public static void Prepare(string dataDir, bool lastWorldLocked)
    {
        var path = dataDir + SaveFile.FileName;
        if (File.Exists(path))
        {
            return;
        }

        var worlds = WorldTable.Worlds.Length;
        var open = new bool[worlds];
        for (var i = 0; i < worlds; i++)
        {
            open[i] = !lastWorldLocked || i < worlds - 1;
        }

        var cars = SaveDefaults.CarsUnlocked(worlds, CarTable.CarsPerWorld);
        foreach (var world in cars)
        {
            world.unlocked[1] = true;
            world.unlocked[2] = true;
            world.maxSpeed[2] = 3;
            world.turboSpeed[2] = 2;
        }

        var record = new GameData();
        record.setCanShowAds(true);
        record.setIsMusicOn(true);
        record.setPlayerLevel(Level);
        record.setCoins(Coins);
        record.setWorldUnlocked(open);
        record.setCarsUnlocked(cars);
        record.setSelectedCar(2);
        record.setFillBarInt(2f);
        record.setMissionID(-1);
        File.WriteAllBytes(path, new NrbfWriter().Write(record).ToArray());
    }
}
