namespace Quillmoss;

/// <summary>One value a setting can take: its word in settings.json and its caption on the settings screen.</summary>
public sealed record SettingChoice<T>(T value, string word, string caption);
