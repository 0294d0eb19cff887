namespace Quillmoss.Platform;

/// <summary>One frame of the engine, in a fixed order on one thread.</summary>
public static class GameLoop
{
    /// <summary>
    /// Runs a frame of <paramref name="unscaledSeconds"/>: outside callbacks, time and input, Start, UI events,
    /// physics, Update, timed sequences, tweens and particles, drawing and end-of-frame sequences, then destroys
    /// and a requested scene load.
    /// </summary>
    public static void Frame(float unscaledSeconds, Action? draw = null)
    {
        MainThread.Drain();
        Time.Advance(unscaledSeconds);
        Input.Poll(unscaledSeconds);
        SceneManager.Lifecycle.RunStarts();
        UIEvents.Process();
        Physics.Step(Time.deltaTime);
        SceneManager.Lifecycle.RunUpdates();
        Sequences.Resume();
        Tweens.Advance(Time.deltaTime);
        ParticleSystems.Advance(Time.deltaTime);
        Audio.Device.Update();
        draw?.Invoke();
        Sequences.ResumeEndOfFrame();
        SceneManager.Lifecycle.SweepDestroys();
        SceneManager.ProcessLoad();
    }
}
