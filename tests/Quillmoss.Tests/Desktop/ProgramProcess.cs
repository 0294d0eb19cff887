using System.Diagnostics;

namespace Quillmoss.Tests.Desktop;

/// <summary>The real program in a process of its own, for what only a process has: its environment, its signals, its exit.</summary>
internal static class ProgramProcess
{
    public static Process Start(IReadOnlyDictionary<string, string?> environment, string workingDirectory, params string[] args) =>
        Start(new ProcessStartInfo("dotnet"), environment, workingDirectory, args);

    /// <summary>
    /// As <see cref="Start"/>, with SIGHUP, SIGINT and SIGTERM at their defaults when the program starts. A test run
    /// under nohup, as a background job or by a CI runner inherits some of them ignored, the program keeps them
    /// ignored (as it must, or nohup would not work), and a signal the test sends would never reach the game.
    /// </summary>
    public static Process StartWithStopSignals(IReadOnlyDictionary<string, string?> environment, string workingDirectory, params string[] args)
    {
        var info = new ProcessStartInfo("env");
        info.ArgumentList.Add("--default-signal=HUP,INT,TERM");
        info.ArgumentList.Add("dotnet");
        return Start(info, environment, workingDirectory, args);
    }

    private static Process Start(ProcessStartInfo info, IReadOnlyDictionary<string, string?> environment, string workingDirectory, string[] args)
    {
        info.UseShellExecute = false;
        info.RedirectStandardOutput = true;
        info.RedirectStandardError = true;
        info.WorkingDirectory = workingDirectory;
        info.ArgumentList.Add(WindowRunner.DesktopDll());
        foreach (var a in args)
        {
            info.ArgumentList.Add(a);
        }

        // No window can open by accident, whatever the test machine has.
        info.Environment.Remove("DISPLAY");
        info.Environment.Remove("WAYLAND_DISPLAY");
        foreach (var (name, value) in environment)
        {
            if (value == null)
            {
                info.Environment.Remove(name);
            }
            else
            {
                info.Environment[name] = value;
            }
        }

        return Process.Start(info)!;
    }

    public static (int code, string stdout, string[] stderr) Run(IReadOnlyDictionary<string, string?> environment, string workingDirectory, params string[] args)
    {
        using var process = Start(environment, workingDirectory, args);
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromMinutes(3)))
        {
            process.Kill();
            throw new TimeoutException("the program did not end: " + string.Join(' ', args));
        }

        return (process.ExitCode, stdout.Result, stderr.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }
}
