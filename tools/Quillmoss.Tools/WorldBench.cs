using Quillmoss.Autoplay;
using Quillmoss.Platform.Controls;
using Quillmoss.Platform.Hosting;
using Quillmoss.Platform.Services;
using Quillmoss.Platform.Sound;
using Quillmoss.Run;
using Quillmoss.Services;
using Quillmoss.State;

namespace Quillmoss.Tools;

/// <summary>
/// --bench: a seeded world scene run headless by the bot (a run started from the menu, kept alive by coin revives)
/// for a warm-up and then 10,000 measured frames, saves included; then the save and load timed on their own.
/// </summary>
public static class WorldBench
{
    public const int WarmUpFrames = 1200;
    public const int MeasuredFrames = 10_000;
    public const int SaveRepeats = 2000;
    public const int ProfileFrames = 3000;

    /// <summary>Goals: median frame step, the longest one, and bytes allocated by a steady frame.</summary>
    public const double MedianGoalMicroseconds = 20;
    public const double LongestGoalMilliseconds = 2;

    public static int Run(int seed, TextWriter output)
    {
        var dataDir = Path.Combine(Path.GetTempPath(), "quillmoss-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dataDir);
        try
        {
            var host = StartRun(seed, dataDir);
            if (host == null)
            {
                output.WriteLine("bench: the bot did not reach a running world scene");
                return 1;
            }

            var frames = FrameTimes.Measure(host, MeasuredFrames, WarmUpFrames);
            var saves = SaveTimes.Measure(SaveRepeats);
            BenchTable.Write(output, frames, saves);
            BenchTable.WriteSlowest(output, frames, 8);
            var profile = new FrameProfile();
            profile.Run(host.Step, ProfileFrames);
            profile.Write(output);
            return 0;
        }
        finally
        {
            SaveWatch.Uninstall();
            Directory.Delete(dataDir, recursive: true);
        }
    }

    /// <summary>Boots the game with a fixed seed and lets the bot, which revives at every offer, start a run.</summary>
    private static HeadlessHost? StartRun(int seed, string dataDir)
    {
        var host = new HeadlessHost(seed, dataDir);
        Audio.Device = new SilentAudioDevice();
        Log.WriteToConsole = false;
        AdsService.Configure(AdsService.NoneNetwork);
        QuillmossGame.Register();
        QuillmossGame.Boot();
        // Coins enough for a revive at every offer, so the run never ends.
        GameManager.instance!.coinAmount = 100_000_000;
        var bot = new AutoplayBot(new AutoplaySettings
        {
            seed = seed, shopping = false, extras = false, reviveChance = 1, revivesPerRun = int.MaxValue, alternateTilt = false,
        });
        Input.Device = bot.Input;
        SaveWatch.Install(null);
        var started = host.RunUntil(static () => GameUIManager.instance is { IsDestroyed: false } && GameManager.instance!.gameStarted, 20_000);
        return started ? host : null;
    }
}
