using System.Diagnostics;

namespace Quillmoss.Tests.Desktop;

/// <summary>The real program in a process of its own, for what only a process has: its environment, its signals, its exit.</summary>
internal static class ProgramProcess
{
    public static Process Start(IReadOnlyDictionary<string, string?> environment, string workingDirectory, params string[] args)
    {
        var info = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true, WorkingDirectory = workingDirectory };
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
