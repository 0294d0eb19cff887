using Quillmoss.Platform;

namespace Quillmoss;

/// <summary>The widgets of one settings row: the value's text and, for a volume, its bar.</summary>
public sealed class SettingRow
{
    public SettingKnob knob = null!;
    public Text value = null!;
    public Slider? bar;

    public void Show(GameSettings s)
    {
        value.text = knob.show(s);
        if (bar != null && knob.level != null)
        {
            bar.Value = knob.level(s);
        }
    }
}
