using System.Runtime.InteropServices;

namespace Quillmoss.Desktop;

/// <summary>
/// Holds the process's standard error shut for a moment. ALSA prints a screenful of complaints on a machine
/// without a sound card before Raylib can tell us; our one log line says it better.
/// </summary>
public sealed partial class QuietStderr : IDisposable
{
    private const int StderrFd = 2;
    private const int WriteOnly = 1;
    private readonly int saved = -1;


    public QuietStderr()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        try
        {
            var devNull = Open("/dev/null", WriteOnly);
            if (devNull < 0)
            {
                return;
            }

            saved = Dup(StderrFd);
            if (saved >= 0 && Dup2(devNull, StderrFd) < 0)
            {
                _ = Close(saved);
                saved = -1;
            }

            _ = Close(devNull);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            saved = -1;
        }
    }

    public void Dispose()
    {
        if (saved >= 0)
        {
            _ = Dup2(saved, StderrFd);
            _ = Close(saved);
        }
    }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "dup")]
    private static partial int Dup(int fd);

    [LibraryImport("libc", EntryPoint = "dup2")]
    private static partial int Dup2(int fd, int target);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int fd);
}
