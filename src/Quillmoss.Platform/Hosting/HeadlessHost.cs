using System.Numerics;
using Quillmoss.Platform.Controls;
using Quillmoss.Platform.Loop;
using Quillmoss.Platform.Objects;
using Quillmoss.Platform.Services;
using Quillmoss.Platform.Sound;
using Quillmoss.Platform.UI;

namespace Quillmoss.Platform.Hosting;

/// <summary>
/// Runs the engine without a window: a fixed step per frame, scripted input, a silent recording audio device.
/// Tests, benchmarks and --headless use it; creating one resets the engine.
/// </summary>
public sealed class HeadlessHost
{
    public const float DefaultStep = 1f / 60f;

    public HeadlessHost(int seed = 1, string? dataDir = null, float step = DefaultStep)
    {
        Engine.Reset();
        Step = step;
        GameRandom.SetSeed(seed);
        Input.Device = InputDevice;
        Audio.Device = AudioDevice;
        ScreenCapture.Reader = null;
        Browser.Opener = null;
        if (dataDir != null)
        {
            PersistentData.Path = dataDir;
        }
    }

    public float Step { get; set; }

    public ScriptedInput InputDevice { get; } = new();

    public RecordingAudioDevice AudioDevice { get; } = new();

    /// <summary>Called in each frame's drawing step; the benchmark and capture tests hang work here.</summary>
    public Action? Draw { get; set; }

    public void Load(string name) => Scenes.LoadNow(name);

    public void Frame() => GameLoop.Frame(Step, Draw);

    public void Run(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            Frame();
        }
    }

    /// <summary>Steps frames until <paramref name="condition"/> holds; false if it still fails after <paramref name="maxFrames"/>.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames = 100_000)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
            {
                return true;
            }

            Frame();
        }

        return condition();
    }

    public void RunSeconds(float seconds) => Run((int)MathF.Ceiling(seconds / Step));

    /// <summary>Presses and releases the pointer at the centre of <paramref name="button"/>, as a player would.</summary>
    public void Click(Button button)
    {
        var rect = button.Owner.Get<Placement>()
            ?? throw new InvalidOperationException($"Button '{button.Name}' has no Placement.");
        ClickAt(Canvas.CanvasToScreen(rect.GetWorldRect().Center));
    }

    /// <summary>A press on one frame and a release on the next at <paramref name="pixels"/>.</summary>
    public void ClickAt(Vector2 pixels)
    {
        // With the pointer still down (a steer, a drag) the press has no down edge, so it reaches nothing and its
        // release clicks nothing: a click that silently does nothing would look like a press the game dropped.
        if (InputDevice.PointerHeld)
        {
            throw new InvalidOperationException("The pointer is still held: release it before a click, as a player lifts the finger first.");
        }

        InputDevice.Press(pixels);
        Frame();
        InputDevice.Release();
        Frame();
    }
}
