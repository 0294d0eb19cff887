using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Quillmoss.Platform.Services;

/// <summary>
/// A kept file replaced so that neither a kill nor a power cut can leave it half written: the bytes go to a file
/// beside it, reach the disk, and are renamed over it; then the folder's entry is made to reach the disk too where
/// the system allows it. A write that fails removes its temporary file and leaves the old file as it was.
/// </summary>
public static class DurableFile
{
    public const string TempSuffix = ".tmp";

    /// <summary>Fills the opened temporary file; the plain fill is one positioned write.</summary>
    public delegate void Filler(SafeFileHandle file, ReadOnlySpan<byte> bytes);

    /// <summary>Replaces <paramref name="path"/> with <paramref name="bytes"/>, its folder made if it is new; throws what the disk refused.</summary>
    public static void Replace(string path, ReadOnlySpan<byte> bytes) => Replace(path, path + TempSuffix, bytes, null, null);

    /// <summary>
    /// Replaces <paramref name="path"/> through <paramref name="temp"/>. With a <paramref name="backup"/> name the
    /// file replaced stays under that name (the previous good copy); a fresh place is simply renamed into.
    /// </summary>
    public static void Replace(string path, string temp, ReadOnlySpan<byte> bytes, Filler? filler, string? backup)
    {
        var folder = Path.GetDirectoryName(path);
        try
        {
            try
            {
                WriteTemp(temp, bytes, filler);
            }
            catch (DirectoryNotFoundException) when (!string.IsNullOrEmpty(folder))
            {
                // A fresh install has no data folder yet.
                Directory.CreateDirectory(folder);
                WriteTemp(temp, bytes, filler);
            }

            // A folder standing at the backup's name is left alone: the new file is renamed in without a backup.
            if (backup != null && File.Exists(path) && !Directory.Exists(backup))
            {
                // The old file is linked to the backup name before the new one is renamed over it, so a kill at any
                // point leaves the newest whole under its own name.
                File.Replace(temp, path, backup, ignoreMetadataErrors: true);
            }
            else
            {
                File.Move(temp, path, overwrite: true);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            Delete(temp);
            throw;
        }

        SyncFolder(folder);
    }

    /// <summary>Writes a new file that must not replace anything: a copy kept aside. Throws when the name is taken.</summary>
    public static void CreateNew(string path, ReadOnlySpan<byte> bytes)
    {
        using (var file = File.OpenHandle(path, FileMode.CreateNew, FileAccess.Write, FileShare.None))
        {
            try
            {
                RandomAccess.Write(file, bytes, 0);
                RandomAccess.FlushToDisk(file);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Only the file made here is removed: a half copy is no copy.
                file.Dispose();
                Delete(path);
                throw;
            }
        }

        SyncFolder(Path.GetDirectoryName(path));
    }

    /// <summary>Makes the entries of <paramref name="folder"/> reach the disk; quietly nothing where the system has no such call.</summary>
    public static void SyncFolder(string? folder)
    {
        if (string.IsNullOrEmpty(folder) || !(OperatingSystem.IsLinux() || OperatingSystem.IsMacOS()))
        {
            return;
        }

        try
        {
            var fd = NativeFolder.Open(folder);
            if (fd < 0)
            {
                return;
            }

            using var handle = new SafeFileHandle(fd, ownsHandle: true);
            // A file system that cannot sync a folder refuses it (EINVAL); the rename itself has happened.
            _ = Native.fsync(fd);
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            // A C library without these calls: the rename stands, its entry reaches the disk when the system says.
        }
    }

    private static void WriteTemp(string temp, ReadOnlySpan<byte> bytes, Filler? filler)
    {
        using var file = File.OpenHandle(temp, FileMode.Create, FileAccess.Write, FileShare.None);
        if (filler != null)
        {
            filler(file, bytes);
        }
        else
        {
            RandomAccess.Write(file, bytes, 0);
        }

        RandomAccess.FlushToDisk(file);
    }

    private static void Delete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Left behind, it is only overwritten by the next write of the same file.
        }
    }

    private static class Native
    {
        [DllImport("libc", SetLastError = true)]
        [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
        public static extern int fsync(int fd);
    }
}
