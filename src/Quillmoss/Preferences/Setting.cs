namespace Quillmoss.Preferences;

/// <summary>
/// One setting: its field in settings.json, its caption on the settings card and the section it shows in; the kind
/// (a flag, a level, a choice, a key) adds its default and its range or choices. The file, the card and the tests all
/// go through <see cref="SettingTable.Rows"/>, so a new setting is one row there and the code that reads its value.
/// </summary>
public abstract class Setting
{
    private static int made;

    protected Setting(string name, string caption, SettingSection section)
    {
        Name = name;
        Caption = caption;
        Section = section;
        Slot = Interlocked.Increment(ref made) - 1;
    }

    /// <summary>Every setting ever made, so a <see cref="GameSettings"/> has room for each (a test's rows included).</summary>
    public static int Made => made;

    /// <summary>The setting's field in settings.json.</summary>
    public string Name { get; }

    public string Caption { get; }

    public SettingSection Section { get; }

    /// <summary>Where a <see cref="GameSettings"/> keeps this setting's value.</summary>
    public int Slot { get; }

    /// <summary>The card names its widgets after this: "Setting" + Id for the row's button.</summary>
    public virtual string Id => char.ToUpperInvariant(Name[0]) + Name[1..];

    /// <summary>The value as the card shows it.</summary>
    public abstract string Show(GameSettings s);

    /// <summary>A press on the card's row: −1 or +1.</summary>
    public abstract void Step(GameSettings s, int direction);

    /// <summary>The value as settings.json spells it.</summary>
    public abstract string Word(GameSettings s);

    /// <summary>What is wrong with the row's default, range or choices; null when nothing is.</summary>
    public virtual string? Problem() => null;

    /// <summary>Takes the value a word of settings.json names; false (and the value unchanged) when it names none.</summary>
    public virtual bool TakeWord(GameSettings s, string word) => false;
}
