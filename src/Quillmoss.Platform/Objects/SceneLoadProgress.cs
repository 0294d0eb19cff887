namespace Quillmoss.Platform.Objects;

/// <summary>A background scene load; <see cref="IsDone"/> turns true on the frame the new scene replaces the old.</summary>
public sealed class SceneLoadProgress
{
    internal SceneLoadProgress(string sceneName, int requestedFrame)
    {
        this.sceneName = sceneName;
        this.RequestedFrame = requestedFrame;
    }

    #pragma warning disable IDE1006 // the game's design gives this name
    public string sceneName { get; }
    #pragma warning restore IDE1006

    internal int RequestedFrame { get; }

    public bool IsDone { get; internal set; }

    public float Progress => IsDone ? 1f : 0.9f;
}
