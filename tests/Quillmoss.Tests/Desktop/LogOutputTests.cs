/*
 * Runs Program.Main inside the test process with the console swapped for string writers, then
 * compares exit code, stdout, stderr and the log file in a fresh temp folder. RunMain does the
 * swap and puts the console back; Dispose settles the background work and the log before it
 * deletes the folder. The last test needs no run and asks HeadlessRun about parsed options
 * directly.
 */
using Quillmoss.Desktop;
using Quillmoss.Platform.Services;
using Xunit;

namespace Quillmoss.Tests.Desktop;

/// <summary>Stdout carries what a command is for; the game's log lines go to the data folder's log file (and stderr with --verbose).</summary>
public sealed class LogOutputTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "quillmoss-log-" + Guid.NewGuid().ToString("N"));

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Autoplay_prints_its_run_lines_and_the_log_goes_to_the_log_file(bool verbose)
    {
        // The test leans on seed 3 giving a run that finishes, since the line looked for below is
        // "Completed True".
        var args = new List<string> { "--headless", "--autoplay", "--runs", "1", "--seed", "3", "--data-dir", folder };
        if (verbose)
        {
            args.Add("--verbose");
        }

        var (code, stdout, stderr) = RunMain(args.ToArray());

        Assert.Equal(0, code);
        var logged = File.ReadAllText(Path.Combine(folder, Log.FileName));
        Assert.Contains("Completed True", logged, StringComparison.Ordinal);
        Assert.DoesNotContain("Completed True", stdout, StringComparison.Ordinal);
        // Works both ways: with --verbose the line must reach stderr, without it the line must be
        // absent there.
        Assert.Equal(verbose, stderr.Contains("Completed True", StringComparison.Ordinal));
        Assert.StartsWith("run 1: ", stdout, StringComparison.Ordinal);
        Assert.DoesNotContain("level 0", stdout, StringComparison.Ordinal);
    }

    [Fact]
    public void The_log_of_the_session_before_is_kept_beside_the_new_one()
    {
        // The folder and an old log have to exist before the program starts, because the start is
        // what moves the old log aside.
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, Log.FileName), "the session before\n");

        RunMain("--headless", "--frames", "3", "--data-dir", folder);

        Assert.Equal("the session before\n", File.ReadAllText(Path.Combine(folder, Log.PreviousFileName)));
        Assert.True(File.Exists(Path.Combine(folder, Log.FileName)));
    }

    [Fact]
    public void A_recording_without_a_run_says_no_run_rather_than_a_last_run()
    {
        var (code, stdout, _) = RunMain("--headless", "--frames", "30", "--data-dir", folder, "--record", Path.Combine(Path.GetTempPath(), Guid.NewGuid().ToString("N") + ".qmr"));

        Assert.Equal(0, code);
        // The anchors make this line the whole of stdout, so a stray log line fails the test too.
        Assert.Matches(@"^recording: 30 steps, no run; wallet \d+\r?\n$", stdout);
    }

    [Theory]
    [InlineData(new[] { "--headless" }, true)]
    [InlineData(new[] { "--headless", "--frames", "10" }, false)]
    [InlineData(new[] { "--headless", "--autoplay", "--runs", "2" }, false)]
    public void Headless_without_an_end_says_once_that_it_runs_until_stopped(string[] args, bool says)
    {
        Assert.Equal(says, HeadlessRun.EndlessNotice(OptionParser.Parse(args)) != null);
    }

    private static (int code, string stdout, string stderr) RunMain(params string[] args)
    {
        var stdout = new StringWriter();
        var stderr = new StringWriter();
        var (oldOut, oldError) = (Console.Out, Console.Error);
        Console.SetOut(stdout);
        Console.SetError(stderr);
        try
        {
            // Tuple parts are evaluated from left to right, so Main has ended before the two
            // writers are read.
            return (Program.Main(args), stdout.ToString(), stderr.ToString());
        }
        finally
        {
            Console.SetOut(oldOut);
            Console.SetError(oldError);
            // This switch is static like the console, so a verbose run must not leave it on for
            // the next test.
            Log.WriteToConsole = false;
        }
    }

    public void Dispose()
    {
        // Work still pending could write into the folder, and an open log file can block its
        // removal, so both come before the delete.
        BackgroundWork.Flush();
        Log.CloseFile();
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
