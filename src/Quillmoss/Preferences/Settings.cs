using Quillmoss.Services;

namespace Quillmoss.Preferences;

/// <summary>
/// The player's settings for the whole process: <see cref="Current"/> is what every reader sees (the speed unit, the
/// camera, the volumes, the window's mode). A change is made on <see cref="Current"/>, then <see cref="Changed"/>
/// writes settings.json and bumps <see cref="Version"/>, which the readers that apply a setting watch.
/// </summary>
public static class Settings
{
    public const string FileName = "settings.json";

    private static readonly DataFolderFile File = new(FileName);

    public static GameSettings Current { get; private set; } = new();

    /// <summary>Grows with every load and change, so a reader can tell cheaply that something changed.</summary>
    public static int Version { get; private set; }

    public static string Path => File.Path;

    /// <summary>Reads settings.json of the data folder; fields it lacks or spoils take their defaults, and a damaged file is kept aside.</summary>
    public static void Load()
    {
        var bytes = File.Read(out var unreadable);
        Current = SettingsJson.Read(bytes, out var damaged);
        Version++;
        if (damaged || unreadable)
        {
            // The damaged file is kept aside, and what could be read of it replaces it.
            File.KeepDamaged(bytes, unreadable);
            File.Write(SettingsJson.Write(Current));
        }
    }

    /// <summary>Saves <see cref="Current"/> after a change and lets the readers apply it.</summary>
    public static void Changed()
    {
        Version++;
        File.Write(SettingsJson.Write(Current));
    }

    public static void ResetToDefaults()
    {
        Current = new GameSettings();
        Changed();
    }
}
