namespace Quillmoss.Preferences;

/// <summary>A setting that is on or off; its row on the card is one button that flips it.</summary>
public sealed class FlagSetting(string name, string caption, SettingSection section, bool defaultValue)
    : Setting(name, caption, section)
{
    public bool Default { get; } = defaultValue;

    /// <summary>The value in the settings every reader sees.</summary>
    public bool Value => Of(Settings.Current);

    public bool Of(GameSettings s) => s.Number(this, Default ? 1f : 0f) != 0f;

    public void Set(GameSettings s, bool value) => s.SetNumber(this, value ? 1f : 0f);

    public override string Show(GameSettings s) => Of(s) ? "ON" : "OFF";

    public override void Step(GameSettings s, int direction) => Set(s, !Of(s));

    public override string Word(GameSettings s) => Of(s) ? "true" : "false";
}
