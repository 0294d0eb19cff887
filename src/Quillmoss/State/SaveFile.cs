using Microsoft.Win32.SafeHandles;
using Quillmoss.Platform.Services;

namespace Quillmoss.State;

/// <summary>
/// The save file "GameData.dat" in the persistent data folder. A save is written beside it and renamed over it in
/// one step, so a write that fails midway leaves the previous save whole; a link is written through to the file it
/// names. The writing happens off the frame thread; every read, move or change of folder first waits for the writes
/// already handed over. What stands at the save's place and is no save of ours is never written over.
/// </summary>
public sealed class SaveFile
{
    public const string FileName = "/GameData.dat";
    public const string TempSuffix = ".tmp";

    /// <summary>The save before the newest, kept beside it at every save and read when the newest is damaged.</summary>
    public const string PreviousSuffix = ".prev";

    // A save of every world and car the game has is a few kilobytes; a file this large is not one.
    public const long MaxSaveBytes = 16L * 1024 * 1024;

    private string? folder;
    private string path = "";
    private string tempPath = "";
    private byte[] readBuffer = new byte[4096];
    private readonly BackgroundWrite writes;
    private readonly SaveTrouble trouble = new();

    // Set on the frame thread once the writes before it are done; cleared by the worker when the place is free.
    private volatile SaveProblem keptInPlace;

    public SaveFile() => writes = new BackgroundWrite(WriteNow);

    /// <summary>Replaces the plain write into the file beside the save; for tests of a write that fails midway.</summary>
    internal static SaveChunkWriter? ChunkWriter { get; set; }

    /// <summary>Replaces the plain open of the save for reading; for tests of a file that cannot be opened.</summary>
    internal static SaveOpener? Opener { get; set; }

    public string Path
    {
        get
        {
            Refresh();
            return path;
        }
    }

    /// <summary>Saves requested in this process, counted on the frame thread as they are handed over.</summary>
    public static int Requests { get; private set; }

    /// <summary>Why saves are not reaching the disk, "" while they are; a save that goes through clears it.</summary>
    public string Notice => trouble.Notice;

    public SaveProblem Problem => trouble.Current;

    /// <summary>Hands <paramref name="bytes"/> over as the new save; the caller may reuse its buffer at once.</summary>
    public void Write(ReadOnlySpan<byte> bytes)
    {
        Refresh();
        Requests++;
        writes.Submit(bytes);
    }

    /// <summary>Waits until the saves handed over so far are on disk, or have failed.</summary>
    public static void Flush() => BackgroundWork.Flush();

    /// <summary>Reads the whole save; the bytes stay valid until the next read. Only a plain file is opened.</summary>
    public SaveFileStatus TryRead(out ReadOnlySpan<byte> bytes)
    {
        Refresh();
        return TryRead(path, out bytes);
    }

    /// <summary>Reads the save before the newest (<see cref="PreviousSuffix"/>), as <see cref="TryRead(out ReadOnlySpan{byte})"/> reads the newest.</summary>
    public SaveFileStatus TryReadPrevious(out ReadOnlySpan<byte> bytes)
    {
        Refresh();
        return TryRead(RegularFile.Target(path) + PreviousSuffix, out bytes);
    }

    /// <summary>
    /// Keeps a copy of the save's present bytes under the next copy name, the save itself staying in place (a save
    /// whose values were repaired); its file name, or null and the reason.
    /// </summary>
    public string? CopyAside(ReadOnlySpan<byte> bytes, out string? failure)
    {
        Refresh();
        Flush();
        return SaveCopies.CopyAside(RegularFile.Target(path), bytes, out failure);
    }

    private SaveFileStatus TryRead(string file, out ReadOnlySpan<byte> bytes)
    {
        Flush();
        bytes = default;
        try
        {
            var kind = (Opener ?? RegularFile.OpenRead)(file, out var handle);
            if (kind != FileKind.Regular || handle == null)
            {
                return kind == FileKind.Missing ? SaveFileStatus.Missing : SaveFileStatus.NotAFile;
            }

            using (handle)
            {
                return ReadAll(handle, out bytes);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            return SaveFileStatus.Unreadable;
        }
    }

    /// <summary>
    /// Moves the save aside under a copy name of its own (<see cref="SaveCopies"/>); its file name, or null and the
    /// reason when it could not be moved.
    /// </summary>
    public string? KeepAside(out string? failure)
    {
        Refresh();
        Flush();
        return SaveCopies.MoveAside(RegularFile.Target(path), out failure);
    }

    /// <summary>
    /// Leaves what stands at the save's place as it is: no save is written until it has been moved aside (a damaged
    /// save; tried again at each save) or has gone.
    /// </summary>
    public void KeepInPlace(SaveProblem why)
    {
        Refresh();
        Flush();
        keptInPlace = why;
    }

    /// <summary>Writes <paramref name="bytes"/> as the save now; false (and the old save kept) when anything fails.</summary>
    private bool WriteNow(ReadOnlySpan<byte> bytes)
    {
        var target = RegularFile.Target(path);
        var temp = ReferenceEquals(target, path) ? tempPath : target + TempSuffix;
        try
        {
            if (!PlaceIsFree(target))
            {
                return false;
            }

            // The save it replaces stays as the previous one; the folder is synced, so a power cut keeps one of them.
            DurableFile.Replace(target, temp, bytes, ChunkWriter is { } writer ? (file, b) => writer(file, b) : null, target + PreviousSuffix);
            trouble.Clear();
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            trouble.Report(SaveTrouble.Cause(e), e.Message);
            return false;
        }
    }

    /// <summary>Whether a save may replace what is at <paramref name="target"/>; says why not when it may not.</summary>
    private bool PlaceIsFree(string target)
    {
        var kind = RegularFile.KindOf(target);
        if (kind == FileKind.Missing)
        {
            keptInPlace = SaveProblem.None;
            return true;
        }

        if (kind == FileKind.Other)
        {
            trouble.Report(SaveProblem.NotAFile, target + " is not a plain file");
            return false;
        }

        if (keptInPlace == SaveProblem.None)
        {
            return true;
        }

        string? failure = null;
        var copy = keptInPlace == SaveProblem.KeptInPlace ? SaveCopies.MoveAside(target, out failure) : null;
        if (copy == null)
        {
            trouble.Report(keptInPlace, failure ?? target + " is kept as it is");
            return false;
        }

        Log.Write("Unreadable save moved to " + copy);
        keptInPlace = SaveProblem.None;
        return true;
    }

    private SaveFileStatus ReadAll(SafeFileHandle file, out ReadOnlySpan<byte> bytes)
    {
        bytes = default;
        var size = RandomAccess.GetLength(file);
        // An empty save is one cut short by a crash or a power cut, never a first start: it is damaged.
        if (size == 0 || size > MaxSaveBytes)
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
        keptInPlace = SaveProblem.None;
    }
}
