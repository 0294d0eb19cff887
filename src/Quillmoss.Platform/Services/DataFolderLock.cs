namespace Quillmoss.Platform;

/// <summary>
/// One game per data folder: the process that takes a folder holds a lock on a file in it for as long as it runs.
/// The lock is the system's own (an exclusive open, a lock on Unix), so it goes with the process however it ends
/// and a kill never leaves a stale one behind. Taking the same folder again is a no-op; taking another lets go of
/// the first.
/// </summary>
public static class DataFolderLock
{
    public const string FileName = ".lock";

    private static FileStream? held;
    private static string? heldFolder;

    /// <summary>The folder this process holds, or null.</summary>
    public static string? Folder => heldFolder;

    /// <summary>
    /// Takes <paramref name="folder"/> for this process: null when it is ours, or when no lock can be made there at
    /// all (a read-only folder, where nothing can be saved either; <paramref name="unlocked"/> then says why); the
    /// one line to stop on when another game holds it. Nothing is written into a folder another game holds.
    /// </summary>
    public static string? Take(string folder, out string? unlocked)
    {
        unlocked = null;
        var full = Path.GetFullPath(folder);
        if (held != null && string.Equals(full, heldFolder, StringComparison.Ordinal))
        {
            return null;
        }

        Release();
        var path = Path.Combine(full, FileName);
        try
        {
            // The file is only opened, never written: its lock is the whole message, and a read-only one still locks.
            held = new FileStream(path, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None, 1, FileOptions.None);
            heldFolder = full;
            return null;
        }
        catch (IOException e) when (File.Exists(path) && e is not FileNotFoundException and not DirectoryNotFoundException)
        {
            return "another copy of the game is using the data folder " + full;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            unlocked = "the data folder " + full + " cannot be locked: " + e.Message;
            return null;
        }
    }

    /// <summary>Lets go of the folder held, if any; for a host that is done with it, and for tests.</summary>
    public static void Release()
    {
        held?.Dispose();
        held = null;
        heldFolder = null;
    }
}
