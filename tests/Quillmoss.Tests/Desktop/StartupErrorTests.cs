/*
 * Checks that the desktop program refuses paths and displays it cannot use, with one line that
 * says why. Path cases go through MainRun or PathChecks, display cases through DisplayCheck with
 * made-up variables, and one test starts the real program as a child process. Each test instance
 * has its own temporary folder, made in the constructor and deleted in Dispose.
 */
using System.Diagnostics;
using Quillmoss.Desktop;
using Xunit;

namespace Quillmoss.Tests.Desktop;

public sealed class StartupErrorTests : IDisposable
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), "quillmoss-start-" + Guid.NewGuid().ToString("N"));

    public StartupErrorTests()
    {
        Directory.CreateDirectory(dir);
        // A plain file where a folder is wanted: used as the data folder itself and as the parent
        // of other paths, it makes creating a folder fail.
        File.WriteAllText(Path.Combine(dir, "a-file"), "not a folder");
    }

    /// <summary>
    /// The rows are static and the folder belongs to an instance, so they carry {dir} for the test
    /// to fill in. The two long paths break different Linux limits: a single name of 300 letters is
    /// over the usual 255, while 21 names of 200 letters are each short enough but come to more
    /// than 4200 together, over the 4096 for a whole path.
    /// </summary>
    public static TheoryData<string[], string> Refused => new()
    {
        { new[] { "--data-dir", "{dir}/a-file" }, "--data-dir '{dir}/a-file' is a file, not a folder" },
        { new[] { "--data-dir", "{dir}/a-file/inside" }, "--data-dir '{dir}/a-file/inside' cannot be made" },
        { new[] { "--data-dir", "/proc" }, "--data-dir '/proc' cannot be written" },
        { new[] { "--data-dir", "{dir}/" + new string('d', 300) }, "is too long a path" },
        { new[] { "--data-dir", "{dir}/" + string.Join('/', Enumerable.Repeat(new string('n', 200), 21)) }, "is too long a path" },
        { new[] { "--frames", "1", "--screenshot", "/proc/shot.png" }, "--screenshot '/proc/shot.png' cannot be written" },
        { new[] { "--frames", "1", "--screenshot", "{dir}" }, "--screenshot '{dir}' is a folder, not a file" },
        { new[] { "--frames", "1", "--screenshot", "{dir}/a-file/shot.png" }, "its folder cannot be made" },
        { new[] { "--headless", "--frame-log", "/proc/frames.log" }, "--frame-log '/proc/frames.log' cannot be written" },
        { new[] { "--headless", "--frame-log", "{dir}/a-file/frames.log" }, "its folder cannot be made" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void An_unusable_path_is_refused_at_start_with_exit_2_and_one_line(string[] args, string says)
    {
        for (var i = 0; i < args.Length; i++)
        {
            args[i] = args[i].Replace("{dir}", dir, StringComparison.Ordinal);
        }

        var (code, lines) = MainRun.Errors(args);

        Assert.Equal(2, code);
        // Single fails on a second line too, so a stack trace after the message would not pass.
        var line = Assert.Single(lines);
        Assert.StartsWith("quillmoss: ", line);
        Assert.Contains(says.Replace("{dir}", dir, StringComparison.Ordinal), line);
    }

    [Fact]
    public void A_usable_screenshot_path_is_tried_without_leaving_a_file_behind()
    {
        var shot = Path.Combine(dir, "shots", "new.png");
        // Neither folder exists yet. GetFiles below throws when data is missing, so the check must
        // have made that folder and left no trial file in it.
        PathChecks.Check(OptionParser.Parse(new[] { "--frames", "1", "--screenshot", shot, "--data-dir", Path.Combine(dir, "data") }));

        Assert.False(File.Exists(shot));
        Assert.Empty(Directory.GetFiles(Path.Combine(dir, "data")));
    }

    [Theory]
    [InlineData(null, null, "no display to open a window on")]
    [InlineData("", "", "no display to open a window on")]
    [InlineData(null, "wayland-does-not-exist", "the Wayland display 'wayland-does-not-exist' cannot be found")]
    public void Without_a_display_the_window_is_not_tried(string? x, string? wayland, string says)
    {
        // The check reads its variables through a lookup, so the process environment stays as it
        // is. The runtime folder holds no socket, which is why the named Wayland display cannot be
        // found.
        var env = new Dictionary<string, string?> { ["DISPLAY"] = x, ["WAYLAND_DISPLAY"] = wayland, ["XDG_RUNTIME_DIR"] = dir };

        var problem = DisplayCheck.Problem(name => env.GetValueOrDefault(name));

        Assert.NotNull(problem);
        Assert.Contains(says, problem);
        Assert.EndsWith("run with --headless to play without a window", problem);
    }

    public static TheoryData<string?, string> NoWindow => new()
    {
        { null, "no display to open a window on" },
        { ":4711", "the display ':4711' cannot be opened" },
    };

    /// <summary>The real program, started as a player would start it, where a window cannot be had.</summary>
    [Theory]
    [MemberData(nameof(NoWindow))]
    public async Task A_window_run_without_a_usable_display_exits_2_with_one_line_instead_of_crashing(string? display, string says)
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        info.ArgumentList.Add(WindowRunner.DesktopDll());
        info.ArgumentList.Add("--data-dir");
        info.ArgumentList.Add(Path.Combine(dir, "data"));
        // The child inherits this process's variables, so both are removed first; otherwise the
        // display of whoever runs the tests would let the window open.
        info.Environment.Remove("WAYLAND_DISPLAY");
        info.Environment.Remove("DISPLAY");
        if (display != null)
        {
            info.Environment["DISPLAY"] = display;
        }

        using var process = Process.Start(info)!;
        // Both streams are read from before the wait, because a child that fills a pipe nobody
        // empties would block and never exit.
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        Assert.True(process.WaitForExit(TimeSpan.FromMinutes(2)), "the program did not end");

        Assert.Equal(2, process.ExitCode);
        Assert.Equal("", await stdout);
        var line = Assert.Single((await stderr).Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(says, line);
        Assert.Contains("--headless", line);
    }

    public void Dispose() => Directory.Delete(dir, recursive: true);
}
