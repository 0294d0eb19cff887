namespace Quillmoss.Preferences;

/// <summary>One value a setting can take: its word in settings.json and its caption on the settings screen.</summary>
#pragma warning disable IDE1006 // the game's design gives this name
public sealed record SettingChoice<T>(T value, string Word, string Caption);
#pragma warning restore IDE1006
