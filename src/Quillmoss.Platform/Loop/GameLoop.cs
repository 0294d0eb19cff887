using Quillmoss.Platform.Collision;
using Quillmoss.Platform.Controls;
using Quillmoss.Platform.Motion;
using Quillmoss.Platform.Objects;
using Quillmoss.Platform.Rendering;
using Quillmoss.Platform.Services;
using Quillmoss.Platform.Sound;
using Quillmoss.Platform.UI;

namespace Quillmoss.Platform.Loop;

/// <summary>One frame of the engine, in a fixed order on one thread.</summary>
public static class GameLoop
{
    /// <summary>
    /// Runs a frame of <paramref name="unscaledSeconds"/>: outside callbacks, time and input, OnFirstFrame, UI events,
    /// physics, OnFrame, timed sequences, tweens and particles, drawing and end-of-frame sequences, then destroys
    /// and a requested scene load.
    /// </summary>
    public static void Frame(float unscaledSeconds, Action? draw = null)
    {
        Clock.DrawBlend = 1f;
        Step(unscaledSeconds, true, draw);
    }

    /// <summary>
    /// A window frame of <paramref name="realSeconds"/>: the fixed steps <paramref name="clock"/> says are due, the
    /// picture drawn once after the last of them, between that step and the next by the clock's blend. A frame
    /// that owes no step still draws, further along the same two steps. Answers the steps run.
    /// </summary>
    public static int WindowFrame(StepClock clock, double realSeconds, Action draw)
    {
        var steps = clock.Due(realSeconds);
        Clock.DrawBlend = clock.Blend;
        // Once the application has been asked to quit, the frame's remaining steps are not run.
        for (var i = 0; i < steps && !AppControl.QuitRequested; i++)
        {
            Step(clock.Step, i == steps - 1, draw);
        }

        if (steps == 0)
        {
            draw();
        }

        return steps;
    }

    // End-of-frame waits are for a drawn picture (a screen capture reads it), so a step that is not drawn
    // leaves them for the step that is.
    private static void Step(float unscaledSeconds, bool drawn, Action? draw)
    {
        MainThread.Drain();
        Clock.Advance(unscaledSeconds);
        Input.Poll(unscaledSeconds);
        Scenes.Lifecycle.RunStarts();
        UIEvents.Process();
        Physics.Step(Clock.Delta);
        Scenes.Lifecycle.RunUpdates();
        Sequences.Resume();
        Tweens.Advance(Clock.Delta);
        ParticleSystems.Advance(Clock.Delta);
        Audio.Device.Update();
        if (drawn)
        {
            draw?.Invoke();
            Sequences.ResumeEndOfFrame();
        }

        Scenes.Lifecycle.SweepDestroys();
        Scenes.ProcessLoad();
    }
}
