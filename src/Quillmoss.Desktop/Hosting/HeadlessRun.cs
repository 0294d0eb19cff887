using Quillmoss.Platform.Controls;
using Quillmoss.Platform.Hosting;
using Quillmoss.Platform.Loop;
using Quillmoss.Platform.Services;
using Quillmoss.Platform.Sound;

namespace Quillmoss.Desktop;

/// <summary>
/// --headless: the same game and loop without a window, a fixed step per frame, silent sound. With --frame-time
/// it runs window frames of those lengths through the same fixed-step clock the window uses.
/// </summary>
public static class HeadlessRun
{
    public static int Run(Options options) => Run(options, Console.Out);

    public static int Run(Options options, TextWriter output)
    {
        var tape = SessionTape.FromOptions(options, window: false);
        if (EndlessNotice(options) is { } notice)
        {
            Console.Error.WriteLine(notice);
        }

        var host = new HeadlessHost(options.Seed ?? 1, step: HeadlessHost.DefaultStep);
        // The host's recorder is for tests; a long run keeps no list of every sound.
        Audio.Device = new SilentAudioDevice();
        Screen.Width = options.WindowWidth;
        Screen.Height = options.WindowHeight;
        GameStart.Configure(options);
        tape?.Configure();
        GameStart.Boot(options);
        tape?.Attach(setScreen: true);
        Loop(options, host, tape);
        return tape?.Finish(output) ?? 0;
    }

    /// <summary>The one line a headless run with nothing to stop it says first (nothing would show it is running).</summary>
    public static string? EndlessNotice(Options options) =>
        options.Frames == null && options.Replay == null && options.Runs == null
            ? "quillmoss: --headless without --frames runs until stopped (Ctrl+C)"
            : null;

    private static void Loop(Options options, HeadlessHost host, SessionTape? tape)
    {
        var clock = options.FrameTimes != null ? new StepClock() : null;
        Action draw = static () => { };
        var frames = 0;
        while (!AppControl.QuitRequested && (options.Frames == null || frames < options.Frames) && !(tape?.Done ?? false))
        {
            AutoplaySession.MarkFrame();
            if (clock != null)
            {
                GameLoop.WindowFrame(clock, options.FrameTimes![frames % options.FrameTimes.Length] / 1000.0, draw);
            }
            else
            {
                host.Frame();
            }

            frames++;
        }
    }
}
