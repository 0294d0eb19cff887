using System.Diagnostics;
using System.Globalization;
using Quillmoss.Desktop;
using Quillmoss.Platform.Services;
using Raylib_cs;

namespace Quillmoss.Bench.Render;

/// <summary>
/// The game's own frames through its renderer next to a bare Raylib loop making the very same calls. Two real
/// scenes: a run in traffic with its HUD (the bot drives there) and the world selector menu. Each scene is first
/// held still: its frame's calls are written down once, then rounds of the game's renderer and of the bare replay
/// are taken in turn in one window, so both see the same machine. Then it is played on live (<see cref="LiveStretch"/>):
/// the game steps and draws, and the bare loop replays each frame it drew right after it. Vsync off, multisampling as the game's default
/// (off) unless --msaa. Run under xvfb-run:
/// <c>xvfb-run -a -s "-screen 0 1280x720x24" dotnet run -c Release --project bench/Quillmoss.Bench -- --bench-render</c>
/// (add <c>--msaa</c>, <c>--frames N</c>, <c>--rounds N</c>, <c>--seed N</c>, <c>--distance M</c> for the run's metres, <c>--shots DIR</c> for a picture of each scene).
/// </summary>
public static class RenderBenchmark
{
    private const int Width = 1280;
    private const int Height = 720;
    private const int RunDistance = 250;
    private const int MinimumTraffic = 4;

