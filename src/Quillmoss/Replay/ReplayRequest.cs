namespace Quillmoss.Replay;

/// <summary>
/// The results screen's "watch replay": offered only where the host keeps a recording of the session (the
/// window), asked for by the button, carried out by the host after the frame.
/// </summary>
public static class ReplayRequest
{
    /// <summary>The host can replay the last run; the button shows only then.</summary>
    public static bool Available { get; set; }

    public static bool Asked { get; private set; }

    public static void Ask()
    {
        if (Available)
        {
            Asked = true;
        }
    }

    /// <summary>The host has taken the request.</summary>
    public static void Clear() => Asked = false;
}
