namespace Quillmoss.Platform.Services;

/// <summary>The writable folder private to the game where its save and screenshot live; set by the host.</summary>
public static class PersistentData
{
    private static string? path;

    public static string Path
    {
        get => path ?? DefaultPath();
        set => path = value;
    }

    /// <summary>$XDG_DATA_HOME/Quillmoss, else ~/.local/share/Quillmoss; LocalApplicationData elsewhere.</summary>
    public static string DefaultPath()
    {
        if (OperatingSystem.IsLinux())
        {
            var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
            var root = string.IsNullOrEmpty(xdg)
                ? System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share")
                : xdg;
            return System.IO.Path.Combine(root, "Quillmoss");
        }

        return System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "Quillmoss");
    }
}
