namespace Quillmoss.Desktop;

/// <summary>
/// The autoplay bot (and its screenshot tour, which starts from a prepared save) spends coins and writes saves as a
/// player would. Without --data-dir it plays in a fresh temporary folder, removed at the end, so it never touches
/// the player's own save.
/// </summary>
public static class ToolDataFolder
{
    private static string? made;

    /// <summary>Gives the options a temporary data folder when they need one and name none.</summary>
    public static void Assign(Options options)
    {
        if (options.Autoplay && options.DataDir == null && !options.Help)
        {
            made = ScratchFolder.Make("quillmoss-autoplay-");
            options.DataDir = made;
        }
    }

    /// <summary>Removes the folder <see cref="Assign"/> made, once everything written into it is done.</summary>
    public static void Drop()
    {
        if (made != null)
        {
            ScratchFolder.Drop(made);
            made = null;
        }
    }
}
