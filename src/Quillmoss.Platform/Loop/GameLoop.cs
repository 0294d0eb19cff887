namespace Quillmoss.Platform;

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
        draw?.Invoke();
        Sequences.ResumeEndOfFrame();
        Scenes.Lifecycle.SweepDestroys();
        Scenes.ProcessLoad();
    }
}
