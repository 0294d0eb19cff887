namespace Quillmoss.Platform;

/// <summary>Facts about the running program.</summary>
public static class AppControl
{
    /// <summary>Set when the game runs with --dev: developer keys work.</summary>
    public static bool DevMode { get; set; }

    /// <summary>Set by the window host when the player closes the window, and by anything that ends the game.</summary>
    public static bool QuitRequested { get; private set; }

    /// <summary>
    /// The window has the keyboard and is on screen; the window host clears it when the player switches away or
    /// minimises, and a run pauses then. Headless runs stay focused unless a test says otherwise.
    /// </summary>
    public static bool IsFocused { get; set; } = true;

    public static void Quit() => QuitRequested = true;

    internal static void Reset()
    {
        QuitRequested = false;
        IsFocused = true;
    }
}
