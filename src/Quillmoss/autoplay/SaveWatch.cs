using System.Security.Cryptography;
using Microsoft.Win32.SafeHandles;

namespace Quillmoss;

/// <summary>
/// Counts the saves the game writes, through the save file's own write step, and can keep a journal of each save's
/// fingerprint, written before the save replaces the old one, so a kill at any moment can be judged afterwards.
/// </summary>
public static class SaveWatch
{
    public const string JournalName = "save-journal.txt";

    private static string? journalPath;

    /// <summary>Saves written since <see cref="Install"/>.</summary>
    public static int Count { get; private set; }

    public static void Install(string? journal)
    {
        journalPath = journal;
        Count = 0;
        SaveFile.ChunkWriter = Write;
    }

    public static void Uninstall()
    {
        SaveFile.ChunkWriter = null;
        journalPath = null;
    }

    /// <summary>The fingerprint the journal keeps for a save's bytes.</summary>
    public static string Fingerprint(ReadOnlySpan<byte> bytes) => Convert.ToHexString(SHA256.HashData(bytes));

    private static void Write(SafeFileHandle file, ReadOnlySpan<byte> bytes)
    {
        RandomAccess.Write(file, bytes, 0);
        Count++;
        if (journalPath != null)
        {
            File.AppendAllText(journalPath, Fingerprint(bytes) + "\n");
        }
    }
}
