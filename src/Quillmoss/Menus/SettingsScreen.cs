using Quillmoss.Platform.Controls;
using Quillmoss.Platform.Loop;
using Quillmoss.Platform.Objects;
using Quillmoss.Platform.UI;
using Quillmoss.Preferences;
using Quillmoss.Services;
using Quillmoss.Widgets;

namespace Quillmoss.Menus;

/// <summary>
/// The settings screen, an overlay over the main menu or the pause panel: the back keys press its DONE, and the focus
/// ring walks its rows. Every press changes <see cref="Settings.Current"/> at once and saves it; a key row waits for
/// the next key and binds it unless that key already means something else.
/// </summary>
public sealed class SettingsScreen : Behaviour
{

    public SceneObject root = null!;
    public Text message = null!;
    public readonly List<SettingRow> rows = new();
    public readonly Text[] keyValues = new Text[KeyRules.Actions.Length];

    private int capturing = -1;
    private int waitingSince = -1;
    private int boundOnFrame = -1;

    /// <summary>
    /// True while a key row waits for the key to bind, and on the frame it took one, so the back and pause keys do not
    /// also act on that key.
    /// </summary>
    public static bool WaitsForKey =>
        OverlayPanel.Front?.Get<SettingsScreen>() is { } front && (front.capturing >= 0 || front.boundOnFrame == Clock.Frame);

    public bool IsOpen => root.ActivatedSelf;

    public void Open()
    {
        PlayFX("PanelSlide");
        capturing = -1;
        message.text = "";
        root.SetActivated(true);
        Refresh();
    }

    public void Close()
    {
        PlayFX("BtnClick");
        capturing = -1;
        root.SetActivated(false);
    }

    public void Press(SettingKnob knob, int direction)
    {
        PlayFX("BtnClick");
        capturing = -1;
        message.text = "";
        knob.Step(Settings.Current, direction);
        Settings.Changed();
        Refresh();
    }

    /// <summary>A key row: the first press waits for a key, a second press gives up waiting.</summary>
    public void KeyBtn(KeyAction action)
    {
        PlayFX("BtnClick");
        var index = (int)action;
        capturing = capturing == index ? -1 : index;
        waitingSince = Clock.Frame;
        message.text = capturing < 0 ? "" : "PRESS A KEY FOR " + KeyRules.CaptionOf(action);
        Refresh();
    }

    public void ResetBtn()
    {
        PlayFX("BtnClick");
        capturing = -1;
        Settings.ResetToDefaults();
        message.text = "DEFAULTS RESTORED";
        Refresh();
    }

    public void Refresh()
    {
        var s = Settings.Current;
        for (var i = 0; i < rows.Count; i++)
        {
            rows[i].Show(s);
        }

        for (var i = 0; i < keyValues.Length; i++)
        {
            keyValues[i].text = capturing == i ? "PRESS A KEY" : KeyRules.NameOf(s.keys[KeyRules.Actions[i]]);
        }
    }

    protected override void OnFrame()
    {
        if (!IsOpen)
        {
            return;
        }

        // The Enter or Space that pressed the row is not the key it waits for.
        if (capturing >= 0 && Clock.Frame != waitingSince)
        {
            Capture();
        }
    }

    private void Capture()
    {
        for (var k = 1; k < (int)Key.Count; k++)
        {
            var key = (Key)k;
            if (!Input.WasPressed(key))
            {
                continue;
            }

            var action = KeyRules.Actions[capturing];
            capturing = -1;
            boundOnFrame = Clock.Frame;
            if (KeyRules.TryBind(Settings.Current.keys, action, key, out var refusal))
            {
                Settings.Changed();
                message.text = KeyRules.CaptionOf(action) + ": " + KeyRules.NameOf(key);
            }
            else
            {
                message.text = refusal;
            }

            Refresh();
            return;
        }
    }

    private static void PlayFX(string name) => SoundManager.instance?.PlayFX(name);
}
