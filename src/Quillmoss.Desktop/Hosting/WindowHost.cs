using System.Diagnostics;
using System.Runtime;
using Quillmoss.Platform.Controls;
using Quillmoss.Platform.Loop;
using Quillmoss.Platform.Objects;
using Quillmoss.Platform.Services;
using Quillmoss.Platform.Sound;
using Quillmoss.Preferences;
using Quillmoss.Replay;
using Raylib_cs;

namespace Quillmoss.Desktop;

/// <summary>
/// The game in a Raylib window: read input, keep the screen size, run the fixed steps the real time since the last
/// frame asks for (the last one draws, between it and the next), then show the frame. Closing the window ends the
/// loop; the frame drawn last can be saved as PNG. The session is kept on a tape for "watch replay".
/// </summary>
public sealed class WindowHost
{
    private readonly Options options;
    private readonly Action draw;
    private readonly WindowSettings windowSettings = new();
    private readonly Action<Scene, SceneLoadMode> uploadNewScene;
    private readonly StepClock clock = new();
    private readonly RenderScale renderScale = new();
    private FrameRenderer? renderer;
    private RaylibInputDevice? input;
    private SessionTape? tape;
    private ReplayWatcher? watching;
    private bool drawing;
    private bool booting;

    public WindowHost(Options options)
    {
        this.options = options;
        draw = DrawFrame;
        uploadNewScene = (_, _) =>
        {
            renderer?.Preload(warm: !booting);
            CollectLeftovers(giveBack: !booting);
        };
    }

    /// <summary>Runs the game until the window closes; 2, after one line on stderr, when no window could be opened.</summary>
    public int Run()
    {
        // A broken --replay file stops here, before a window opens.
        tape = SessionTape.FromOptions(options, window: true);

        // The window opens as the settings say, so they are read before it.
        GameStart.UseDataFolder(options);
        Settings.Load();
        // The flag is the FULL SCREEN setting switched on before the window opens, so it stays until switched off.
        if (options.Fullscreen && !SettingTable.Fullscreen.Value)
        {
            SettingTable.Fullscreen.Set(Settings.Current, true);
            Settings.Changed();
        }

        StartupPictures.Begin();
        var soundCard = AudioStartup.Begin();
        if (!OpenWindow())
        {
            AudioStartup.Close(AudioStartup.End(soundCard));
            Console.Error.WriteLine("quillmoss: " + DisplayCheck.WindowFailed());
            return 2;
        }

        var frameRenderer = new FrameRenderer();
        renderer = frameRenderer;
        var audio = AudioStartup.End(soundCard);
        Audio.Device = audio;
        Browser.Opener = DesktopBrowser.Open;
        Quillmoss.Services.Clipboard.Writer = Raylib.SetClipboardText;
        var code = 0;
        try
        {
            StartSession(tape!, audio);
            code = Loop();
        }
        finally
        {
            ScreenCapture.Reader = null;
            Browser.Opener = null;
            Quillmoss.Services.Clipboard.Writer = null;
            AudioStartup.Close(audio);
            Audio.Device = new SilentAudioDevice();
            renderer = null;
            frameRenderer.Dispose();
        }

        Raylib.CloseWindow();
        return code;
    }

    private void StartSession(SessionTape session, IAudioDevice audio)
    {
        Engine.Reset();
        // A new scene's meshes, textures and labels go up in the frame that built it, behind the loading screen,
        // so its first picture draws at full speed.
        Scenes.Loaded += uploadNewScene;
        Audio.Device = audio;
        audio.SetMasterVolume(AudioListener.Volume);
        KeepScreenSize();
        // One device for the whole window: the session's tape goes on recording from it after a replay.
        input ??= new RaylibInputDevice();
        Input.Device = input;
        ScreenCapture.Reader = WindowCapture.Read;
        GameStart.Configure(options);
        session.Configure();
        // A replay shows the button where the session had it, so a recorded press lands on it; it asks nothing then.
        ReplayRequest.Available = true;
        ReplayRequest.Clear();
        if (renderer != null)
        {
            // Before the menu is built: its scene switch warms the renderer for the scale it may draw at.
            ApplyScale(renderer);
        }

        booting = true;
        GameStart.Boot(options);
        booting = false;
        session.Attach(setScreen: false);
        if (renderer != null)
        {
            ApplyScale(renderer);
            // The menu's meshes and textures went up with its scene switch; its states are met now that its light
            // and fog are set.
            renderer.Preload();
        }
    }

