using Quillmoss.Tables;

namespace Quillmoss.Tests.Tables;

/// <summary>
/// Figures the tests expect that follow from the tables, so adding a world or a car row moves them with it instead of
/// failing a test that pinned the old count.
/// </summary>
internal static class TableFigures
{
    /// <summary>Which worlds a player of <paramref name="level"/> has open: each row open from its unlock level.</summary>
    public static bool[] WorldsOpenAt(int level)
    {
        var worlds = WorldTable.Worlds;
        var open = new bool[worlds.Length];
        for (var i = 0; i < open.Length; i++)
        {
            open[i] = worlds[i].unlockLevel <= level;
        }

        return open;
    }

    /// <summary>A world's car list on a first start: its first car owned, the others not.</summary>
    public static bool[] FirstCarOnly()
    {
        var owned = new bool[CarTable.Cars.Length];
        owned[0] = true;
        return owned;
    }

    /// <summary>Every car's upgrade track at its first level.</summary>
    public static int[] FirstLevels() => Enumerable.Repeat(1, CarTable.Cars.Length).ToArray();
}
