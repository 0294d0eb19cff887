namespace Quillmoss.Preferences;

/// <summary>
/// Where a setting shows on the settings card: the sections run in this order, each under its name as heading, and
/// fill the card's columns and pages in turn. A hidden setting lives in settings.json only.
/// </summary>
public enum SettingSection
{
    Hidden,
    Sound,
    Display,
    Game,
    Keys,
}
