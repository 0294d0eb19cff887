namespace Quillmoss.Preferences;

/// <summary>
/// A setting that is one of a table of values, each with its word in settings.json and its caption; its row on the
/// card is one button that steps through the table. <see cref="Shows"/> may caption a value in its own way.
/// </summary>
public sealed class ChoiceSetting<T>(string name, string caption, SettingSection section, SettingChoice<T>[] choices, T defaultValue)
    : Setting(name, caption, section)
{
    public SettingChoice<T>[] Choices { get; } = choices;

    public T Default { get; } = defaultValue;

    public Func<T, string>? Shows { get; init; }

    public T Value => Of(Settings.Current);

    // The value is kept as its place in the table.
    public T Of(GameSettings s)
    {
        var i = (int)s.Number(this, -1f);
        return i >= 0 && i < Choices.Length ? Choices[i].value : Default;
    }

    public void Set(GameSettings s, T value)
    {
        var i = SettingChoices.IndexOf(Choices, value);
        if (i >= 0)
        {
            s.SetNumber(this, i);
        }
    }

    public override string Show(GameSettings s) => Shows?.Invoke(Of(s)) ?? SettingChoices.CaptionOf(Choices, Of(s));

    public override void Step(GameSettings s, int direction)
    {
        var i = SettingChoices.IndexOf(Choices, Of(s));
        var n = Choices.Length;
        s.SetNumber(this, ((i < 0 ? 0 : i) + (direction < 0 ? n - 1 : 1)) % n);
    }

    public override string? Problem()
    {
        for (var i = 0; i < Choices.Length; i++)
        {
            for (var j = 0; j < i; j++)
            {
                if (Choices[j].Word == Choices[i].Word)
                {
                    return "two choices named " + Choices[i].Word;
                }
            }
        }

        return SettingChoices.IndexOf(Choices, Default) < 0 ? "a default that is none of its choices" : null;
    }

    public override string Word(GameSettings s) => SettingChoices.WordOf(Choices, Of(s));

    public override bool TakeWord(GameSettings s, string word)
    {
        if (!SettingChoices.TryFind(Choices, word, out var value))
        {
            return false;
        }

        Set(s, value);
        return true;
    }
}
