using Quillmoss.Tools;
using Quillmoss.Autoplay;
using System.Diagnostics;
using Quillmoss.Desktop;
using Quillmoss.Platform;
using Raylib_cs;

namespace Quillmoss.Bench.Render;

/// <summary>
/// Frames per second of the demo scene through our renderer next to the same picture drawn by a bare Raylib loop,
/// in one window, rounds taken in turn so both see the same machine. Vsync off. Run under xvfb-run:
/// <c>xvfb-run -a -s "-screen 0 1280x720x24" dotnet run -c Release --project bench/Quillmoss.Bench -- --bench-render</c>
/// (add <c>--msaa</c>, <c>--frames N</c>, <c>--rounds N</c>).
/// </summary>
public static class RenderBenchmark
{
    private const float Step = 1f / 60f;

    public static int Run(string[] args)
    {
        var frames = Value(args, "--frames", 200);
        var rounds = Value(args, "--rounds", 6);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // Without multisampling by default: software GL then spends less of each frame filling pixels, so the
        // renderer's own cost shows more plainly. --msaa measures the window's real setting.
        var msaa = Array.IndexOf(args, "--msaa") >= 0;
        if (msaa)
        {
            Raylib.SetConfigFlags(ConfigFlags.Msaa4xHint);
        }

        Raylib.InitWindow(1280, 720, "Quillmoss render benchmark");
        Raylib.SetTargetFPS(0);
        var ours = new List<double>();
        var bare = new List<double>();
        double bytesPerFrame = 0;
        using (var renderer = new FrameRenderer())
        using (var plain = new BareScene())
        {
            StartDemo();
            Action draw = () => { Raylib.BeginDrawing(); renderer.Draw(); };
            RunOurs(draw, 120);
            RunBare(plain, 120);
            for (var r = 0; r < rounds; r++)
            {
                bare.Add(RunBare(plain, frames));
                var before = GC.GetAllocatedBytesForCurrentThread();
                ours.Add(RunOurs(draw, frames));
                bytesPerFrame = (double)(GC.GetAllocatedBytesForCurrentThread() - before) / frames;
            }
        }

        Raylib.CloseWindow();
        Report(ours, bare, frames, bytesPerFrame, msaa);
        return 0;
    }

    private static void StartDemo()
    {
        Engine.Reset();
        Input.Device = new ScriptedInput();
        Audio.Device = new RecordingAudioDevice();
        Log.WriteToConsole = false;
        DemoScene.Register();
        Scenes.LoadNow(DemoScene.Name);
    }

    private static double RunOurs(Action draw, int frames)
    {
        var clock = Stopwatch.StartNew();
        for (var i = 0; i < frames; i++)
        {
            Screen.Width = Raylib.GetScreenWidth();
            Screen.Height = Raylib.GetScreenHeight();
            GameLoop.Frame(Step, draw);
            Raylib.EndDrawing();
        }

        return frames / clock.Elapsed.TotalSeconds;
    }

    private static double RunBare(BareScene scene, int frames)
    {
        var clock = Stopwatch.StartNew();
        for (var i = 0; i < frames; i++)
        {
            scene.Frame(Step);
        }

        return frames / clock.Elapsed.TotalSeconds;
    }

    // Other work on the machine only ever slows a round down, so the best round of each is reported beside
    // the median: on a busy machine the best rounds compare the two loops more fairly.
    private static void Report(List<double> ours, List<double> bare, int frames, double bytesPerFrame, bool msaa)
    {
        ours.Sort();
        bare.Sort();
        var o = ours[ours.Count / 2];
        var b = bare[bare.Count / 2];
        Console.WriteLine($"render benchmark, 1280x720{(msaa ? ", 4x MSAA" : "")}, {frames} frames a round, {ours.Count} rounds each, taken in turn");
        Console.WriteLine($"  bare Raylib loop : median {b,6:0.0} fps, best {bare[^1],6:0.0}   rounds {string.Join(", ", bare.ConvertAll(v => v.ToString("0.0")))}");
        Console.WriteLine($"  Quillmoss demo   : median {o,6:0.0} fps, best {ours[^1],6:0.0}   rounds {string.Join(", ", ours.ConvertAll(v => v.ToString("0.0")))}");
        Console.WriteLine($"  ratio            : median {o / b,6:0.00}, best {ours[^1] / bare[^1],6:0.00}   (goal >= 0.80)");
        Console.WriteLine($"  managed bytes allocated per frame (ours, last round): {bytesPerFrame:0.0}");
    }

    private static int Value(string[] args, string flag, int fallback)
    {
        var i = Array.IndexOf(args, flag);
        return i >= 0 && i + 1 < args.Length && int.TryParse(args[i + 1], out var v) && v > 0 ? v : fallback;
    }
}
