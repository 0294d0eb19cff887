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

    /// <summary>The card's pages, each a layer of rows; the page buttons and their caption only when there are two or more.</summary>
    public readonly List<SceneObject> pages = new();
    public Text? pageCaption;

    private KeySetting? capturing;
    private int page;
    private int waitingSince = -1;
    private int boundOnFrame = -1;

    /// <summary>
    /// True while a key row waits for the key to bind, and on the frame it took one, so the back and pause keys do not
    /// also act on that key.
    /// </summary>
    public static bool WaitsForKey =>
        OverlayPanel.Front?.Get<SettingsScreen>() is { } front && (front.capturing != null || front.boundOnFrame == Clock.Frame);

    public bool IsOpen => root.ActivatedSelf;

    /// <summary>Told when DONE closes the screen, so what opened it can put back what it hid (the pause panel's banner ad).</summary>
    public Action? closed;

    /// <summary>The page on show, from 0.</summary>
    public int Page => page;

    public void Open()
    {
        PlayFX("PanelSlide");
        capturing = null;
        message.text = "";
        root.SetActivated(true);
        ShowPage(0);
        Refresh();
    }

    public void Close()
    {
        PlayFX("BtnClick");
        capturing = null;
        root.SetActivated(false);
        closed?.Invoke();
    }

    public void Press(Setting setting, int direction)
    {
        PlayFX("BtnClick");
        capturing = null;
        message.text = "";
        setting.Step(Settings.Current, direction);
        Settings.Changed();
        Refresh();
    }

    /// <summary>A key row: the first press waits for a key, a second press gives up waiting.</summary>
    public void KeyBtn(KeySetting key)
    {
        PlayFX("BtnClick");
        capturing = capturing == key ? null : key;
        waitingSince = Clock.Frame;
        message.text = capturing == null ? "" : "PRESS A KEY FOR " + key.Caption;
        Refresh();
    }

    /// <summary>The page buttons: −1 for the one before, +1 for the next, round the ends.</summary>
    public void PageBtn(int direction)
    {
        PlayFX("BtnClick");
        capturing = null;
        message.text = "";
        ShowPage((page + direction + pages.Count) % pages.Count);
        Refresh();
    }

    public void ResetBtn()
    {
        PlayFX("BtnClick");
        capturing = null;
        Settings.ResetToDefaults();
        message.text = "DEFAULTS RESTORED";
        Refresh();
    }

    public void Refresh()
    {
        var s = Settings.Current;
        for (var i = 0; i < rows.Count; i++)
        {
            rows[i].Show(s, rows[i].setting == capturing);
        }
    }

    protected override void OnFrame()
    {
        if (!IsOpen)
        {
            return;
        }

        // The Enter or Space that pressed the row is not the key it waits for.
        if (capturing != null && Clock.Frame != waitingSince)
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

            var action = capturing!.Action;
            capturing = null;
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

        if (Input.Current.unnamedKeyDown != 0)
        {
            capturing = null;
            boundOnFrame = Clock.Frame;
            message.text = KeyRules.UnnamedRefusal(Input.Current.unnamedKeyDown);
            Refresh();
        }
    }

    private void ShowPage(int index)
    {
        page = index;
        for (var i = 0; i < pages.Count; i++)
        {
            pages[i].SetActivated(i == index);
        }

        if (pageCaption != null)
        {
            pageCaption.text = PageCaption(index, pages.Count);
        }
    }

    private static string PageCaption(int index, int count) =>
        (index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture) + " / "
        + count.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static void PlayFX(string name) => SoundManager.instance?.PlayFX(name);
}
