using System.Globalization;
using Quillmoss.Platform.Services;

namespace Quillmoss.State;

/// <summary>
/// Saves that are kept aside: "GameData.dat.bad", then "GameData.dat.bad.1", ".bad.2" and on, each under a name no
/// copy had before, so one copy never replaces another. Only the newest few are kept.
/// </summary>
public static class SaveCopies
{
    public const string Suffix = ".bad";

    /// <summary>Copies kept; an older one is deleted once a newer one is in place.</summary>
    public const int Kept = 5;

    // Names already taken between the scan and the move (another copy of the game) are skipped, a few at most.
    private const int Attempts = 8;
    private const int MaxDigits = 9;

    /// <summary>Refuses every move as an immutable file or a locked folder would; for tests, where root may move anything.</summary>
    internal static bool RefuseMoves { get; set; }

    /// <summary>The name of copy <paramref name="number"/> of <paramref name="file"/>: 0 is ".bad", n is ".bad.n".</summary>
    public static string Name(string file, int number) =>
        number == 0 ? file + Suffix : file + Suffix + "." + number.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Moves <paramref name="file"/> to the next free copy name; the copy's file name, or null and the reason when the
    /// move failed (the file then stays where it was).
    /// </summary>
    public static string? MoveAside(string file, out string? failure) =>
        Aside(file, copy =>
        {
            Refuse(file);
            // Never over an older copy: a move onto a name that exists fails instead.
            File.Move(file, copy, overwrite: false);
        }, out failure);

    /// <summary>
    /// Writes <paramref name="bytes"/>, what <paramref name="file"/> held when it was read, as the next copy while the
    /// file itself stays (a file whose readable part the game keeps); the copy's file name, or null and the reason.
    /// </summary>
    public static string? CopyAside(string file, ReadOnlySpan<byte> bytes, out string? failure)
    {
        var kept = bytes.ToArray();
        return Aside(file, copy =>
        {
            Refuse(copy);
            DurableFile.CreateNew(copy, kept);
        }, out failure);
    }

    /// <summary>Puts the copy under the next free name, skipping names taken since the scan, and prunes the oldest.</summary>
    private static string? Aside(string file, Action<string> put, out string? failure)
    {
        failure = null;
        var next = Newest(file) + 1;
        for (var i = 0; i < Attempts; i++)
        {
            var copy = Name(file, next + i);
            try
            {
                put(copy);
                Prune(file, next + i);
                return Path.GetFileName(copy);
            }
            catch (IOException) when (Path.Exists(copy))
            {
                // Taken since the scan: try the next name.
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
            {
                failure = e.Message;
                return null;
            }
        }

        failure = "every copy name was taken";
        return null;
    }

    private static void Refuse(string name)
    {
        if (RefuseMoves)
        {
            throw new IOException("Operation not permitted : '" + name + "'", 1);
        }
    }

    /// <summary>The highest copy number in use beside <paramref name="file"/>, by anything at all; −1 when none is.</summary>
    public static int Newest(string file)
    {
        var newest = -1;
        foreach (var entry in Entries(file))
        {
            newest = Math.Max(newest, entry.number);
        }

        return newest;
    }

    private static void Prune(string file, int newest)
    {
        foreach (var (path, number) in Entries(file))
        {
            if (number > newest - Kept || !File.Exists(path))
            {
                continue;
            }

            try
            {
                File.Delete(path);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // An old copy that stays costs only room on the disk.
            }
        }
    }

    private static List<(string path, int number)> Entries(string file)
    {
        var found = new List<(string, int)>();
        var folder = Path.GetDirectoryName(file);
        var first = Path.GetFileName(file) + Suffix;
        if (string.IsNullOrEmpty(folder) || !Directory.Exists(folder))
        {
            return found;
        }

        foreach (var path in Directory.EnumerateFileSystemEntries(folder, first + "*"))
        {
            var name = Path.GetFileName(path.AsSpan());
            if (name.SequenceEqual(first))
            {
                found.Add((path, 0));
            }
            else if (name.Length > first.Length + 1 && name[first.Length] == '.' && Number(name[(first.Length + 1)..]) is int n)
            {
                found.Add((path, n));
            }
        }

        return found;
    }

    private static int? Number(ReadOnlySpan<char> digits)
    {
        if (digits.Length > MaxDigits || digits[0] == '0')
        {
            return null;
        }

        foreach (var c in digits)
        {
            if (c is < '0' or > '9')
            {
                return null;
            }
        }

        return int.Parse(digits, NumberStyles.None, CultureInfo.InvariantCulture);
    }
}
