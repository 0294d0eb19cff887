using Quillmoss.Platform.UI;
using Quillmoss.Preferences;

namespace Quillmoss.Menus;

/// <summary>The widgets of one settings row: the value's text and, for a volume, its bar.</summary>
public sealed class SettingRow
{
    public SettingKnob knob = null!;
    public Text value = null!;
    public Slider? bar;

    public void Show(GameSettings s)
    {
        value.text = knob.Show(s);
        if (bar != null && knob.Level != null)
        {
            bar.Value = knob.Level(s);
        }
    }
}
