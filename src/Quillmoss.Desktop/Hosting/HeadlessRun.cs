using Quillmoss.Platform;

namespace Quillmoss.Desktop;

/// <summary>--headless: the same game and loop without a window, a fixed step per frame, silent sound.</summary>
public static class HeadlessRun
{
    public static int Run(Options options)
    {
        var host = new HeadlessHost(options.Seed ?? 1, step: HeadlessHost.DefaultStep);
        // The host's recorder is for tests; a long run keeps no list of every sound.
        Audio.Device = new SilentAudioDevice();
        Screen.Width = options.WindowWidth;
        Screen.Height = options.WindowHeight;
        GameStart.Configure(options);
        GameStart.Boot(options);
        var frames = 0;
        while (!AppControl.QuitRequested && (options.Frames == null || frames < options.Frames))
        {
            host.Frame();
            frames++;
        }

        if (options.Screenshot != null)
        {
            GameStart.SaveScreenshot(options.Screenshot);
        }

        return 0;
    }
}
