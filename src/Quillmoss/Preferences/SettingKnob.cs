namespace Quillmoss.Preferences;

/// <summary>
/// One row of the settings screen: its caption, what it shows, and how a press steps it (−1 or +1). A stepper row
/// has − and + buttons around its value and a bar of its level; any other row is one button that steps forward.
/// </summary>
public sealed record SettingKnob(
    string Id,
    string Caption,
    bool Stepper,
    Func<GameSettings, string> Show,
    Action<GameSettings, int> Step,
    Func<GameSettings, float>? Level = null);
