namespace Quillmoss.Platform;

/// <summary>Facts about the running program.</summary>
public static class AppControl
{
    /// <summary>The desktop build is never the editor.</summary>
    public static bool isEditor { get; set; }

    /// <summary>Set when the game runs with --dev: developer keys work.</summary>
    public static bool isDevBuild { get; set; }

    /// <summary>Set by the window host when the player closes the window, and by anything that ends the game.</summary>
    public static bool quitRequested { get; private set; }

    /// <summary>
    /// The window has the keyboard and is on screen; the window host clears it when the player switches away or
    /// minimises, and a run pauses then. Headless runs stay focused unless a test says otherwise.
    /// </summary>
    public static bool isFocused { get; set; } = true;

    public static void Quit() => quitRequested = true;

    internal static void Reset()
    {
        quitRequested = false;
        isFocused = true;
    }
}
