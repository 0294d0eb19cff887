/*
 * Plays one seeded bot run with recording on and keeps its summary line and the files it left, for
 * replays to be compared with. All the work is done in the constructor, so Summary and Files are
 * ready once it returns; Dispose removes the folder.
 */
using Quillmoss.Desktop;
using Quillmoss.Platform.Services;

namespace Quillmoss.Tests.Replay;

/// <summary>One bot run played headless with --record, kept for the replays to be measured against.</summary>
public sealed class RecordedSession : IDisposable
{
    public RecordedSession()
    {
        Directory.CreateDirectory(Root);
        Log.WriteToConsole = false;
        var output = new StringWriter();
        var code = HeadlessRun.Run(OptionParser.Parse(new[]
        {
            "--headless", "--autoplay", "--runs", "1", "--seed", "11", "--ads", "demo", "--data-dir", RecordFolder, "--record", File,
        }), output);
        // Files may still be on their way to disk when the run returns, so they are flushed before
        // FilesOf reads the folder.
        BackgroundWork.Flush();
        if (code != 0)
        {
            throw new InvalidOperationException("recording failed: " + output);
        }

        Summary = SummaryOf(output.ToString(), "recording: ");
        Files = FilesOf(RecordFolder);
    }

    /// <summary>
    /// The initializer runs before the constructor's body, so the paths built on Root are valid
    /// there. The GUID keeps parallel sessions apart.
    /// </summary>
    public string Root { get; } = Path.Combine(Path.GetTempPath(), "quillmoss-replay-test-" + Guid.NewGuid().ToString("N"));

    public string RecordFolder => Path.Combine(Root, "recorded");

    public string File => Path.Combine(Root, "session.qmr");

    public string Summary { get; }

    public SortedDictionary<string, byte[]> Files { get; }

    /// <summary>The summary line after <paramref name="prefix"/>; the run's steps, crash step, distance, coins and wallet.</summary>
    public static string SummaryOf(string output, string prefix)
    {
        // The first matching line wins, and TrimEnd also drops the carriage return that splitting
        // on '\n' leaves on Windows.
        foreach (var line in output.Split('\n'))
        {
            if (line.StartsWith(prefix, StringComparison.Ordinal))
            {
                return line[prefix.Length..].TrimEnd();
            }
        }

        throw new InvalidOperationException("no '" + prefix + "' line in: " + output);
    }

    public static SortedDictionary<string, byte[]> FilesOf(string folder)
    {
        var files = new SortedDictionary<string, byte[]>(StringComparer.Ordinal);
        foreach (var path in Directory.GetFiles(folder))
        {
            // The full name is needed because the File property hides System.IO.File in this
            // class.
            files[Path.GetFileName(path)] = System.IO.File.ReadAllBytes(path);
        }

        return files;
    }

    public void Dispose()
    {
        // Pending writes are finished first, so none lands in the folder during the delete. An
        // IOException is swallowed, which may leave the temporary folder behind but does not fail
        // the tests.
        BackgroundWork.Flush();
        try
        {
            Directory.Delete(Root, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
