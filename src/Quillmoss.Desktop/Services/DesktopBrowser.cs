using System.Diagnostics;
using Quillmoss.Platform.Services;

namespace Quillmoss.Desktop;

/// <summary>Opens a web address with the desktop's own opener, passing it as one argument and never through a shell.</summary>
public static class DesktopBrowser
{
    public static void Open(Uri address)
    {
        try
        {
            var process = Process.Start(StartInfo(address));
            if (process == null)
            {
                Failed(address, "no opener started");
                return;
            }

            // The opener starts at once and fails a moment later (no browser, no desktop): its exit code says so.
            process.EnableRaisingEvents = true;
            process.Exited += (_, _) =>
            {
                if (process.ExitCode != 0)
                {
                    Failed(address, OpenerProgram() + " exited with " + process.ExitCode.ToString(System.Globalization.CultureInfo.InvariantCulture));
                }

                process.Dispose();
            };
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Failed(address, e.Message);
        }
    }

    private static void Failed(Uri address, string why)
    {
        Log.Write("Could not open " + address.AbsoluteUri + ": " + why);
        Browser.ReportFailure(address);
    }

    public static ProcessStartInfo StartInfo(Uri address)
    {
        var info = new ProcessStartInfo(OpenerProgram())
        {
            UseShellExecute = false,
            RedirectStandardOutput = false,
            CreateNoWindow = true,
        };
        info.ArgumentList.Add(address.AbsoluteUri);
        return info;
    }

    /// <summary>
    /// A system that is neither Windows nor macOS gets xdg-open.
    /// </summary>
    public static string OpenerProgram() =>
        OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
}
