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
            using var process = Process.Start(StartInfo(address));
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Write("Could not open " + address.AbsoluteUri + ": " + e.Message);
        }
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

    public static string OpenerProgram() =>
        OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
}
