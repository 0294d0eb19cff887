namespace Quillmoss.Desktop;

/// <summary>
/// The folder a replay plays in. A replay file comes from anywhere, so it never meets the player's own files: it
/// plays in a fresh folder of its own, or in the --data-dir named, which must be new or empty and no link.
/// </summary>
public static class ReplayFolder
{
    /// <summary>Why <paramref name="dir"/> cannot take a replay, or null when it can (missing, or an empty folder).</summary>
    public static string? Problem(string dir)
    {
        try
        {
            return Check(dir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Security.SecurityException)
        {
            return "cannot be looked into: " + e.Message.ReplaceLineEndings(" ");
        }
    }

    private static string? Check(string dir)
    {
        var info = new DirectoryInfo(dir);
        if (info.LinkTarget != null)
        {
            return "is a link; a replay plays only in a new or empty folder";
        }

        if (File.Exists(dir))
        {
            return "is a file, not a folder";
        }

        if (info.Exists && HoldsAnything(dir))
        {
            return "is not empty; a replay plays only in a new or empty folder, so no save of yours is written over";
        }

        return null;
    }

    private static bool HoldsAnything(string dir)
    {
        using var entries = Directory.EnumerateFileSystemEntries(dir).GetEnumerator();
        return entries.MoveNext();
    }

    /// <summary>Makes the folder (a fresh temporary one when <paramref name="named"/> is null) and answers its path.</summary>
    public static string Make(string? named)
    {
        if (named != null)
        {
            if (Problem(named) is { } problem)
            {
                throw new OptionError($"--data-dir '{named}' {problem}");
            }

            Directory.CreateDirectory(named);
            return named;
        }

        return ScratchFolder.Make("quillmoss-replay-");
    }
}
