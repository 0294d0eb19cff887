using Quillmoss.Platform.Services;

namespace Quillmoss.Desktop;

/// <summary>
/// Paths on the command line are tried before the game starts, so a folder or file that cannot be used is refused
/// with one line (exit 2) instead of failing silently later: the save would never reach the disk, a screenshot or
/// frame log would be lost at the very end of a long run.
/// </summary>
public static class PathChecks
{
    // The longest name the game writes inside the data folder, "GameData.dat.bad" or "settings.json.tmp", with room.
    private const int LongestNameInFolder = 32;
    private const int LongestName = 255;
    private const string ProbeName = ".quillmoss-write-check";

    public static void Check(Options options)
    {
        if (options.Replay != null && options.DataDir != null && ReplayFolder.Problem(options.DataDir) is { } notForReplay)
        {
            throw new OptionError($"--data-dir '{options.DataDir}' {notForReplay}");
        }

        if (options.DataDir != null)
        {
            DataFolder("--data-dir '" + options.DataDir + "'", options.DataDir, "");
        }
        else if (UsesDefaultFolder(options))
        {
            DefaultFolder();
        }

        if (options.Shots != null)
        {
            DataFolder("--shots '" + options.Shots + "'", options.Shots, "");
        }

        WritableFile("--screenshot", options.Screenshot);
        WritableFile("--frame-log", options.FrameLog);
        WritableFile("--record", options.Record);
    }

    /// <summary>The game on the player's own folder (a replay and the autoplay bot play elsewhere).</summary>
    public static bool UsesDefaultFolder(Options options) => !options.Help && options.Replay == null && !options.Autoplay;

    private static void DefaultFolder()
    {
        const string Hint = "; give a folder with --data-dir DIR";
        if (!PersistentData.TryDefaultPath(out var folder, out var source, out var problem))
        {
            throw new OptionError(problem + Hint);
        }

        DataFolder("the data folder '" + folder + "' (from " + source + ")", folder, Hint);
    }

    private static void DataFolder(string named, string dir, string hint)
    {
        var full = FullPath(named, dir);
        if (File.Exists(full))
        {
            throw new OptionError($"{named} is a file, not a folder{hint}");
        }

        if (TooLong(full, LongestNameInFolder))
        {
            throw new OptionError($"{named} is too long a path for the files the game keeps in it{hint}");
        }

        Try(named, "cannot be made", hint, () => Directory.CreateDirectory(full));
        Probe(named, full, "cannot be written", hint);
    }

    private static void WritableFile(string flag, string? file)
    {
        if (file == null)
        {
            return;
        }

        var named = flag + " '" + file + "'";
        var full = FullPath(named, file);
        if (Directory.Exists(full))
        {
            throw new OptionError($"{named} is a folder, not a file");
        }

        if (TooLong(full, LongestNameInFolder))
        {
            throw new OptionError($"{named} is too long a path");
        }

        // The file is written beside itself and renamed into place, so a pipe there would never be opened; it is
        // still no file to keep a picture or a log in.
        var kind = FileKind.Missing;
        Try(named, "cannot be looked at", "", () => kind = RegularFile.KindOf(full));
        if (kind == FileKind.Other)
        {
            throw new OptionError($"{named} is not a plain file");
        }

        var folder = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(folder))
        {
            Try(named, "cannot be written (its folder cannot be made)", "", () => Directory.CreateDirectory(folder));
            Probe(named, folder, "cannot be written", "");
        }
    }

    // A file made and removed again: the only sure test that the folder takes new files.
    private static void Probe(string named, string folder, string what, string hint)
    {
        var probe = Path.Combine(folder, ProbeName + Environment.ProcessId);
        Try(named, what, hint, () =>
        {
            using (new FileStream(probe, FileMode.CreateNew, FileAccess.Write))
            {
            }

            File.Delete(probe);
        });
    }

    private static string FullPath(string named, string path)
    {
        try
        {
            return Path.GetFullPath(path);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            throw new OptionError($"{named} is not a usable path");
        }
    }

    /// <summary>Longer than the system takes, whole or in one of its names, once <paramref name="room"/> more is added.</summary>
    private static bool TooLong(string full, int room)
    {
        var limit = OperatingSystem.IsWindows() ? 259 : 4095;
        if (full.Length + room + 1 > limit)
        {
            return true;
        }

        foreach (var name in full.Split(Path.DirectorySeparatorChar, Path.AltDirectorySeparatorChar))
        {
            if (System.Text.Encoding.UTF8.GetByteCount(name) > LongestName)
            {
                return true;
            }
        }

        return false;
    }

    private static void Try(string named, string what, string hint, Action action)
    {
        try
        {
            action();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            throw new OptionError($"{named} {what}: {OneLine(e.Message)}{hint}");
        }
    }

    private static string OneLine(string message) => message.ReplaceLineEndings(" ").Trim();
}
