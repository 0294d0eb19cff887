using Quillmoss.Platform.Services;

namespace Quillmoss.Desktop;

/// <summary>A fresh folder of the temporary folder, readable by this user only, for a session that must not meet the player's files.</summary>
public static class ScratchFolder
{
    public static string Make(string prefix)
    {
        var folder = Path.Combine(Path.GetTempPath(), prefix + Guid.NewGuid().ToString("N"));
        if (OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(folder);
        }
        else
        {
            Directory.CreateDirectory(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }

        return folder;
    }

    /// <summary>Removes the folder once the writes into it are done.</summary>
    public static void Drop(string folder)
    {
        BackgroundWork.Flush();
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }
}
