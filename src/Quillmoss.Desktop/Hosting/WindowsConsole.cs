using System.Runtime.InteropServices;
using System.Runtime.Versioning;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Quillmoss.Desktop;

/// <summary>
/// On Windows the game is a GUI program, so starting it opens no console window beside the game. Started from a
/// console, its help and its one-line errors still go there (the program attaches to its parent's console);
/// started from Explorer, where there is none, whatever it had to say is shown in a message box when it ends.
/// </summary>
[SupportedOSPlatform("windows")]
public static class WindowsConsole
{
    private const int ParentProcess = -1;
    private const uint GenericWrite = 0x40000000;
    private const uint ShareWrite = 0x2;
    private const uint OpenExisting = 3;
    private const uint ErrorIcon = 0x10;
    private const uint InfoIcon = 0x40;
    private const int StdOutput = -11;
    private const int StdError = -12;

    private static StringWriter? held;

    /// <summary>Call first thing: the output and error streams reach the parent's console, or are held for a message box.</summary>
    public static void Attach()
    {
        // A redirected stream (a pipe, a file) is already where the caller wants it.
        var outRedirected = Redirected(StdOutput);
        var errRedirected = Redirected(StdError);
        if (outRedirected && errRedirected)
        {
            return;
        }

        if (AttachConsole(ParentProcess))
        {
            var console = CreateFileW("CONOUT$", GenericWrite, ShareWrite, IntPtr.Zero, OpenExisting, 0, IntPtr.Zero);
            if (!console.IsInvalid)
            {
                var writer = new StreamWriter(new FileStream(console, FileAccess.Write), new UTF8Encoding(false)) { AutoFlush = true };
                // The prompt came back when a GUI program started; a new line keeps the text off it.
                writer.WriteLine();
                if (!outRedirected)
                {
                    Console.SetOut(writer);
                }

                if (!errRedirected)
                {
                    Console.SetError(writer);
                }

                return;
            }
        }

        held = new StringWriter();
        if (!outRedirected)
        {
            Console.SetOut(held);
        }

        if (!errRedirected)
        {
            Console.SetError(held);
        }
    }

    /// <summary>Call last: a failure, or the help asked for, is shown in a message box when there was no console to say it in.</summary>
    public static void Show(int exitCode, bool help)
    {
        var text = held?.ToString().Trim();
        if (!string.IsNullOrEmpty(text) && (exitCode != 0 || help))
        {
            _ = MessageBoxW(IntPtr.Zero, text, "Quillmoss", exitCode == 0 ? InfoIcon : ErrorIcon);
        }
    }

    private static bool Redirected(int which)
    {
        var handle = GetStdHandle(which);
        return handle != IntPtr.Zero && handle != new IntPtr(-1);
    }

    [DllImport("kernel32", SetLastError = true)]
    [DefaultDllImportSearchPaths(DllImportSearchPath.System32)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static extern bool AttachConsole(int processId);

    [DllImport("kernel32", SetLastError = true)]
    [DefaultDllImportSearchPaths(DllImportSearchPath.System32)]
    private static extern IntPtr GetStdHandle(int which);

    [DllImport("kernel32", SetLastError = true, CharSet = CharSet.Unicode)]
    [DefaultDllImportSearchPaths(DllImportSearchPath.System32)]
    private static extern SafeFileHandle CreateFileW(string name, uint access, uint share, IntPtr security, uint creation, uint flags, IntPtr template);

    [DllImport("user32", CharSet = CharSet.Unicode)]
    [DefaultDllImportSearchPaths(DllImportSearchPath.System32)]
    private static extern int MessageBoxW(IntPtr owner, string text, string caption, uint type);
}
