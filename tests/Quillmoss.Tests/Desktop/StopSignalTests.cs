using System.Diagnostics;
using System.Runtime.InteropServices;
using Quillmoss.Tools;
using Xunit;

namespace Quillmoss.Tests.Desktop;

/// <summary>
/// A logout, a service manager, Ctrl+C or a closed terminal stops the game with a signal. The real program is sent
/// one while a save it has handed to its worker is still on its way (held there on purpose), and must still write
/// it, exit 0, and leave the newest save on disk.
/// </summary>
[System.Runtime.Versioning.SupportedOSPlatform("linux")]
public sealed class StopSignalTests : IDisposable
{
    private const int Hold = 4000;

    private readonly string dir = Path.Combine(Path.GetTempPath(), "quillmoss-signal-" + Guid.NewGuid().ToString("N"));

    public StopSignalTests() => Directory.CreateDirectory(dir);

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [Theory]
    [InlineData("SIGTERM", 15)]
    [InlineData("SIGINT", 2)]
    [InlineData("SIGHUP", 1)]
    public async Task A_signal_during_a_pending_save_writes_it_and_exits_0(string name, int signal)
    {
        var data = Path.Combine(dir, "data");
        var journal = Path.Combine(data, Quillmoss.Autoplay.SaveWatch.JournalName);
        var env = new Dictionary<string, string?> { ["HOME"] = Path.Combine(dir, "home"), ["XDG_DATA_HOME"] = Path.Combine(dir, "xdg") };
        // The game itself, no bot: its start-up save is noted in the journal and then held back from its rename.
        using var process = ProgramProcess.StartWithStopSignals(env, dir, "--headless", "--frames", "100000000", "--save-journal", "--save-hold",
            Hold.ToString(System.Globalization.CultureInfo.InvariantCulture), "--frame-log", Path.Combine(dir, "frames.csv"), "--data-dir", data);
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        try
        {
            // The signal lands while the save noted is still held back from its rename.
            var noted = Stopwatch.StartNew();
            while (Noted(journal).Count < 1)
            {
                Assert.False(process.HasExited, "the game ended before it saved");
                Assert.True(noted.Elapsed < TimeSpan.FromMinutes(2), "no save was noted");
                await Task.Delay(10);
            }

            Assert.False(File.Exists(data + Quillmoss.State.SaveFile.FileName), "the save was in place before the signal; the test proves nothing");
            Assert.Equal(0, kill(process.Id, signal));

            Assert.True(process.WaitForExit(TimeSpan.FromSeconds(60)), name + " did not end the game");
        }
        finally
        {
            if (!process.HasExited)
            {
                process.Kill();
            }
        }

        Assert.True(process.ExitCode == 0, name + ": exit " + process.ExitCode + ", " + await stderr + await stdout);
        var check = new StringWriter();
        Assert.Equal(0, SaveCheck.Run(data, check));
        Assert.Contains("holds the newest save", check.ToString());
    }

    private static List<string> Noted(string journal)
    {
        var lines = new List<string>();
        try
        {
            foreach (var line in File.ReadAllLines(journal))
            {
                if (line.Length > 0)
                {
                    lines.Add(line);
                }
            }
        }
        catch (IOException)
        {
        }

        return lines;
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int kill(int pid, int signal);
}
