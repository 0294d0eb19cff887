using System.Globalization;
using Quillmoss.Platform.Services;
using Quillmoss.Platform.Loop;
using Quillmoss.Services;
using Quillmoss.Tables;

namespace Quillmoss.Ranks;

/// <summary>
/// The local records of the process: loaded from records.json beside the save when the game starts, added to by the
/// results screen, written crash-safely after each run that made the table.
/// </summary>
public static class Records
{
    public const string FileName = "records.json";

    private static readonly DataFolderFile File = new(FileName);
    private static string[]? worldNames;

    /// <summary>The time trial's records, the table every older file holds.</summary>
    public static RecordTable Table => Tables[(int)RunMode.TimeTrial];

    /// <summary>Each mode's records by its row in <see cref="RunModeTable"/>; a mode that keeps none has an empty table.</summary>
    public static RecordTable[] Tables { get; private set; } = RecordsJson.Empty(WorldTable.Worlds.Length);

    public static RecordTable Of(RunMode mode) => Tables[(int)mode];

    /// <summary>Today, for the date of a new record: the game's clock, which a replay pins; tests set a fixed day.</summary>
    public static Func<DateTime> Clock { get; set; } = static () => WallClock.Now;

    public static string Path => File.Path;

    /// <summary>Reads records.json; a damaged file is kept aside and every run that could be read of it is kept.</summary>
    public static void Load()
    {
        var bytes = File.Read(out var unreadable);
        Tables = RecordsJson.ReadModes(bytes, WorldNames(), out var damaged);
        if (damaged || unreadable)
        {
            File.KeepDamaged(bytes, unreadable);
            File.Write(RecordsJson.WriteModes(Tables, WorldNames()));
        }
    }

    /// <summary>Adds a finished run of the time trial; its rank from 1, or 0 when it did not make its world's table.</summary>
    public static int Add(int world, int distance, int coins, string car, int score = 0, int topKmh = 0) =>
        Add(RunMode.TimeTrial, world, distance, coins, car, score, topKmh);

    /// <summary>Adds a finished run of <paramref name="mode"/>; its rank from 1, or 0 when it did not make the table or the mode keeps no records.</summary>
    public static int Add(RunMode mode, int world, int distance, int coins, string car, int score = 0, int topKmh = 0)
    {
        if (!RunModeTable.Of(mode).KeepsRecords)
        {
            return 0;
        }

        var date = Clock().ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
        var rank = Of(mode).Add(world, new RecordEntry(distance, coins, car, date, score, topKmh));
        if (rank > 0)
        {
            File.Write(RecordsJson.WriteModes(Tables, WorldNames()));
        }

        return rank;
    }

    private static string[] WorldNames()
    {
        if (worldNames == null)
        {
            var worlds = WorldTable.Worlds;
            worldNames = new string[worlds.Length];
            for (var i = 0; i < worlds.Length; i++)
            {
                worldNames[i] = worlds[i].sceneName;
            }
        }

        return worldNames;
    }
}
