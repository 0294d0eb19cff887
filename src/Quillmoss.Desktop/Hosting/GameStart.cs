using Quillmoss.Platform.Loop;
using Quillmoss.Platform.Services;
using Quillmoss.Services;

namespace Quillmoss.Desktop;

/// <summary>What both hosts do before the first frame: settings from the command line, then the game or the demo.</summary>
public static class GameStart
{
    /// <summary>Call after the engine has been reset (a host's constructor does that).</summary>
    public static void Configure(Options options)
    {
        UseDataFolder(options);
        if (options.Seed is int seed)
        {
            GameRandom.SetSeed(seed);
        }

        AppControl.DevMode = options.Dev;
        AdsService.Configure(options.Ads);
    }

    /// <summary>
    /// The data folder of the command line (or the default one) becomes the game's, made if it is new and held for
    /// this process; throws <see cref="OptionError"/> when another game holds it.
    /// </summary>
    public static void UseDataFolder(Options options)
    {
        var dataDir = options.DataDir ?? PersistentData.DefaultPath();
        Directory.CreateDirectory(dataDir);
        // A second game on the same folder would write over the first one's saves: it stops before writing anything.
        if (DataFolderLock.Take(dataDir, out var unlocked) is string taken)
        {
            throw new OptionError(taken);
        }

        if (unlocked != null)
        {
            Log.Write(unlocked);
        }

        PersistentData.Path = dataDir;
        Log.OpenFile(dataDir);
    }

    public static void Boot(Options options)
    {
        if (options.StartScene is { } start)
        {
            start();
            return;
        }

        QuillmossGame.Register();
        if (options.Shots != null)
        {
            // The tour plays from a prepared save; the second pass, once the locked world is pictured, opens them all.
            ShotSave.Prepare(PersistentData.Path, !File.Exists(Path.Combine(options.Shots, ShotTaker.LockedWorld + ".png")));
        }

        AutoplaySession.BeforeBoot(options);
        QuillmossGame.Boot();
        AutoplaySession.Attach(options);
    }

    public static void SaveScreenshot(string path) => OutputFile.Write(path, PngEncoder.Encode(ScreenCapture.CaptureRgb24()));
}
