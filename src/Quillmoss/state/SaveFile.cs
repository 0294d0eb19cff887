using Microsoft.Win32.SafeHandles;
using Quillmoss.Platform;

namespace Quillmoss;

/// <summary>
/// The save file "GameData.dat" in the persistent data folder. A save is written beside it and renamed over it in
/// one step, so a write that fails midway leaves the previous save whole. The writing happens off the frame thread;
/// every read, move or change of folder first waits for the writes already handed over.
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
    private readonly BackgroundWrite writes;

    public SaveFile() => writes = new BackgroundWrite(WriteNow);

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

    /// <summary>Saves requested in this process, counted on the frame thread as they are handed over.</summary>
    public static int Requests { get; private set; }

    /// <summary>Hands <paramref name="bytes"/> over as the new save; the caller may reuse its buffer at once.</summary>
    public void Write(ReadOnlySpan<byte> bytes)
    {
        Refresh();
        Requests++;
        writes.Submit(bytes);
    }

    /// <summary>Waits until the saves handed over so far are on disk, or have failed.</summary>
    public static void Flush() => BackgroundWork.Flush();

    /// <summary>Writes <paramref name="bytes"/> as the save now; false (and the old save kept) when anything fails.</summary>
    private bool WriteNow(ReadOnlySpan<byte> bytes)
    {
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
        Flush();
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
        Flush();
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

        // A save still on its way goes to the folder it was made for; the worker reads these paths.
        Flush();
        folder = current;
        path = current + FileName;
        tempPath = path + TempSuffix;
        badPath = path + BadSuffix;
    }
}
