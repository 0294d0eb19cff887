using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Quillmoss.Platform.Services;

/// <summary>
/// Opens a file for reading only when it is a plain file, and without ever blocking: a named pipe would make an
/// ordinary open wait for a writer forever, and a device can be read without end.
/// </summary>
public static class RegularFile
{
    /// <summary>
    /// Opens <paramref name="path"/> (links followed) for reading. Gives a handle only for <see cref="FileKind.Regular"/>;
    /// throws <see cref="UnauthorizedAccessException"/> or <see cref="IOException"/> when a file is there but cannot be opened.
    /// </summary>
    public static FileKind OpenRead(string path, out SafeFileHandle? handle)
    {
        handle = null;
        if (UnixFiles.Available)
        {
            return UnixFiles.OpenRead(path, out handle);
        }

        // Elsewhere pipes and devices do not live among files; only a folder can stand in a file's place.
        if (Directory.Exists(path))
        {
            return FileKind.Other;
        }

        try
        {
            handle = File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            return FileKind.Regular;
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return FileKind.Missing;
        }
    }

    /// <summary>
    /// The whole of a small file: null when <paramref name="path"/> is missing, not a plain file, larger than
    /// <paramref name="maxBytes"/> or cannot be read. It never blocks and never reads without end.
    /// </summary>
    public static byte[]? ReadWhole(string path, long maxBytes)
    {
        try
        {
            if (OpenRead(path, out var handle) != FileKind.Regular || handle == null)
            {
                return null;
            }

            using (handle)
            {
                var size = RandomAccess.GetLength(handle);
                if (size > maxBytes)
                {
                    return null;
                }

                var bytes = new byte[size];
                var total = 0;
                for (int n; total < bytes.Length && (n = RandomAccess.Read(handle, bytes.AsSpan(total), total)) > 0;)
                {
                    total += n;
                }

                return total == bytes.Length ? bytes : bytes[..total];
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return null;
        }
    }

    /// <summary>What stands at <paramref name="path"/>, links followed; a link to nothing is <see cref="FileKind.Missing"/>.</summary>
    public static FileKind KindOf(string path)
    {
        if (UnixFiles.Available)
        {
            return UnixFiles.KindOf(path);
        }

        if (Directory.Exists(path))
        {
            return FileKind.Other;
        }

        return File.Exists(path) ? FileKind.Regular : FileKind.Missing;
    }

    /// <summary>The file a link at <paramref name="path"/> finally names, or the path itself when it is no link.</summary>
    public static string Target(string path)
    {
        try
        {
            return File.ResolveLinkTarget(path, returnFinalTarget: true)?.FullName ?? path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A loop of links: whatever is done at the path is done to the link itself.
            return path;
        }
    }

    /// <summary>Linux system calls: an open that cannot wait, and the file type of what it opened.</summary>
    private static class UnixFiles
    {
        private const int NonBlocking = 0x800;
        private const int CloseOnExec = 0x80000;
        private const int CurrentFolder = -100;
        private const int EmptyPath = 0x1000;
        private const uint TypeField = 0x1;
        private const int StatxSize = 256;
        private const int ModeOffset = 28;
        private const int TypeMask = 0xF000;
        private const int RegularType = 0x8000;
        private const int NoEntry = 2;
        private const int NotAFolder = 20;
        private const int AccessDenied = 13;
        private const int NotPermitted = 1;

        public static readonly bool Available = OperatingSystem.IsLinux() && Probe();

        public static FileKind OpenRead(string path, out SafeFileHandle? handle)
        {
            handle = null;
            var fd = Native.open(path, NonBlocking | CloseOnExec);
            if (fd < 0)
            {
                var errno = Marshal.GetLastPInvokeError();
                return errno is NoEntry or NotAFolder ? FileKind.Missing : throw Error(errno, path);
            }

            var opened = new SafeFileHandle(fd, ownsHandle: true);
            var kind = Kind(fd, "", EmptyPath);
            if (kind != FileKind.Regular)
            {
                opened.Dispose();
                return kind;
            }

            handle = opened;
            return kind;
        }

        public static FileKind KindOf(string path) => Kind(CurrentFolder, path, 0);

        private static FileKind Kind(int folder, string path, int flags)
        {
            var status = new byte[StatxSize];
            if (Native.statx(folder, path, flags, TypeField, status) != 0)
            {
                var errno = Marshal.GetLastPInvokeError();
                return errno is NoEntry or NotAFolder ? FileKind.Missing : throw Error(errno, path);
            }

            var mode = BitConverter.ToUInt16(status, ModeOffset);
            return (mode & TypeMask) == RegularType ? FileKind.Regular : FileKind.Other;
        }

        private static Exception Error(int errno, string path) => errno is AccessDenied or NotPermitted
            ? new UnauthorizedAccessException("Access to the path '" + path + "' is denied.")
            : new IOException(Marshal.GetPInvokeErrorMessage(errno) + " : '" + path + "'", errno);

        /// <summary>A C library too old for statx falls back to the portable checks.</summary>
        private static bool Probe()
        {
            try
            {
                Kind(CurrentFolder, "/", 0);
                return true;
            }
            catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException or IOException or UnauthorizedAccessException)
            {
                return false;
            }
        }
    }

    private static class Native
    {
        [DllImport("libc", SetLastError = true)]
        [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
        public static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

        [DllImport("libc", SetLastError = true)]
        [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
        public static extern int statx(int folder, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, byte[] status);
    }
}
