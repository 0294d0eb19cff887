namespace Quillmoss.Preferences;

/// <summary>
/// The player's settings, kept in settings.json beside the save and never in it: one value per row of
/// <see cref="SettingTable"/>, read and set through the row (<c>SettingTable.Vsync.Of(s)</c>). A value never set
/// is the row's default, so settings made before a row was added still read it right.
/// </summary>
public sealed class GameSettings
{
    public KeyBindings keys = new();

    // Flags, levels and a choice's place in its table; NaN until set.
    private float[] numbers = Unset(Setting.Made);
    private string?[] texts = new string?[Setting.Made];

    public float Number(Setting row, float fallback)
    {
        var slot = row.Slot;
        return slot < numbers.Length && !float.IsNaN(numbers[slot]) ? numbers[slot] : fallback;
    }

    public void SetNumber(Setting row, float value)
    {
        if (row.Slot >= numbers.Length)
        {
            var grown = Unset(Setting.Made);
            numbers.CopyTo(grown, 0);
            numbers = grown;
        }

        numbers[row.Slot] = value;
    }

    public string Text(Setting row) => row.Slot < texts.Length ? texts[row.Slot] ?? "" : "";

    public void SetText(Setting row, string value)
    {
        if (row.Slot >= texts.Length)
        {
            Array.Resize(ref texts, Setting.Made);
        }

        texts[row.Slot] = value;
    }

    public GameSettings Copy()
    {
        var copy = (GameSettings)MemberwiseClone();
        copy.keys = keys.Copy();
        copy.numbers = (float[])numbers.Clone();
        copy.texts = (string?[])texts.Clone();
        return copy;
    }

    private static float[] Unset(int count)
    {
        var values = new float[count];
        Array.Fill(values, float.NaN);
        return values;
    }
}
