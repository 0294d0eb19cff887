using Quillmoss.Platform;
using Raylib_cs;

namespace Quillmoss.Desktop;

/// <summary>
/// The game in a Raylib window: poll input, keep the screen size, run one engine frame (whose draw step renders),
/// then show the frame. Closing the window ends the loop; the frame drawn last can be saved as PNG.
/// </summary>
public sealed class WindowHost
{
    private readonly Options options;
    private readonly Action draw;
    private readonly WindowSettings windowSettings = new();
    private FrameRenderer? renderer;
    private bool drawing;

    public WindowHost(Options options)
    {
        this.options = options;
        draw = DrawFrame;
    }

    /// <summary>Runs the game until the window closes; 2, after one line on stderr, when no window could be opened.</summary>
    public int Run()
    {
        // The window opens as the settings say, so they are read before it.
        GameStart.UseDataFolder(options);
        Settings.Load();
        if (options.Fullscreen)
        {
            Settings.Current.fullscreen = true;
        }

        if (!OpenWindow())
        {
            Console.Error.WriteLine("quillmoss: " + DisplayCheck.WindowFailed());
            return 2;
        }

        Engine.Reset();
        Screen.Width = Raylib.GetScreenWidth();
        Screen.Height = Raylib.GetScreenHeight();
        var frameRenderer = new FrameRenderer();
        renderer = frameRenderer;
        var audio = AudioStartup.Open();
        Audio.Device = audio;
        audio.SetMasterVolume(AudioListener.Volume);
        Input.Device = new RaylibInputDevice();
        ScreenCapture.Reader = WindowCapture.Read;
        Browser.Opener = DesktopBrowser.Open;
        Quillmoss.Clipboard.Writer = Raylib.SetClipboardText;
        GameStart.Configure(options);
        GameStart.Boot(options);
        try
        {
            Loop();
        }
        finally
        {
            ScreenCapture.Reader = null;
            Browser.Opener = null;
            Quillmoss.Clipboard.Writer = null;
            AudioStartup.Close(audio);
            Audio.Device = new SilentAudioDevice();
            renderer = null;
            frameRenderer.Dispose();
        }

        Raylib.CloseWindow();
        return 0;
    }

    private bool OpenWindow()
    {
        // A window that cannot open is said in one line of our own, not in the native library's warnings.
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        Raylib.SetConfigFlags(WindowSettings.OpeningFlags());
        Raylib.InitWindow(options.WindowWidth, options.WindowHeight, "Quillmoss");
        if (!Raylib.IsWindowReady())
        {
            return false;
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        WindowIcon.Set();
        windowSettings.Opened();
        windowSettings.Apply();

        // Escape belongs to the game (pause, back); only closing the window ends it.
        Raylib.SetExitKey(KeyboardKey.Null);
        return true;
    }

    private void Loop()
    {
        var frames = 0;
        while (!AppControl.QuitRequested)
        {
            if (Raylib.WindowShouldClose())
            {
                AppControl.Quit();
                break;
            }

            KeepScreenSize();
            WindowSettings.ReadFocus();
            windowSettings.Apply();
            GameLoop.Frame(MathF.Min(Raylib.GetFrameTime(), Clock.MaximumDelta), draw);
            frames++;
            if (options.Frames is int limit && frames >= limit)
            {
                if (options.Screenshot != null)
                {
                    EnsureDrawing();
                    GameStart.SaveScreenshot(options.Screenshot);
                }

                AppControl.Quit();
            }

            EnsureDrawing();
            Raylib.EndDrawing();
            drawing = false;
        }
    }

    // A minimised window reports 0 × 0; the canvas keeps the last real size rather than dividing by zero.
    private static void KeepScreenSize()
    {
        var w = Raylib.GetScreenWidth();
        var h = Raylib.GetScreenHeight();
        if (w > 0 && h > 0)
        {
            Screen.Width = w;
            Screen.Height = h;
        }
    }

    // The engine's draw step renders but does not present: end-of-frame capture must still see the back buffer.
    private void DrawFrame()
    {
        EnsureDrawing();
        renderer?.Draw();
        if (Settings.Current.showFps)
        {
            Raylib.DrawFPS(8, 8);
        }
    }

    private void EnsureDrawing()
    {
        if (!drawing)
        {
            Raylib.BeginDrawing();
            drawing = true;
        }
    }
}
