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
    private FrameRenderer? renderer;
    private bool drawing;

    public WindowHost(Options options)
    {
        this.options = options;
        draw = DrawFrame;
    }

    public int Run()
    {
        OpenWindow();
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

    private void OpenWindow()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(options.WindowWidth, options.WindowHeight, "Quillmoss");
        if (options.Fullscreen)
        {
            // Borderless over the whole monitor: no change of video mode, so leaving is instant.
            Raylib.ToggleBorderlessWindowed();
        }

        // Escape belongs to the game (pause, back); only closing the window ends it.
        Raylib.SetExitKey(KeyboardKey.Null);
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
