/*
 * Runs a built Quillmoss program as a child process and hands back its exit code and output. The
 * .dll is found by walking up from the test's own output folder to the solution, and the child
 * then runs on the present display or inside xvfb-run. Check Unavailable before a run: without a
 * display, RunProgram takes for granted that xvfb-run was found.
 */
using System.Diagnostics;

namespace Quillmoss.Tests.Desktop;

/// <summary>Starts the built desktop executable in a real window: on the display there is, else inside xvfb-run.</summary>
internal static class WindowRunner
{
    public static bool HasDisplay => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    public static string? XvfbRun => FindOnPath("xvfb-run");

    /// <summary>
    /// Null means a window can be had; otherwise the text is the reason a test is skipped. Outside
    /// Linux only DISPLAY counts, even if an xvfb-run is on PATH.
    /// </summary>
    public static string? Unavailable =>
        !OperatingSystem.IsLinux() && !HasDisplay ? "the window test runs on Linux with a display or xvfb-run"
        : HasDisplay || XvfbRun != null ? null
        : "no DISPLAY and no xvfb-run on PATH: the real window cannot be opened here";

    /// <summary>The desktop program built next to this test run (same configuration).</summary>
    public static string DesktopDll() => Built("src", "Quillmoss.Desktop");

    /// <summary>The tools program (the demo scene runs from it) built next to this test run.</summary>
    public static string ToolsDll() => Built("tools", "Quillmoss.Tools");

    private static string Built(string folder, string project)
    {
        var here = AppContext.BaseDirectory;
        var dir = new DirectoryInfo(here);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Quillmoss.sln")))
        {
            dir = dir.Parent;
        }

        // The parent of the output folder names the configuration: tests running from
        // bin/Release/net10.0 pick the Release build of the program.
        var configuration = new DirectoryInfo(here).Parent?.Name ?? "Debug";
        if (dir != null)
        {
            var built = Path.Combine(dir.FullName, folder, project, "bin", configuration, "net10.0", project + ".dll");
            if (File.Exists(built))
            {
                return built;
            }
        }

        return Path.Combine(here, project + ".dll");
    }

    public static (int exitCode, string output) Run(TimeSpan timeout, params string[] args) => RunProgram(DesktopDll(), timeout, args);

    public static (int exitCode, string output) RunProgram(string dll, TimeSpan timeout, params string[] args)
    {
        var info = new ProcessStartInfo { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        if (HasDisplay)
        {
            info.FileName = "dotnet";
        }
        else
        {
            info.FileName = XvfbRun!;
            // -a lets xvfb-run pick a free display number, so runs side by side do not collide; -s
            // hands the next argument whole to the X server.
            info.ArgumentList.Add("-a");
            info.ArgumentList.Add("-s");
            info.ArgumentList.Add("-screen 0 1280x720x24");
            info.ArgumentList.Add("dotnet");
        }

        info.ArgumentList.Add(dll);
        foreach (var a in args)
        {
            info.ArgumentList.Add(a);
        }

        using var process = Process.Start(info)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeout))
        {
            // Under xvfb-run the process started is only the wrapper, so the whole tree must be
            // killed to end the game as well.
            process.Kill(entireProcessTree: true);
            return (-1, "timed out");
        }

        return (process.ExitCode, stdout.Result + stderr.Result);
    }

    private static string? FindOnPath(string name)
    {
        foreach (var folder in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
        {
            // An empty PATH entry would make this the bare name, looked up in the current folder;
            // the length test below rules that out.
            var candidate = Path.Combine(folder, name);
            if (folder.Length > 0 && File.Exists(candidate))
            {
                return candidate;
            }
        }

        return null;
    }
}
