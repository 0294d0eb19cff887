using System.Security.Cryptography;
using Microsoft.Win32.SafeHandles;
using Quillmoss.Platform.Services;
using Quillmoss.State;

namespace Quillmoss.Autoplay;

/// <summary>
/// Counts the saves the game writes, through the save file's own write step, and can keep a journal of each save's
/// fingerprint, written before the save replaces the old one, so a kill at any moment can be judged afterwards.
/// A save of the very bytes last noted is not noted again: the journal's last two lines are always two different
/// saves, so a save found to be the one before the newest really was caught before its rename.
/// </summary>
public static class SaveWatch
{
    public const string JournalName = "save-journal.txt";

    private static string? journalPath;
    private static string? lastNoted;
    private static int holdMilliseconds;
    private static int written;
    private static int requestsBefore;

    /// <summary>Saves written to disk since <see cref="Install"/>; the writing happens off the frame thread.</summary>
    public static int Count => Volatile.Read(ref written);

    /// <summary>Saves the game asked for since <see cref="Install"/>, counted on the frame that asked.</summary>
    public static int Requested => SaveFile.Requests - requestsBefore;

    /// <summary>
    /// Starts counting. With a <paramref name="journal"/>, each save is noted there before it replaces the old one;
    /// <paramref name="hold"/> milliseconds then pass before the rename, so a kill test can land in that window.
    /// </summary>
    public static void Install(string? journal, int hold = 0)
    {
        SaveFile.Flush();
        journalPath = journal;
        lastNoted = journal != null && File.Exists(journal) ? LastLine(File.ReadAllLines(journal)) : null;
        if (journal != null)
        {
            NoteWhatIsOnDisk(journal);
        }

        holdMilliseconds = hold;
        written = 0;
        requestsBefore = SaveFile.Requests;
        SaveFile.ChunkWriter = Write;
    }

    public static void Uninstall()
    {
        SaveFile.Flush();
        SaveFile.ChunkWriter = null;
        journalPath = null;
    }

    /// <summary>
    /// A session killed between noting a save and its rename leaves a note of a save that never landed; the next
    /// session notes the save it finds on disk first, so its own saves are judged against what is really there.
    /// </summary>
    private static void NoteWhatIsOnDisk(string journal)
    {
        var onDisk = RegularFile.ReadWhole(PersistentData.Path + SaveFile.FileName, SaveFile.MaxSaveBytes);
        var fingerprint = onDisk != null ? Fingerprint(onDisk) : null;
        if (fingerprint != null && fingerprint != lastNoted)
        {
            File.AppendAllText(journal, fingerprint + "\n");
            lastNoted = fingerprint;
        }
    }

    private static string? LastLine(string[] lines)
    {
        for (var i = lines.Length - 1; i >= 0; i--)
        {
            if (lines[i].Length > 0)
            {
                return lines[i];
            }
        }

        return null;
    }

    /// <summary>The fingerprint the journal keeps for a save's bytes.</summary>
    public static string Fingerprint(ReadOnlySpan<byte> bytes) => Convert.ToHexString(SHA256.HashData(bytes));

    private static void Write(SafeFileHandle file, ReadOnlySpan<byte> bytes)
    {
        RandomAccess.Write(file, bytes, 0);
        Interlocked.Increment(ref written);
        var fingerprint = journalPath != null ? Fingerprint(bytes) : null;
        if (journalPath == null || fingerprint == lastNoted)
        {
            return;
        }

        File.AppendAllText(journalPath, fingerprint + "\n");
        lastNoted = fingerprint;
        if (holdMilliseconds > 0)
        {
            // The new save is whole beside the old one and noted; the old one is still the save until the rename.
            Thread.Sleep(holdMilliseconds);
        }
    }
}