    private bool OpenWindow()
    {
        // A window that cannot open is said in one line of our own, not in the native library's warnings.
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        Raylib.SetConfigFlags(WindowSettings.OpeningFlags(options.Msaa));
        var replaying = tape?.Replaying ?? false;
        var width = replaying ? tape!.Recording.screenWidth : options.WindowWidth;
        var height = replaying ? tape!.Recording.screenHeight : options.WindowHeight;
        Raylib.InitWindow(width, height, "Quillmoss");
        if (!Raylib.IsWindowReady())
        {
            return false;
        }

        WindowIcon.Set();
        windowSettings.Opened();
        windowSettings.Apply();

        // Escape belongs to the game (pause, back); only closing the window ends it.
        Raylib.SetExitKey(KeyboardKey.Null);
        return true;
    }

    private int Loop()
    {
        var frames = 0;
        // The first frame owes one step, so the menu's start (code run for the first time, the start-up save) lands
        // in the first picture, not in the frame after it.
        var last = Stopwatch.GetTimestamp() - (long)(clock.Step * Stopwatch.Frequency);
        while (!AppControl.QuitRequested)
        {
            if (Raylib.WindowShouldClose())
            {
                AppControl.Quit();
                break;
            }

            KeepScreenSize();
            input!.Sample();
            windowSettings.Apply();
            AutoplaySession.MarkFrame();
            var now = Stopwatch.GetTimestamp();
            var seconds = Stopwatch.GetElapsedTime(last, now).TotalSeconds;
            renderScale.Frame(seconds * 1000.0, uncapped: !SettingTable.Vsync.Value && SettingTable.FrameCap.Value == 0);
            GameLoop.WindowFrame(clock, seconds, draw);
            last = now;
            frames++;
            AutoplaySession.AfterDraw();
            if ((options.Frames is int limit && frames >= limit) || tape!.Done)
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
            if (ReplayRequest.Asked)
            {
                WatchReplay();
                last = Stopwatch.GetTimestamp();
            }
        }

        if (options.FrameLog != null)
        {
            Console.WriteLine(renderScale.Describe(SettingTable.RenderScale.Value, Screen.Width, Screen.Height));
        }

        return tape!.Finish(Console.Out);
    }

    // "Watch replay" (see ReplayWatcher): the window draws the replay's frames with REPLAY and SKIP over them.
    private void WatchReplay()
    {
        var recorded = tape!;
        ReplayRequest.Clear();
        var audio = Audio.Device;
        watching = ReplayWatcher.Begin(recorded, input!, clock.Step, session => StartSession(session, audio));
        if (watching == null)
        {
            return;
        }

        var last = Stopwatch.GetTimestamp();
        while (!watching.Finished && !Raylib.WindowShouldClose())
        {
            KeepScreenSize();
            input!.Sample();
            windowSettings.Apply();
            watching.Frame();
            if (watching.Finished)
            {
                break;
            }

            var now = Stopwatch.GetTimestamp();
            GameLoop.WindowFrame(clock, Stopwatch.GetElapsedTime(last, now).TotalSeconds, draw);
            last = now;
            EnsureDrawing();
            Raylib.EndDrawing();
            drawing = false;
        }

        // Closed mid-replay: the rest plays unseen first, so what is saved on the way out is the session's own state.
        if (!watching.Finished)
        {
            watching.Skip();
            watching.Frame();
        }

        watching = null;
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
        if (renderer != null)
        {
            ApplyScale(renderer);
            renderer.Draw();
            if (watching is { Showing: true })
            {
                ReplayOverlay.Draw(renderer.CanvasFont);
            }
        }

        if (SettingTable.ShowFps.Value)
        {
            Raylib.DrawFPS(8, 8);
        }
    }

    // The scene just replaced leaves its objects and pictures behind as garbage, much of it large arrays; collected
    // and compacted here, behind the loading screen, they go back to the system instead of piling up switch by
    // switch until a full collection lands mid-run. What the driver freed of the last scene's goes back too (at
    // start-up nothing has been freed yet).
    private static void CollectLeftovers(bool giveBack)
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        if (giveBack)
        {
            NativeHeap.GiveBack();
        }
    }

    private void ApplyScale(FrameRenderer frameRenderer)
    {
        var choice = SettingTable.RenderScale.Value;
        // Auto's first step down waits for the scene switch that meets the smaller target's states behind the
        // loading screen: taken on the menu, it would stall a frame for as long as the rasterizer builds them.
        var held = choice == RenderScaleChoice.Auto && frameRenderer.SmallerTargetOwed;
        frameRenderer.Scale = held ? 1f : renderScale.Current(choice, Screen.Width, Screen.Height);
        frameRenderer.MayScale = choice != RenderScaleChoice.Full
            && (choice != RenderScaleChoice.Auto || GraphicsQuality.IsSoftware(GraphicsQuality.RendererName));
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
