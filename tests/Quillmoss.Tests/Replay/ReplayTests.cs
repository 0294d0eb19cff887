/*
 * Plays a session recorded once by the shared RecordedSession fixture through the headless program
 * again, and expects the same summary line and byte-identical saved files at several frame
 * timings. A separate fact checks that the recorded session had a run with distance and score in
 * it, since the comparison rests on that. The last theory passes bad record and replay paths to
 * Program.Main and reads the exit code and the error text. Scratch files and replay folders go
 * under the fixture's root.
 */
using Quillmoss.Desktop;
using Quillmoss.Platform.Services;
using Xunit;

namespace Quillmoss.Tests.Replay;

public sealed class ReplayTests : IClassFixture<RecordedSession>
{
    private readonly RecordedSession recorded;

    public ReplayTests(RecordedSession recorded)
    {
        this.recorded = recorded;
    }

    [Theory]
    [InlineData(null)]          // headless: one step a frame
    [InlineData("33.333")]      // a 30 Hz window: two steps a frame
    [InlineData("6.944")]       // a 144 Hz window: most frames run no step
    [InlineData("5,48,16.7,90")] // an uneven window, with a frame past the catch-up cap
    public void A_recorded_run_replays_to_the_same_step_distance_coins_and_save(string? frameTimes)
    {
        // The rows share the fixture's root, so each replays into a folder with a new name and
        // never meets files left by another row.
        var folder = Path.Combine(recorded.Root, "replay-" + Guid.NewGuid().ToString("N"));
        var args = new List<string> { "--headless", "--replay", recorded.File, "--data-dir", folder };
        if (frameTimes != null)
        {
            args.Add("--frame-time");
            args.Add(frameTimes);
        }

        var output = new StringWriter();
        Assert.Equal(0, HeadlessRun.Run(OptionParser.Parse(args), output));
        // Pending background work has to finish before the folder is read, or a file could be
        // missing or incomplete in the comparison.
        BackgroundWork.Flush();

        Assert.Equal(recorded.Summary, RecordedSession.SummaryOf(output.ToString(), "replay: "));
        var files = RecordedSession.FilesOf(folder);
        // Comparing the names first makes an extra file fail the test and means the lookup by name
        // below finds its entry.
        Assert.Equal(recorded.Files.Keys, files.Keys);
        foreach (var (name, bytes) in recorded.Files)
        {
            Assert.True(bytes.AsSpan().SequenceEqual(files[name]), name + " differs after the replay");
        }
    }

    [Fact]
    public void The_recording_is_of_a_real_run_that_ended()
    {
        // "1 run(s); last run: over at step N, distance D m, coins C": a replay that matched an empty session proves nothing.
        Assert.Contains("1 run(s)", recorded.Summary);
        Assert.DoesNotContain("over at step -1", recorded.Summary);
        Assert.DoesNotContain("distance 0 m", recorded.Summary);
        Assert.DoesNotContain("score 0,", recorded.Summary);
        Assert.True(recorded.Files.ContainsKey("GameData.dat"));
    }

    [Theory]
    [InlineData("missing", "--replay needs a file that exists")]
    [InlineData("not-a-recording", "--replay cannot play")]
    [InlineData("cut-short", "--replay cannot play")]
    [InlineData("record-into-missing-folder", "--record needs a file in a folder that exists")]
    [InlineData("record-onto-a-folder", "--record needs a file in a folder that exists")]
    public void A_bad_record_or_replay_path_exits_2_with_one_line(string kind, string says)
    {
        // The cut-short row keeps the first 40 bytes of the real recording, so it starts as a
        // valid file and then ends early. The last arm gives the root folder itself as the file to
        // record to.
        var args = kind switch
        {
            "missing" => new[] { "--headless", "--replay", Path.Combine(recorded.Root, "nothing-here.qmr") },
            "not-a-recording" => new[] { "--headless", "--replay", Write("junk.qmr", "hello, not a recording"u8.ToArray()) },
            "cut-short" => new[] { "--headless", "--replay", Write("short.qmr", System.IO.File.ReadAllBytes(recorded.File)[..40]) },
            "record-into-missing-folder" => new[] { "--headless", "--record", Path.Combine(recorded.Root, "no-such-folder", "x.qmr") },
            _ => new[] { "--headless", "--record", recorded.Root },
        };
        var error = new StringWriter();
        // Console.Error belongs to the whole process, so the old writer is kept and put back in
        // the finally block even if Main throws.
        var was = Console.Error;
        Console.SetError(error);
        int code;
        try
        {
            code = Program.Main(args);
        }
        finally
        {
            Console.SetError(was);
        }

        Assert.Equal(2, code);
        // Without TrimEnd the closing newline would give Split a second, empty entry and Single
        // would fail.
        var lines = error.ToString().TrimEnd().Split('\n');
        Assert.Single(lines);
        Assert.StartsWith("quillmoss: " + says, lines[0]);
    }

    private string Write(string name, byte[] bytes)
    {
        var path = Path.Combine(recorded.Root, name);
        System.IO.File.WriteAllBytes(path, bytes);
        return path;
    }
}
