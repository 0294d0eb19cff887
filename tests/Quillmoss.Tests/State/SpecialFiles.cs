using System.Runtime.InteropServices;

namespace Quillmoss.Tests.State;

/// <summary>Things that can stand where a save belongs and are no plain file: a named pipe, a device node.</summary>
internal static class SpecialFiles
{
    private const int FifoMode = 0x1000 | 0x1B6;
    private const int CharDeviceMode = 0x2000 | 0x1B6;

    // The kernel's own /dev/zero is device 1, 5; a node of it made in a temp folder reads as endless zeros.
    private const ulong ZeroDevice = (1UL << 8) | 5UL;

    public static bool IsRoot => Environment.IsPrivilegedProcess;

    public static void Pipe(string path)
    {
        if (Native.mkfifo(path, FifoMode) != 0)
        {
            throw new IOException("mkfifo failed: " + Marshal.GetLastPInvokeError());
        }
    }

    /// <summary>A node of the zero device; only root may make one, so others get a link to the system's own.</summary>
    public static void Device(string path)
    {
        if (Native.mknod(path, CharDeviceMode, ZeroDevice) != 0)
        {
            File.CreateSymbolicLink(path, "/dev/zero");
        }
    }

    private static class Native
    {
        [DllImport("libc", SetLastError = true)]
        public static extern int mkfifo([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int mode);

        [DllImport("libc", SetLastError = true)]
        public static extern int mknod([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int mode, ulong device);
    }
}
