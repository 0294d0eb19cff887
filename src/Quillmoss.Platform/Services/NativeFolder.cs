using System.Runtime.InteropServices;

namespace Quillmoss.Platform.Services;

/// <summary>A folder opened through the C library, for the calls .NET has no word for: a folder's sync, its lock.</summary>
internal static class NativeFolder
{
    private const int LinuxFolderOnly = 0x10000;
    private const int LinuxCloseOnExec = 0x80000;
    private const int MacFolderOnly = 0x100000;
    private const int MacCloseOnExec = 0x1000000;

    /// <summary>
    /// The folder's descriptor, or −1 with the reason in the last P/Invoke error; a C library without the call
    /// throws as the import does.
    /// </summary>
    public static int Open(string folder) =>
        Native.open(folder, OperatingSystem.IsLinux() ? LinuxFolderOnly | LinuxCloseOnExec : MacFolderOnly | MacCloseOnExec);

    private static class Native
    {
        [DllImport("libc", SetLastError = true)]
        [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
        public static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);
    }
}
