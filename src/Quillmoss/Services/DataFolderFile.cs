using Quillmoss.Platform.Services;

namespace Quillmoss.Services;

/// <summary>
/// A small file of the data folder beside the save (settings.json, records.json), written the way the save is:
/// off the frame on the engine's worker, beside itself, then renamed over the old one, so a crash midway leaves
/// the old file whole. The path follows the data folder, which a host or test may change at any time.
/// </summary>
public sealed class DataFolderFile
{
    public const string TempSuffix = ".tmp";

    // These files are a few kilobytes; anything this large was not written by the game.
    private const long MaxBytes = 1024 * 1024;

    private readonly string name;
    private readonly BackgroundWrite writes;
    private string? folder;
    private string path = "";
    private string tempPath = "";

    public DataFolderFile(string name)
    {
        this.name = name;
        writes = new BackgroundWrite(WriteNow);
    }

    public string Path
    {
        get
        {
            Refresh();
            return path;
        }
    }

    /// <summary>Whether the last write that finished reached the disk.</summary>
    public bool LastWriteSucceeded => writes.LastSucceeded;

    /// <summary>Hands the bytes over to be written; the caller may reuse its buffer at once.</summary>
    public void Write(ReadOnlySpan<byte> bytes)
    {
        Refresh();
        writes.Submit(bytes);
    }

    /// <summary>The whole file, after the writes handed over so far; null when it is missing, too large or unreadable.</summary>
    public byte[]? Read()
    {
        Refresh();
        BackgroundWork.Flush();
        // Only a plain file is read, without waiting: a named pipe in its place must not hold the start up.
        return RegularFile.ReadWhole(path, MaxBytes);
    }

    private bool WriteNow(ReadOnlySpan<byte> bytes)
    {
        try
        {
            Directory.CreateDirectory(folder!);
            using (var file = File.OpenHandle(tempPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                RandomAccess.Write(file, bytes, 0);
                // On the disk before the rename, so a power cut cannot leave the new name on an empty file.
                RandomAccess.FlushToDisk(file);
            }

            File.Move(tempPath, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            return false;
        }
    }

    private void Refresh()
    {
        var current = PersistentData.Path;
        if (string.Equals(current, folder, StringComparison.Ordinal))
        {
            return;
        }

        // A write still on its way goes to the folder it was made for; the worker reads these paths.
        BackgroundWork.Flush();
        folder = current;
        path = System.IO.Path.Combine(current, name);
        tempPath = path + TempSuffix;
    }
}
