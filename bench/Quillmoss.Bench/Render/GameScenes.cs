using System.Globalization;
using Quillmoss.Autoplay;
using Quillmoss.Platform;

namespace Quillmoss.Bench.Render;

/// <summary>The real game brought to a scene worth drawing, by its own steps and the bot's hand; nothing drawn on the way.</summary>
public static class GameScenes
{
    private const int MaxSteps = 60 * 60 * 5;

    /// <summary>A run in traffic, HUD up: the bot drives until the distance and the traffic around it are reached.</summary>
    public static string MidRun(string dataDir, int seed, int distance, int traffic)
    {
        var host = Boot(dataDir, seed);
        var bot = new AutoplayBot(new AutoplaySettings { runs = 1, seed = seed, shopping = false, extras = false });
        Input.Device = bot.Input;
        var reached = host.RunUntil(() => GameUIManager.instance is { } run && !run.IsDestroyed && GameManager.instance!.currentDistance >= distance
            && run.activeTrafficCars.Count >= traffic && !GameManager.instance.gameOver, MaxSteps);
        if (!reached)
        {
            throw new InvalidOperationException("the bot did not reach a run in traffic");
        }

        var run = GameUIManager.instance!;
        return string.Create(CultureInfo.InvariantCulture,
            $"step {Clock.Frame}, {GameManager.instance!.currentDistance:0} m, {run.activeTrafficCars.Count} traffic cars, {Scenes.ObjectCount} objects");
    }

    /// <summary>The world selector as a player first sees it.</summary>
    public static string Menu(string dataDir, int seed)
    {
        var host = Boot(dataDir, seed);
        host.Run(120);
        return string.Create(CultureInfo.InvariantCulture, $"step {Clock.Frame}, {Scenes.ObjectCount} objects");
    }

    private static HeadlessHost Boot(string dataDir, int seed)
    {
        var folder = Path.Combine(dataDir, seed.ToString(CultureInfo.InvariantCulture) + "-" + Guid.NewGuid().ToString("N")[..6]);
        Directory.CreateDirectory(folder);
        var host = new HeadlessHost(seed, folder);
        Audio.Device = new SilentAudioDevice();
        Log.WriteToConsole = false;
        AdsService.Configure(AdsService.NoneNetwork);
        QuillmossGame.Register();
        QuillmossGame.Boot();
        return host;
    }
}
