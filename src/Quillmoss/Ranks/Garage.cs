using System.Globalization;
using Quillmoss.Platform.Services;
using Quillmoss.Services;
using Quillmoss.State;
using Quillmoss.Tables;

namespace Quillmoss.Ranks;

/// <summary>
/// The process's garage.json beside the save: paints, each world's way to play and the day's rewarded videos. Read once
/// when the game starts; every change is written at once, crash-safely, the way the records and settings are. A file
/// that is not a garage is moved aside under a name of its own, never written over.
/// </summary>
public static class Garage
{
    public const string FileName = "garage.json";
    public const string AsideSuffix = ".unreadable";

    private static readonly DataFolderFile File = new(FileName);
    private static string[]? worldNames;

    public static GarageData Data { get; private set; } = Empty();

    /// <summary>Today, for the rewarded videos' daily count; tests set a fixed day.</summary>
#pragma warning disable RS0030 // read once per video offered or watched, never per frame
    public static Func<DateTime> Clock { get; set; } = static () => DateTime.Now;
#pragma warning restore RS0030

    public static string Path => File.Path;

    public static void Load()
    {
        var bytes = File.Read();
        Data = GarageJson.Read(bytes, WorldNames(), CarTable.CarsPerWorld, PaintTable.Rows.Length, out var whole);
        if (!whole)
        {
            KeepAside();
        }
    }

    public static RunMode ModeOf(int world) => world >= 0 && world < Data.Worlds ? Data.Mode[world] : RunMode.TimeTrial;

    public static void SetMode(int world, RunMode mode)
    {
        if (world >= 0 && world < Data.Worlds && Data.Mode[world] != mode)
        {
            Data.Mode[world] = mode;
            Save();
        }
    }

    public static bool OwnsPaint(int world, int car, int paint) =>
        paint == 0 || (Known(world, car) && paint > 0 && paint < PaintTable.Rows.Length && (Data.PaintsOwned[world][car] & (1 << paint)) != 0);

    public static int PaintOf(int world, int car) => Known(world, car) ? Data.Paint[world][car] : 0;

    /// <summary>Wears <paramref name="paint"/>, buying it first when it is not owned yet; false when the coins do not reach.</summary>
    public static bool BuyOrWear(GameManager game, int world, int car, int paint)
    {
        if (!Known(world, car) || paint < 0 || paint >= PaintTable.Rows.Length)
        {
            return false;
        }

        if (!OwnsPaint(world, car, paint))
        {
            if (!Wallet.Spend(game, CoinReason.paint, PaintTable.Rows[paint].Price))
            {
                return false;
            }

            Data.PaintsOwned[world][car] |= 1 << paint;
            game.Save();
        }

        Data.Paint[world][car] = paint;
        Save();
        return true;
    }

    /// <summary>Rewarded videos that paid out today (a new day starts the count again).</summary>
    public static int VideosToday() => Data.VideoDay == Today() ? Data.VideosWatched : 0;

    public static void CountVideo()
    {
        var today = Today();
        Data.VideosWatched = Data.VideoDay == today ? Data.VideosWatched + 1 : 1;
        Data.VideoDay = today;
        Save();
    }

    /// <summary>Writes the garage after a change made to <see cref="Data"/> from outside (the medals).</summary>
    public static void Changed() => Save();

    private static void Save() => File.Write(GarageJson.Write(Data, WorldNames()));

    private static bool Known(int world, int car) => world >= 0 && world < Data.Worlds && car >= 0 && car < Data.Paint[world].Length;

    private static string Today() => Clock().ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);

    private static void KeepAside()
    {
        var path = File.Path;
        try
        {
            var aside = path + AsideSuffix;
            for (var n = 2; System.IO.File.Exists(aside); n++)
            {
                aside = path + AsideSuffix + n.ToString(CultureInfo.InvariantCulture);
            }

            System.IO.File.Move(path, aside);
            Log.Write("Unreadable " + FileName + " moved to " + aside);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Write("Unreadable " + FileName + " could not be moved aside: " + e.Message);
        }
    }

    private static GarageData Empty() => new(WorldTable.Worlds.Length, CarTable.CarsPerWorld);

    private static string[] WorldNames()
    {
        var worlds = WorldTable.Worlds;
        if (worldNames == null || worldNames.Length != worlds.Length)
        {
            worldNames = new string[worlds.Length];
            for (var i = 0; i < worlds.Length; i++)
            {
                worldNames[i] = worlds[i].sceneName;
            }
        }

        return worldNames;
    }
}
