using Quillmoss.Platform.Services;
using Quillmoss.State;

namespace Quillmoss.Services;

/// <summary>
/// A small file of the data folder beside the save (settings.json, records.json), written the way the save is:
/// off the frame on the engine's worker, beside itself and to the disk, then renamed over the old one, so a crash or
/// a power cut midway leaves the old file whole. The path follows the data folder, which a host or test may change at any time.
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

    /// <summary>
    /// The whole file, as <see cref="Read()"/>; <paramref name="unreadable"/> is true when something stands at its
    /// place that cannot be read (too large, no plain file, refused).
    /// </summary>
    public byte[]? Read(out bool unreadable)
    {
        var bytes = Read();
        unreadable = false;
        if (bytes == null)
        {
            try
            {
                unreadable = RegularFile.KindOf(path) != FileKind.Missing;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                unreadable = true;
            }
        }

        return bytes;
    }

    /// <summary>
    /// Keeps a damaged file before the game writes what it could read of it: the bytes read are copied to the next
    /// copy name (".bad", ".bad.1", the newest few kept, as the save's), or what could not be read is moved there.
    /// </summary>
    public void KeepDamaged(byte[]? bytes, bool unreadable)
    {
        Refresh();
        if (!unreadable && bytes == null)
        {
            return;
        }

        string? failure;
        var copy = unreadable ? SaveCopies.MoveAside(path, out failure) : SaveCopies.CopyAside(path, bytes, out failure);
        Log.Write(copy != null
            ? name + " is damaged; it is kept as " + copy + " and what could be read of it is used"
            : name + " is damaged and could not be kept aside (" + failure + ")");
    }

    private bool WriteNow(ReadOnlySpan<byte> bytes)
    {
        try
        {
            // To the disk before the rename, the folder after it; a failed write removes its temporary file.
            DurableFile.Replace(path, tempPath, bytes, null, null);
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
