using Quillmoss.Platform.UI;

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
    private const string Probe = ".quillmoss-write-check";

    public static void Check(Options options)
    {
        if (options.DataDir != null)
        {
            DataFolder(options.DataDir);
        }

        if (options.Screenshot != null)
        {
            WritableFile("--screenshot", options.Screenshot);
        }

        if (options.FrameLog != null)
        {
            WritableFile("--frame-log", options.FrameLog);
        }
    }

    private static void DataFolder(string dir)
    {
        var full = FullPath("--data-dir", dir);
        if (File.Exists(full))
        {
            throw new OptionError($"--data-dir '{dir}' is a file, not a folder");
        }

        if (TooLong(full, LongestNameInFolder))
        {
            throw new OptionError($"--data-dir '{dir}' is too long a path for the files the game keeps in it");
        }

        Try("--data-dir", dir, "cannot be made", () => Directory.CreateDirectory(full));
        var probe = Path.Combine(full, Probe + Environment.ProcessId);
        Try("--data-dir", dir, "cannot be written", () =>
        {
            File.WriteAllBytes(probe, Array.Empty<byte>());
            File.Delete(probe);
        });
    }

    private static void WritableFile(string flag, string file)
    {
        var full = FullPath(flag, file);
        if (Directory.Exists(full))
        {
            throw new OptionError($"{flag} '{file}' is a folder, not a file");
        }

        if (TooLong(full, 0))
        {
            throw new OptionError($"{flag} '{file}' is too long a path");
        }

        var folder = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(folder))
        {
            Try(flag, file, "cannot be written (its folder cannot be made)", () => Directory.CreateDirectory(folder));
        }

        // An existing file is opened for writing and left as it was; a new one is made and removed again.
        var existed = File.Exists(full);
        Try(flag, file, "cannot be written", () =>
        {
            using (new FileStream(full, existed ? FileMode.Open : FileMode.CreateNew, FileAccess.Write))
            {
            }

            if (!existed)
            {
                File.Delete(full);
            }
        });
    }

    private static string FullPath(string flag, string path)
    {
        try
        {
            return Path.GetFullPath(path);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            throw new OptionError($"{flag} '{path}' is not a usable path");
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

    private static void Try(string flag, string path, string what, Action action)
    {
        try
        {
            action();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            throw new OptionError($"{flag} '{path}' {what}: {OneLine(e.Message)}");
        }
    }

    private static string OneLine(string message) => message.ReplaceLineEndings(" ").Trim();
}
