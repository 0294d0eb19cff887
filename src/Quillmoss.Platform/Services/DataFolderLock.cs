using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Quillmoss.Platform.Services;

/// <summary>
/// One game per data folder: the process that takes a folder holds the system's lock on it for as long as it runs.
/// On Unix the folder itself is locked (flock on the folder, not inherited by programs the game starts), so no file
/// is added to it and nothing that reads its files is in the way; on Windows a ".lock" file in it is held open with
/// no sharing. Either lock goes with the process however it ends, so a kill never leaves a stale one behind.
/// Taking the same folder again is a no-op; taking another lets go of the first.
/// </summary>
public static class DataFolderLock
{
    /// <summary>The file held open on Windows, where a folder cannot be locked.</summary>
    public const string WindowsFileName = ".lock";

    private static SafeHandle? held;
    private static string? heldFolder;

    /// <summary>The folder this process holds, or null.</summary>
    public static string? Folder => heldFolder;

    /// <summary>
    /// Takes <paramref name="folder"/> for this process: null when it is ours, or when no lock can be had there at
    /// all (a file system without locks; <paramref name="unlocked"/> then says why); the one line to stop on when
    /// another game holds it. Nothing is written into a folder another game holds.
    /// </summary>
    public static string? Take(string folder, out string? unlocked)
    {
        unlocked = null;
        var full = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder));
        if (held != null && string.Equals(full, heldFolder, StringComparison.Ordinal))
        {
            return null;
        }

        Release();
        var busy = OperatingSystem.IsWindows() ? TakeFile(full, out unlocked) : TakeFolder(full, out unlocked);
        if (busy)
        {
            return "another copy of the game is using the data folder " + full;
        }

        if (held != null)
        {
            heldFolder = full;
        }

        return null;
    }

    /// <summary>Lets go of the folder held, if any; for a host that is done with it, and for tests.</summary>
    public static void Release()
    {
        held?.Dispose();
        held = null;
        heldFolder = null;
    }

    private static bool TakeFolder(string full, out string? unlocked)
    {
        unlocked = null;
        try
        {
            var fd = NativeFolder.Open(full);
            if (fd < 0)
            {
                unlocked = "the data folder " + full + " cannot be locked: " + Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError());
                return false;
            }

            var handle = new SafeFileHandle(fd, ownsHandle: true);
            if (Native.flock(fd, Exclusive | NoWait) == 0)
            {
                held = handle;
                return false;
            }

            var errno = Marshal.GetLastPInvokeError();
            handle.Dispose();
            if (errno == (OperatingSystem.IsLinux() ? LinuxWouldBlock : MacWouldBlock))
            {
                return true;
            }

            unlocked = "the data folder " + full + " cannot be locked: " + Marshal.GetPInvokeErrorMessage(errno);
            return false;
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            unlocked = "the data folder " + full + " cannot be locked: " + e.Message;
            return false;
        }
    }

    private static bool TakeFile(string full, out string? unlocked)
    {
        unlocked = null;
        var path = Path.Combine(full, WindowsFileName);
        try
        {
            // Only opened, never written: the open without sharing is the whole lock.
            held = File.OpenHandle(path, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);
            return false;
        }
        catch (IOException) when (File.Exists(path))
        {
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            unlocked = "the data folder " + full + " cannot be locked: " + e.Message;
            return false;
        }
    }

    private const int Exclusive = 2;
    private const int NoWait = 4;
    private const int LinuxWouldBlock = 11;
    private const int MacWouldBlock = 35;

    private static class Native
    {
        [DllImport("libc", SetLastError = true)]
        [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
        public static extern int flock(int fd, int operation);
    }
}
