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

    /// <summary>
    /// $XDG_DATA_HOME/Quillmoss, else ~/.local/share/Quillmoss; LocalApplicationData elsewhere. Throws when there is no
    /// home to keep it in (a host asks <see cref="TryDefaultPath"/> first and says so in its own words).
    /// </summary>
    public static string DefaultPath() =>
        TryDefaultPath(out var found, out _, out var problem) ? found : throw new InvalidOperationException(problem);

    /// <summary>
    /// The default folder and the environment variable it comes from; false, with the reason, when the environment
    /// gives no absolute folder: the save must never land in whatever folder the game was started from.
    /// </summary>
    public static bool TryDefaultPath(out string found, out string source, out string problem)
    {
        found = "";
        problem = "";
        string root;
        if (OperatingSystem.IsLinux())
        {
            // A relative XDG_DATA_HOME is to be ignored, as the base directory convention says.
            var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
            if (!string.IsNullOrEmpty(xdg) && System.IO.Path.IsPathFullyQualified(xdg))
            {
                source = "XDG_DATA_HOME";
                found = System.IO.Path.Combine(xdg, "Quillmoss");
                return true;
            }

            source = "HOME";
            root = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify);
            if (!string.IsNullOrEmpty(root))
            {
                root = System.IO.Path.Combine(root, ".local", "share");
            }
        }
        else
        {
            source = OperatingSystem.IsWindows() ? "LOCALAPPDATA" : "HOME";
            root = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        }

        if (string.IsNullOrEmpty(root) || !System.IO.Path.IsPathFullyQualified(root))
        {
            problem = "no home folder to keep the save in (" + source + " is not set, or not an absolute path)";
            return false;
        }

        found = System.IO.Path.Combine(root, "Quillmoss");
        return true;
    }
}
