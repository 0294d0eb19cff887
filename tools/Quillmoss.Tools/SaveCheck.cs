using Quillmoss.Autoplay;
using Quillmoss.Platform.Services;
using Quillmoss.State;
namespace Quillmoss.Tools;

/// <summary>
/// --check-save DIR: the save in DIR must load with the game's reader; when a save journal lies beside it, the save
/// must hold the newest save the journal noted or the one before it, as an atomic replace allows and nothing else.
/// </summary>
public static class SaveCheck
{
    public static int Run(string dataDir, TextWriter output)
    {
        var path = dataDir + SaveFile.FileName;
        byte[] bytes;
        try
        {
            // A pipe or a device in the save's place must not hang the check, nor a folder throw past it.
            var kind = RegularFile.OpenRead(path, out var handle);
            if (kind == FileKind.Missing && NotedSaves(dataDir) == 1)
            {
                // Killed while the very first save waited for its rename: there was nothing to lose yet.
                output.WriteLine("check-save: no save yet; the first one noted was not yet in place");
                return 0;
            }

            if (kind != FileKind.Regular || handle == null)
            {
                output.WriteLine("check-save: no save to read (" + SaveFile.FileName.TrimStart('/') + " is missing or not a plain file)");
                return 1;
            }

            using (handle)
            {
                // The game reads no save past its cap, so neither does the check: a huge or sparse file is no save.
                var size = RandomAccess.GetLength(handle);
                if (size > SaveFile.MaxSaveBytes)
                {
                    output.WriteLine("check-save: the save does not load (" + size + " bytes, more than the game reads)");
                    return 1;
                }

                bytes = new byte[size];
                var total = 0;
                for (int n; total < bytes.Length && (n = RandomAccess.Read(handle, bytes.AsSpan(total), total)) > 0;)
                {
                    total += n;
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            output.WriteLine("check-save: no save to read (" + e.GetType().Name + ")");
            return 1;
        }

        if (NrbfReader.Read(bytes) == null)
        {
            output.WriteLine("check-save: the save does not load (" + bytes.Length + " bytes)");
            return 1;
        }

        var journal = Path.Combine(dataDir, SaveWatch.JournalName);
        if (!File.Exists(journal))
        {
            output.WriteLine("check-save: the save loads (" + bytes.Length + " bytes)");
            return 0;
        }

        return Compare(SaveWatch.Fingerprint(bytes), File.ReadAllLines(journal), output);
    }

    private static int NotedSaves(string dataDir)
    {
        var journal = Path.Combine(dataDir, SaveWatch.JournalName);
        if (!File.Exists(journal))
        {
            return 0;
        }

        var n = 0;
        foreach (var line in File.ReadAllLines(journal))
        {
            n += line.Length > 0 ? 1 : 0;
        }

        return n;
    }

    private static int Compare(string fingerprint, string[] lines, TextWriter output)
    {
        var n = lines.Length;
        while (n > 0 && lines[n - 1].Length == 0)
        {
            n--;
        }

        if (n > 0 && lines[n - 1] == fingerprint)
        {
            output.WriteLine("check-save: the save loads and holds the newest save (" + n + " in the journal)");
            return 0;
        }

        if (n > 1 && lines[n - 2] == fingerprint)
        {
            output.WriteLine("check-save: the save loads and holds the previous save; the newest was not yet in place");
            return 0;
        }

        output.WriteLine("check-save: the save loads but holds neither of the last two saves in the journal");
        return 1;
    }
}
