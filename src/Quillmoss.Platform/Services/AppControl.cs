namespace Quillmoss.Platform.Services;

/// <summary>Facts about the running program.</summary>
public static class AppControl
{
    /// <summary>Set when the game runs with --dev: developer keys work.</summary>
    public static bool DevMode { get; set; }

    /// <summary>Set by the window host when the player closes the window, and by anything that ends the game.</summary>
    public static bool QuitRequested { get; private set; }

    public static void Quit() => QuitRequested = true;

    internal static void Reset() => QuitRequested = false;
}
