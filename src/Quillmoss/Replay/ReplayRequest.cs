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

    /// <summary>
    /// Set while a replay plays: the button is there as it was in the session (so the recorded press lands where it
    /// did), but it asks for nothing.
    /// </summary>
    public static bool Watching { get; set; }

    public static void Ask()
    {
        if (Available && !Watching)
        {
            Asked = true;
        }
    }

    /// <summary>The host has taken the request.</summary>
    public static void Clear() => Asked = false;
}
