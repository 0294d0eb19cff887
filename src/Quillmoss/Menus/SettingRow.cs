using Quillmoss.Platform.UI;
using Quillmoss.Preferences;

namespace Quillmoss.Menus;

/// <summary>The widgets of one settings row: the value's text and, for a level, its bar.</summary>
public sealed class SettingRow
{
    public Setting setting = null!;
    public Text value = null!;
    public Slider? bar;

    public void Show(GameSettings s, bool waitingForKey)
    {
        value.text = waitingForKey ? "PRESS A KEY" : setting.Show(s);
        if (bar != null && setting is LevelSetting level)
        {
            bar.Value = level.Share(s);
        }
    }
}