    public static int Run(string[] args)
    {
        var settings = new Settings
        {
            Frames = Value(args, "--frames", 120),
            Rounds = Value(args, "--rounds", 12),
            Shots = Text(args, "--shots"),
        };
        var seed = Value(args, "--seed", 3);
        var distance = Value(args, "--distance", RunDistance);
        var msaa = Array.IndexOf(args, "--msaa") >= 0;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (msaa)
        {
            Raylib.SetConfigFlags(ConfigFlags.Msaa4xHint);
        }

        Raylib.InitWindow(Width, Height, "Quillmoss render benchmark");
        Raylib.SetTargetFPS(0);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"render benchmark, {Width}x{Height}{(msaa ? ", 4x MSAA" : ", no MSAA")}, {settings.Frames} frames a round, {settings.Rounds} rounds each, taken in turn; load average {MachineLoad.Average()}"));
        var data = Path.Combine(Path.GetTempPath(), "quillmoss-bench-render-" + Guid.NewGuid().ToString("N"));
        using (var renderer = new FrameRenderer())
        {
            Measure("run", renderer, () => GameScenes.MidRun(data, seed, distance, MinimumTraffic), settings, crash: true);
            Measure("menu", renderer, () => GameScenes.Menu(data, seed), settings, crash: false);
        }

        Raylib.CloseWindow();
        BackgroundWork.Flush();
        Directory.Delete(data, recursive: true);
        Console.WriteLine("load average after: " + MachineLoad.Average());
        return 0;
    }

    private static void Measure(string scene, FrameRenderer renderer, Func<string> reach, Settings settings, bool crash)
    {
        var where = reach();
        Action draw = () => { Raylib.BeginDrawing(); renderer.Draw(); Raylib.EndDrawing(); };
        // The scene's uploads and label pictures happen here, as the loading screen would hide them.
        Repeat(draw, 30);
        if (settings.Shots != null)
        {
            Raylib.BeginDrawing();
            renderer.Draw();
            ScreenCapture.Reader = WindowCapture.Read;
            GameStart.SaveScreenshot(Path.Combine(settings.Shots, "bench-" + scene + ".png"));
            Raylib.EndDrawing();
        }

        var list = new DrawList();
        Submit.Recording = list;
        draw();
        Submit.Recording = null;
        using var bare = new BareReplay(list);
        Repeat(bare.Frame, 60);
        var rounds = new Rounds(settings.Rounds);
        long bytes = 0;
        for (var r = 0; r < settings.Rounds; r++)
        {
            // Which loop goes first swaps every round, so a machine getting busier or quieter favours neither.
            var bareFirst = r % 2 == 0;
            var b = bareFirst ? Time(bare.Frame, settings.Frames) : 0;
            var before = GC.GetAllocatedBytesForCurrentThread();
            var cpu = Environment.CpuUsage.TotalTime;
            var o = Time(draw, settings.Frames);
            rounds.AddCpu((Environment.CpuUsage.TotalTime - cpu).TotalMilliseconds / settings.Frames);
            bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (!bareFirst)
            {
                b = Time(bare.Frame, settings.Frames);
            }

            rounds.Add(o, b);
        }

        Report(scene, where, list, rounds, (double)bytes / settings.Frames);
        var live = LiveStretch.Measure(renderer, GameScenes.Host!, settings, crash, out var what);
        ReportLive(scene, what, live);
    }

    private static void ReportLive(string scene, string what, Rounds rounds)
    {
        var inv = CultureInfo.InvariantCulture;
        Console.WriteLine(string.Create(inv, $"scene {scene}, live: {what}"));
        if (rounds.Game.Count == 0)
        {
            Console.WriteLine("  no round finished in the scene");
            return;
        }

        var o = Rounds.Median(rounds.Game);
        var b = Rounds.Median(rounds.Bare);
        Console.WriteLine(string.Create(inv, $"  bare replay    : median {b,6:0.0} fps ({1000 / b,5:0.00} ms), best {Rounds.Best(rounds.Bare),6:0.0}   rounds {Join(rounds.Bare)}"));
        Console.WriteLine(string.Create(inv, $"  game (stepping): median {o,6:0.0} fps ({1000 / o,5:0.00} ms), best {Rounds.Best(rounds.Game),6:0.0}   rounds {Join(rounds.Game)}"));
        Console.WriteLine(string.Create(inv, $"  ratio game/bare: median {Rounds.Median(rounds.Ratio),6:0.00}, lowest {Rounds.Lowest(rounds.Ratio),5:0.00}   rounds {Join(rounds.Ratio, "0.00")}   (goal: at least 0.95)"));
    }

    private static void Repeat(Action frame, int count)
    {
        for (var i = 0; i < count; i++)
        {
            frame();
        }
    }

    private static double Time(Action frame, int frames)
    {
        var clock = Stopwatch.StartNew();
        Repeat(frame, frames);
        return frames / clock.Elapsed.TotalSeconds;
    }

    // Each round's ratio compares two loops timed side by side, so load that comes and goes cancels out in it;
    // the median of those ratios is the figure, with each loop's median and best frame rate beside it.
    private static void Report(string scene, string where, DrawList list, Rounds rounds, double bytesPerFrame)
    {
        var inv = CultureInfo.InvariantCulture;
        var o = Rounds.Median(rounds.Game);
        var b = Rounds.Median(rounds.Bare);
        Console.WriteLine(string.Create(inv, $"scene {scene}, held still: {where}; {list.Count} calls: {list.CountOf(DrawOp.Mesh)} meshes, {list.CountOf(DrawOp.Texture)} quads, {list.CountOf(DrawOp.Rect) + list.CountOf(DrawOp.RoundedRect)} boxes, {list.CountOf(DrawOp.Billboard)} particles"));
        Console.WriteLine(string.Create(inv, $"  bare replay    : median {b,6:0.0} fps ({1000 / b,5:0.00} ms), best {Rounds.Best(rounds.Bare),6:0.0}   rounds {Join(rounds.Bare)}"));
        Console.WriteLine(string.Create(inv, $"  game renderer  : median {o,6:0.0} fps ({1000 / o,5:0.00} ms), best {Rounds.Best(rounds.Game),6:0.0}   rounds {Join(rounds.Game)}"));
        Console.WriteLine(string.Create(inv, $"  ratio game/bare: median {Rounds.Median(rounds.Ratio),6:0.00}, lowest {Rounds.Lowest(rounds.Ratio),5:0.00}   rounds {Join(rounds.Ratio, "0.00")}   (goal: at least 0.90, and 60 fps)"));
        Console.WriteLine(string.Create(inv, $"  game renderer  : {Rounds.Median(rounds.Cpu):0.0} ms of CPU a frame, all threads (the software rasterizer's too), median of the rounds"));
        Console.WriteLine(string.Create(inv, $"  managed bytes allocated per frame (game renderer, last round): {bytesPerFrame:0.0}"));
    }

    private static string Join(List<double> values, string format = "0.0")
    {
        var parts = new string[values.Count];
        for (var i = 0; i < values.Count; i++)
        {
            parts[i] = values[i].ToString(format, CultureInfo.InvariantCulture);
        }

        return string.Join(", ", parts);
    }

    private static string? Text(string[] args, string flag)
    {
        var i = Array.IndexOf(args, flag);
        return i >= 0 && i + 1 < args.Length ? args[i + 1] : null;
    }

    private static int Value(string[] args, string flag, int fallback)
    {
        var i = Array.IndexOf(args, flag);
        return i >= 0 && i + 1 < args.Length && int.TryParse(args[i + 1], out var v) && v > 0 ? v : fallback;
    }
}
