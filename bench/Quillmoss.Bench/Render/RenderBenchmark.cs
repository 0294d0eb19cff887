using Quillmoss.Tools;
using Quillmoss.Autoplay;
using System.Diagnostics;
using System.Globalization;
using Quillmoss.Desktop;
using Quillmoss.Platform;
using Raylib_cs;

namespace Quillmoss.Bench.Render;

/// <summary>
/// The game's own frames through its renderer next to a bare Raylib loop making the very same calls. Two real
/// scenes: a run in traffic with its HUD (the bot drives there) and the world selector menu. Each scene is held
/// still; its frame's calls are written down once, then rounds of the game's renderer and of the bare replay are
/// taken in turn in one window, so both see the same machine. Vsync off, multisampling as the game's default
/// (off) unless --msaa. Run under xvfb-run:
/// <c>xvfb-run -a -s "-screen 0 1280x720x24" dotnet run -c Release --project bench/Quillmoss.Bench -- --bench-render</c>
/// (add <c>--msaa</c>, <c>--frames N</c>, <c>--rounds N</c>, <c>--seed N</c>).
/// </summary>
public static class RenderBenchmark
{
    private const int Width = 1280;
    private const int Height = 720;
    private const int RunDistance = 250;
    private const int MinimumTraffic = 4;

    public static int Run(string[] args)
    {
        var frames = Value(args, "--frames", 240);
        var rounds = Value(args, "--rounds", 6);
        var seed = Value(args, "--seed", 3);
        var msaa = Array.IndexOf(args, "--msaa") >= 0;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (msaa)
        {
            Raylib.SetConfigFlags(ConfigFlags.Msaa4xHint);
        }

        Raylib.InitWindow(Width, Height, "Quillmoss render benchmark");
        Raylib.SetTargetFPS(0);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"render benchmark, {Width}x{Height}{(msaa ? ", 4x MSAA" : ", no MSAA")}, {frames} frames a round, {rounds} rounds each, taken in turn; load average {LoadAverage()}"));
        var data = Path.Combine(Path.GetTempPath(), "quillmoss-bench-render-" + Guid.NewGuid().ToString("N"));
        using (var renderer = new FrameRenderer())
        {
            Measure("run", renderer, () => GameScenes.MidRun(data, seed, RunDistance, MinimumTraffic), frames, rounds);
            Measure("menu", renderer, () => GameScenes.Menu(data, seed), frames, rounds);
        }

        Raylib.CloseWindow();
        BackgroundWork.Flush();
        Directory.Delete(data, recursive: true);
        Console.WriteLine("load average after: " + LoadAverage());
        return 0;
    }

    private static void Measure(string scene, FrameRenderer renderer, Func<string> reach, int frames, int rounds)
    {
        var where = reach();
        Action draw = () => { Raylib.BeginDrawing(); renderer.Draw(); Raylib.EndDrawing(); };
        // The scene's uploads and label pictures happen here, as the loading screen would hide them.
        Repeat(draw, 30);
        var list = new DrawList();
        Submit.Recording = list;
        draw();
        Submit.Recording = null;
        using var bare = new BareReplay(list);
        Repeat(bare.Frame, 60);
        var ours = new List<double>();
        var plain = new List<double>();
        long bytes = 0;
        for (var r = 0; r < rounds; r++)
        {
            plain.Add(Time(bare.Frame, frames));
            var before = GC.GetAllocatedBytesForCurrentThread();
            ours.Add(Time(draw, frames));
            bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        }

        Report(scene, where, list, ours, plain, (double)bytes / frames);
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

    // Other work on the machine only ever slows a round down, so the best round of each is shown beside the
    // median: on a shared machine the best rounds compare the two loops more fairly.
    private static void Report(string scene, string where, DrawList list, List<double> ours, List<double> bare, double bytesPerFrame)
    {
        ours.Sort();
        bare.Sort();
        var o = ours[ours.Count / 2];
        var b = bare[bare.Count / 2];
        var inv = CultureInfo.InvariantCulture;
        Console.WriteLine(string.Create(inv, $"scene {scene}: {where}; {list.Count} calls: {list.CountOf(DrawOp.Mesh)} meshes, {list.CountOf(DrawOp.Texture)} quads, {list.CountOf(DrawOp.Rect) + list.CountOf(DrawOp.RoundedRect)} boxes, {list.CountOf(DrawOp.Billboard)} particles"));
        Console.WriteLine(string.Create(inv, $"  bare replay    : median {b,6:0.0} fps ({1000 / b,5:0.00} ms), best {bare[^1],6:0.0}   rounds {Join(bare)}"));
        Console.WriteLine(string.Create(inv, $"  game renderer  : median {o,6:0.0} fps ({1000 / o,5:0.00} ms), best {ours[^1],6:0.0}   rounds {Join(ours)}"));
        Console.WriteLine(string.Create(inv, $"  ratio          : median {o / b,6:0.00}, best {ours[^1] / bare[^1],6:0.00}   (goal: at least 0.90, and 60 fps)"));
        Console.WriteLine(string.Create(inv, $"  managed bytes allocated per frame (game renderer, last round): {bytesPerFrame:0.0}"));
    }

    private static string Join(List<double> values) => string.Join(", ", values.ConvertAll(v => v.ToString("0.0", CultureInfo.InvariantCulture)));

    private static string LoadAverage()
    {
        try
        {
            var parts = File.ReadAllText("/proc/loadavg").Split(' ');
            return parts[0] + " " + parts[1] + " " + parts[2] + " on " + Environment.ProcessorCount + " cores";
        }
        catch (IOException)
        {
            return "unknown";
        }
    }

    private static int Value(string[] args, string flag, int fallback)
    {
        var i = Array.IndexOf(args, flag);
        return i >= 0 && i + 1 < args.Length && int.TryParse(args[i + 1], out var v) && v > 0 ? v : fallback;
    }
}
