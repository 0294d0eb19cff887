using Quillmoss.Platform.Services;

namespace Quillmoss.Services;

/// <summary>Small files of the data folder are written beside themselves, to the disk, and renamed over the old one.</summary>
public static class ReplacingWrite
{
    public const string TempSuffix = DurableFile.TempSuffix;

    /// <summary>
    /// Replaces <paramref name="path"/> with <paramref name="bytes"/>; a crash or a power cut midway leaves the old file
    /// whole, and a failed write leaves no temporary file. Throws what the disk refused.
    /// </summary>
    public static void Write(string path, byte[] bytes) => DurableFile.Replace(path, bytes);
}
