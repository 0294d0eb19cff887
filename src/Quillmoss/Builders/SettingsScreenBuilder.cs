using System.Numerics;
using Quillmoss.Menus;
using Quillmoss.Platform.Objects;
using Quillmoss.Platform.Rendering;
using Quillmoss.Platform.UI;
using Quillmoss.Preferences;
using Quillmoss.Widgets;
using static Quillmoss.Platform.UI.Anchors;
using static Quillmoss.Widgets.MenuWidgets;

namespace Quillmoss.Builders;

/// <summary>
/// Builds the settings screen on a canvas of its own above everything else in the scene, closed. Two columns:
/// sound and display on the left, game and keys on the right; reset and done below.
/// </summary>
public static class SettingsScreenBuilder
{
    public const int SortingOrder = 60;

    private static readonly Vector2 CardSize = new(760f, 456f);
    private const float ColumnX = 190f;
    private const float RowHeight = 32f;
    private const float FirstRowY = 164f;
    private const float SectionGap = 12f;
    private static readonly Vector2 LabelSize = new(150f, 28f);
    private static readonly Vector2 ValueSize = new(176f, 28f);

    public static SettingsScreen Build()
    {
        var canvas = Canvas("SettingsCanvas", SortingOrder);
        var root = new SceneObject("SettingsScreen", canvas.Transform);
        root.Attach<Placement>().Stretch();
        root.Attach<Image>().color = Color.Rgb(6, 10, 24, 200);
        var screen = root.Attach<SettingsScreen>();
        screen.root = root;
        var card = Card("SettingsCard", root, Center, Vector2.Zero, CardSize, MenuStyle.Card).Owner;
        Label("Title", card, "SETTINGS", Top, new Vector2(0f, -24f), new Vector2(300f, 32f), MenuStyle.Title, MenuStyle.Text).outline = true;

        var y = Column(screen, card, -ColumnX, FirstRowY, "SOUND", SettingKnobs.Sound);
        Column(screen, card, -ColumnX, y - SectionGap, "DISPLAY", SettingKnobs.Display);
        y = Column(screen, card, ColumnX, FirstRowY, "GAME", SettingKnobs.Game);
        Keys(screen, card, ColumnX, y - SectionGap);

        screen.message = Label("Message", card, "", Center, new Vector2(0f, -170f), new Vector2(700f, 22f), MenuStyle.Body, MenuStyle.Coin);
        var reset = Button("SettingsResetBtn", card, "RESET DEFAULTS", Bottom, new Vector2(-130f, 30f), new Vector2(220f, 40f),
            MenuStyle.Back, MenuStyle.Body);
        reset.OnClick(screen.ResetBtn);
        var done = Button("SettingsDoneBtn", card, "DONE", Bottom, new Vector2(130f, 30f), new Vector2(220f, 40f), MenuStyle.Play,
            MenuStyle.Body);
        done.OnClick(screen.Close);
        done.focusRank = 2; // the ring opens on the way out, as on the other cards; the rows are one arrow away
        root.Attach<OverlayPanel>().back = done;
        root.SetActivated(false);
        return screen;
    }

    /// <summary>A heading and its rows, from <paramref name="y"/> down; the y below the last row.</summary>
    private static float Column(SettingsScreen screen, SceneObject card, float x, float y, string heading, SettingKnob[] knobs)
    {
        Heading(card, heading, x, y);
        y -= RowHeight;
        foreach (var knob in knobs)
        {
            Label(knob.Id + "Caption", card, knob.Caption, Center, new Vector2(x - 100f, y), LabelSize, MenuStyle.Body,
                MenuStyle.SoftText, TextAnchor.MiddleLeft);
            screen.rows.Add(knob.Stepper ? Stepper(screen, card, knob, x + 90f, y) : Cycler(screen, card, knob, x + 90f, y));
            y -= RowHeight;
        }

        return y;
    }

    private static void Keys(SettingsScreen screen, SceneObject card, float x, float y)
    {
        Heading(card, "KEYS", x, y);
        y -= RowHeight;
        for (var i = 0; i < KeyRules.Actions.Length; i++)
        {
            var action = KeyRules.Actions[i];
            var caption = KeyRules.CaptionOf(action);
            Label("Key" + action + "Caption", card, caption, Center, new Vector2(x - 100f, y), LabelSize, MenuStyle.Body,
                MenuStyle.SoftText, TextAnchor.MiddleLeft);
            var button = Button("SettingKey" + action, card, "", Center, new Vector2(x + 90f, y), ValueSize, MenuStyle.Round,
                MenuStyle.Body);
            button.OnClick(() => screen.KeyBtn(action));
            screen.keyValues[i] = CaptionOf(button);
            y -= RowHeight;
        }
    }

    private static void Heading(SceneObject card, string text, float x, float y) =>
        Label(text + "Heading", card, text, Center, new Vector2(x, y), new Vector2(340f, 24f), MenuStyle.Small, MenuStyle.Coin,
            TextAnchor.MiddleLeft).Placement.Offset = new Vector2(x + 2f, y);

    private static SettingRow Cycler(SettingsScreen screen, SceneObject card, SettingKnob knob, float x, float y)
    {
        var button = Button("Setting" + knob.Id, card, "", Center, new Vector2(x, y), ValueSize, MenuStyle.Round, MenuStyle.Body);
        button.OnClick(() => screen.Press(knob, 1));
        return new SettingRow { knob = knob, value = CaptionOf(button) };
    }

    private static SettingRow Stepper(SettingsScreen screen, SceneObject card, SettingKnob knob, float x, float y)
    {
        var down = Button("Setting" + knob.Id + "Down", card, "-", Center, new Vector2(x - 72f, y), new Vector2(32f, 28f),
            MenuStyle.Round, MenuStyle.Heading);
        down.OnClick(() => screen.Press(knob, -1));
        var up = Button("Setting" + knob.Id + "Up", card, "+", Center, new Vector2(x + 72f, y), new Vector2(32f, 28f),
            MenuStyle.Round, MenuStyle.Heading);
        up.OnClick(() => screen.Press(knob, 1));
        var bar = HudKit.Bar(card.Transform, knob.Id + "Bar", Center, new Vector2(x, y - 9f), new Vector2(96f, 6f), MenuStyle.Accent, 1f);
        var value = Label(knob.Id + "Value", card, "", Center, new Vector2(x, y + 4f), new Vector2(96f, 20f), MenuStyle.Body, MenuStyle.Text);
        return new SettingRow { knob = knob, value = value, bar = bar };
    }
}
