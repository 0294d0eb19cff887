using Microsoft.Win32.SafeHandles;
using Quillmoss.Platform;

namespace Quillmoss;

/// <summary>
/// The save file "GameData.dat" in the persistent data folder. A save is written beside it and renamed over it in
/// one step, so a write that fails midway leaves the previous save whole.
/// </summary>
public sealed class SaveFile
{
    public const string FileName = "/GameData.dat";
    public const string TempSuffix = ".tmp";
    public const string BadSuffix = ".bad";

    // A save of every world and car the game has is a few kilobytes; a file this large is not one.
    private const long MaxSaveBytes = 16L * 1024 * 1024;

    private string? folder;
    private string path = "";
    private string tempPath = "";
    private string badPath = "";
    private byte[] readBuffer = new byte[4096];

    /// <summary>Replaces the plain write into the file beside the save; for tests of a write that fails midway.</summary>
    internal static SaveChunkWriter? ChunkWriter { get; set; }

    public string Path
    {
        get
        {
            Refresh();
            return path;
        }
    }

    public string BadPath
    {
        get
        {
            Refresh();
            return badPath;
        }
    }

    /// <summary>Writes <paramref name="bytes"/> as the new save; false (and the old save kept) when anything fails.</summary>
    public bool TryWrite(ReadOnlySpan<byte> bytes)
    {
        Refresh();
        try
        {
            try
            {
                WriteTemp(bytes);
            }
            catch (DirectoryNotFoundException)
            {
                // A fresh install has no data folder yet.
                Directory.CreateDirectory(folder!);
                WriteTemp(bytes);
            }

            File.Move(tempPath, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            DeleteTemp();
            return false;
        }
    }

    /// <summary>Reads the whole save; the bytes stay valid until the next read.</summary>
    public SaveFileStatus TryRead(out ReadOnlySpan<byte> bytes)
    {
        Refresh();
        bytes = default;
        try
        {
            using var file = File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            var size = RandomAccess.GetLength(file);
            if (size == 0)
            {
                return SaveFileStatus.Missing;
            }

            if (size > MaxSaveBytes)
            {
                return SaveFileStatus.Unreadable;
            }

            if (readBuffer.Length < size)
            {
                readBuffer = new byte[size];
            }

            var total = 0;
            while (total < size)
            {
                var n = RandomAccess.Read(file, readBuffer.AsSpan(total, (int)size - total), total);
                if (n == 0)
                {
                    break;
                }

                total += n;
            }

            bytes = readBuffer.AsSpan(0, total);
            return SaveFileStatus.Read;
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return SaveFileStatus.Missing;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            return SaveFileStatus.Unreadable;
        }
    }

    /// <summary>Moves the save to "GameData.dat.bad", replacing an older one; false if it could not be moved.</summary>
    public bool MoveAside()
    {
        Refresh();
        try
        {
            File.Move(path, badPath, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            return false;
        }
    }

    private void WriteTemp(ReadOnlySpan<byte> bytes)
    {
        using var file = File.OpenHandle(tempPath, FileMode.Create, FileAccess.Write, FileShare.None);
        var writer = ChunkWriter;
        if (writer != null)
        {
            writer(file, bytes);
        }
        else
        {
            RandomAccess.Write(file, bytes, 0);
        }
    }

    private void DeleteTemp()
    {
        try
        {
            File.Delete(tempPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Left behind, it is only overwritten by the next save.
        }
    }

    /// <summary>The paths follow the persistent data folder, which a host or test may change at any time.</summary>
    private void Refresh()
    {
        var current = PersistentData.Path;
        if (ReferenceEquals(current, folder) || string.Equals(current, folder, StringComparison.Ordinal))
        {
            return;
        }

        folder = current;
        path = current + FileName;
        tempPath = path + TempSuffix;
        badPath = path + BadSuffix;
    }
}
