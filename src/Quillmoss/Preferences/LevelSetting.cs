using System.Globalization;

namespace Quillmoss.Preferences;

/// <summary>
/// A setting that is a level between <see cref="Min"/> and <see cref="Max"/>, shown in per cent and stepped by
/// <see cref="Stride"/>; its row on the card has − and + around the value and a bar of the level.
/// </summary>
public sealed class LevelSetting(string name, string caption, SettingSection section, float defaultValue = 1f,
    float min = 0f, float max = 1f, float stride = 0.1f) : Setting(name, caption, section)
{
    public float Default { get; } = defaultValue;

    public float Min { get; } = min;

    public float Max { get; } = max;

    public float Stride { get; } = stride;

    public float Value => Of(Settings.Current);

    public float Of(GameSettings s) => s.Number(this, Default);

    public void Set(GameSettings s, float value) => s.SetNumber(this, value);

    /// <summary>True for a level the setting can hold; settings.json's other numbers take the default.</summary>
    public bool Holds(double value) => value >= Min && value <= Max;

    /// <summary>The bar's fill, 0 at <see cref="Min"/> and 1 at <see cref="Max"/>.</summary>
    public float Share(GameSettings s) => Max > Min ? (Of(s) - Min) / (Max - Min) : 1f;

    public override string Show(GameSettings s) =>
        ((int)MathF.Round(Of(s) * 100f)).ToString(CultureInfo.InvariantCulture) + "%";

    // Rounded to whole strides, so ten presses down from full land on zero and not on a hair above it.
    public override void Step(GameSettings s, int direction)
    {
        var perUnit = MathF.Round(1f / Stride);
        Set(s, Math.Clamp(MathF.Round((Of(s) + direction * Stride) * perUnit) / perUnit, Min, Max));
    }

    public override string? Problem() =>
        !(Min < Max) ? "a range that is empty"
        : !(Stride > 0f) || Stride > Max - Min ? "a step that does not fit its range"
        : !Holds(Default) ? "a default outside its range"
        : null;

    public override string Word(GameSettings s) => Of(s).ToString(CultureInfo.InvariantCulture);
}
