using Quillmoss.Ranks;
using Quillmoss.State;
using Quillmoss.Tables;

namespace Quillmoss.Desktop;

/// <summary>
/// The save the screenshot tour starts from: a player at level 3 with coins to spend, two cars bought, and either
/// the last world still locked (to show a locked world) or every world open; the first world's selected car painted.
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
        PaintTheHighwaysCar(dataDir);
    }

    /// <summary>
    /// The first world's cars wear a bought paint, whichever the bot drives, so the tour pictures a painted car on the road,
    /// and the world holds a few medals for the selector to show.
    /// </summary>
    private static void PaintTheHighwaysCar(string dataDir)
    {
        var names = new string[WorldTable.Worlds.Length];
        for (var i = 0; i < names.Length; i++)
        {
            names[i] = WorldTable.Worlds[i].sceneName;
        }

        var garage = new GarageData(names.Length, CarTable.CarsPerWorld);
        for (var car = 0; car < CarTable.CarsPerWorld; car++)
        {
            garage.PaintsOwned[0][car] = 1 << PaintedWith;
            garage.Paint[0][car] = PaintedWith;
        }

        // Bronze and silver of the highway's time trial and its endless bronze, so the selector shows lit medals.
        garage.MedalsWon[0][(int)RunMode.TimeTrial] = 0b011;
        garage.MedalsPaid[0][(int)RunMode.TimeTrial] = 0b011;
        garage.MedalsWon[0][(int)RunMode.Endless] = 0b001;
        garage.MedalsPaid[0][(int)RunMode.Endless] = 0b001;
        File.WriteAllBytes(Path.Combine(dataDir, Garage.FileName), GarageJson.Write(garage, names));
    }

    /// <summary>Candy pink: no world's factory paint is near it.</summary>
    public const int PaintedWith = 5;
}
