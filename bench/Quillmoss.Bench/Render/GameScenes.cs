using System.Globalization;
using Quillmoss.Autoplay;
using Quillmoss.Platform.Controls;
using Quillmoss.Platform.Hosting;
using Quillmoss.Platform.Loop;
using Quillmoss.Platform.Objects;
using Quillmoss.Platform.Services;
using Quillmoss.Platform.Sound;
using Quillmoss.Run;
using Quillmoss.Services;
using Quillmoss.State;

namespace Quillmoss.Bench.Render;

/// <summary>The real game brought to a scene worth drawing, by its own steps and the bot's hand; nothing drawn on the way.</summary>
public static class GameScenes
{
    private const int MaxSteps = 60 * 60 * 5;

    /// <summary>The game the last scene was reached in, to go on stepping it.</summary>
    public static HeadlessHost? Host { get; private set; }

    /// <summary>A run in traffic, HUD up: the bot drives until the distance and the traffic around it are reached.</summary>
    public static string MidRun(string dataDir, int seed, int distance, int traffic)
    {
        var host = Boot(dataDir, seed);
        var bot = new AutoplayBot(new AutoplaySettings { runs = 1, seed = seed, shopping = false, extras = false });
        Input.Device = bot.Input;
        var cars = new List<SceneObject>();
        var reached = host.RunUntil(() => GameUIManager.instance is { } run && !run.IsDestroyed && GameManager.instance!.currentDistance >= distance
            && TrafficCount(cars) >= traffic && !GameManager.instance.gameOver, MaxSteps);
        if (!reached)
        {
            var g = GameManager.instance;
            throw new InvalidOperationException(string.Create(CultureInfo.InvariantCulture,
                $"the bot did not reach a run in traffic: scene {Scenes.ActiveScene?.Name}, run {GameUIManager.instance != null}, distance {g?.currentDistance ?? 0:0}, traffic {TrafficCount(cars)}, over {g?.gameOver}"));
        }

        return string.Create(CultureInfo.InvariantCulture,
            $"step {Clock.Frame}, {GameManager.instance!.currentDistance:0} m, {TrafficCount(cars)} traffic cars, {Scenes.ObjectCount} objects");
    }

    // Traffic cars on the road are the active objects tagged "Enemy".
    private static int TrafficCount(List<SceneObject> cars)
    {
        SceneObject.FindAllByTag("Enemy", cars);
        return cars.Count;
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
        Host = host;
        Audio.Device = new SilentAudioDevice();
        Log.WriteToConsole = false;
        AdsService.Configure(AdsService.NoneNetwork);
        QuillmossGame.Register();
        QuillmossGame.Boot();
        return host;
    }
}
