namespace Quillmoss.Services;

/// <summary>Small files of the data folder are written beside themselves and renamed over the old one in one step.</summary>
public static class ReplacingWrite
{
    public const string TempSuffix = ".tmp";

    /// <summary>Replaces <paramref name="path"/> with <paramref name="bytes"/>; a crash midway leaves the old file whole.</summary>
    public static void Write(string path, byte[] bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var temp = path + TempSuffix;
        File.WriteAllBytes(temp, bytes);
        File.Move(temp, path, overwrite: true);
    }
}
