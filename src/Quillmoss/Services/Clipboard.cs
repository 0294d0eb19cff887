namespace Quillmoss.Services;

/// <summary>The desktop clipboard as the game sees it: the window host sets <see cref="Writer"/>; headless only records.</summary>
public static class Clipboard
{
    /// <summary>Puts text on the system clipboard; null when no desktop is there to receive it.</summary>
    public static Action<string>? Writer { get; set; }

    /// <summary>The last text the game put on the clipboard.</summary>
    public static string? LastText { get; private set; }

    public static void SetText(string text)
    {
        LastText = text;
        Writer?.Invoke(text);
    }

    public static void Reset()
    {
        LastText = null;
        Writer = null;
    }
}
