namespace Quillmoss.State;

/// <summary>What a new save holds: only world 0 open, and in every world the first car owned at levels 1.</summary>
public static class SaveDefaults
{
    public static bool[] WorldUnlocked(int worlds)
    {
        var open = new bool[worlds];
        open[0] = true;
        return open;
    }

    public static CarsUnlocked[] CarsUnlocked(int worlds, int cars)
    {
        var list = new CarsUnlocked[worlds];
        for (var i = 0; i < list.Length; i++)
        {
            list[i] = Cars(cars);
        }

        return list;
    }

    public static CarsUnlocked Cars(int cars) => new()
    {
        unlocked = Unlocked(cars),
        turboSpeed = Levels(cars),
        maxSpeed = Levels(cars),
    };

    /// <summary>
    /// A save may hold no string or array where one belongs (a null in the stream), or arrays shorter than the game's
    /// worlds and cars (a damaged or older file). Each missing part becomes what a new save would hold and short
    /// arrays are extended with it, keeping what they hold, so no later lookup by world or car index can fail.
    /// </summary>
    public static void FillMissing(GameData record, int worlds, int cars)
    {
        record.missionDataString ??= "";
        var open = record.getWorldUnlocked();
        if (open == null || open.Length < worlds)
        {
            record.setWorldUnlocked(Extend(open, WorldUnlocked(worlds)));
        }

        var list = record.getCarsUnlocked();
        if (list == null || list.Length < worlds)
        {
            var longer = CarsUnlocked(worlds, cars);
            list?.CopyTo(longer, 0);
            list = longer;
            record.setCarsUnlocked(list);
        }

        for (var i = 0; i < list.Length; i++)
        {
            list[i].unlocked = Extend(list[i].unlocked, Unlocked(cars));
            list[i].turboSpeed = Extend(list[i].turboSpeed, Levels(cars));
            list[i].maxSpeed = Extend(list[i].maxSpeed, Levels(cars));
        }

        if (record.getSelectedCar() < 0 || record.getSelectedCar() >= cars)
        {
            record.setSelectedCar(0);
        }
    }

    /// <summary><paramref name="values"/> when it is long enough, else the defaults with its values copied over them.</summary>
    private static T[] Extend<T>(T[]? values, T[] defaults)
    {
        if (values != null && values.Length >= defaults.Length)
        {
            return values;
        }

        values?.CopyTo(defaults, 0);
        return defaults;
    }

    private static bool[] Unlocked(int cars)
    {
        var owned = new bool[cars];
        owned[0] = true;
        return owned;
    }

    private static int[] Levels(int cars)
    {
        var levels = new int[cars];
        Array.Fill(levels, 1);
        return levels;
    }
}
