namespace Quillmoss.Preferences;

/// <summary>A line the game keeps for itself in settings.json; it never shows on the card.</summary>
public sealed class TextSetting(string name) : Setting(name, "", SettingSection.Hidden)
{
    public string Of(GameSettings s) => s.Text(this);

    public void Set(GameSettings s, string value) => s.SetText(this, value);

    public override string Show(GameSettings s) => Of(s);

    public override void Step(GameSettings s, int direction)
    {
    }

    public override string Word(GameSettings s) => Of(s);

    public override bool TakeWord(GameSettings s, string word)
    {
        Set(s, word);
        return true;
    }
}
