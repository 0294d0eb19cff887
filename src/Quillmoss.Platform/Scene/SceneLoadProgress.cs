namespace Quillmoss.Platform;

/// <summary>A background scene load; <see cref="isDone"/> turns true on the frame the new scene replaces the old.</summary>
public sealed class SceneLoadProgress
{
    internal SceneLoadProgress(string sceneName, int requestedFrame)
    {
        this.sceneName = sceneName;
        this.requestedFrame = requestedFrame;
    }

    public string sceneName { get; }

    internal int requestedFrame { get; }

    public bool isDone { get; internal set; }

    public float progress => isDone ? 1f : 0.9f;
}
