namespace Quillmoss.Platform.Services;

/// <summary>
/// The plain-text debug log: no level, no prefix; kept in a list tests can read, written to the log file of the data
/// folder once a host opens it, and to stderr when asked (--verbose). Stdout stays for what a command prints.
/// </summary>
public static class Log
{
    public const string FileName = "quillmoss.log";

    /// <summary>The log of the session before, kept beside the new one.</summary>
    public const string PreviousFileName = "quillmoss.previous.log";

    private static readonly List<string> Kept = new();
    private static readonly object Gate = new();
    private static StreamWriter? file;

    /// <summary>When true, lines also go to stderr (--verbose); tests and benchmarks leave it off.</summary>
    public static bool WriteToConsole { get; set; }

    /// <summary>The log file now written, or null.</summary>
    public static string? FilePath { get; private set; }

    public static void Write(string line)
    {
        lock (Gate)
        {
            Kept.Add(line);
            WriteToFile(line);
        }

        if (WriteToConsole)
        {
            Console.Error.WriteLine(line);
        }
    }

    /// <summary>
    /// Logs into <paramref name="folder"/> from now on, the last session's log moved aside; a folder that cannot take
    /// it leaves the log in memory only, as it was.
    /// </summary>
    public static void OpenFile(string folder)
    {
        lock (Gate)
        {
            CloseFileLocked();
            try
            {
                var path = System.IO.Path.Combine(folder, FileName);
                if (File.Exists(path))
                {
                    File.Move(path, System.IO.Path.Combine(folder, PreviousFileName), overwrite: true);
                }

                file = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
                FilePath = path;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                file = null;
            }
        }
    }

    public static void CloseFile()
    {
        lock (Gate)
        {
            CloseFileLocked();
        }
    }

    private static void CloseFileLocked()
    {
        file?.Dispose();
        file = null;
        FilePath = null;
    }

    private static void WriteToFile(string line)
    {
        if (file == null)
        {
            return;
        }

        try
        {
            file.WriteLine(line);
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException)
        {
            // A full disk loses log lines, never the game.
            file = null;
        }
    }

    public static IReadOnlyList<string> Lines
    {
        get
        {
            lock (Gate)
            {
                return Kept.ToArray();
            }
        }
    }

    public static bool Contains(string line)
    {
        lock (Gate)
        {
            return Kept.Contains(line);
        }
    }

    public static int Count(string line)
    {
        lock (Gate)
        {
            var n = 0;
            foreach (var l in Kept)
            {
                if (l == line)
                {
                    n++;
                }
            }

            return n;
        }
    }

    public static void Clear()
    {
        lock (Gate)
        {
            Kept.Clear();
        }
    }
}
