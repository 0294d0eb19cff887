using Quillmoss.Platform.Collision;
using Quillmoss.Platform.Controls;
using Quillmoss.Platform.Motion;
using Quillmoss.Platform.Objects;
using Quillmoss.Platform.Rendering;
using Quillmoss.Platform.Services;
using Quillmoss.Platform.Sound;
using Quillmoss.Platform.UI;

namespace Quillmoss.Platform.Loop;

/// <summary>Process-wide engine state; a reset gives a fresh engine, as a new process would have.</summary>
public static class Engine
{
    /// <summary>Destroys every object and clears clocks, queues (after waiting for file writes), input, audio and settings; scene builders stay.</summary>
    public static void Reset()
    {
        // Files still being written belong to the engine that asked for them, and to its data folder.
        BackgroundWork.Flush();
        Scenes.ResetAll();
        Sequences.Clear();
        Tweens.Clear();
        ParticleSystems.Clear();
        UITree.Clear();
        UIEvents.Reset();
        Physics.Reset();
        MainThread.Clear();
        Clock.Reset();
        Input.Reset();
        AudioListener.Reset();
        RenderSettings.Reset();
        AppControl.Reset();
        WallClock.Reset();
        Browser.Opened.Clear();
        Camera.Main = null;
        Light.Main = null;
        Screen.Width = 1280;
        Screen.Height = 720;
    }
}
