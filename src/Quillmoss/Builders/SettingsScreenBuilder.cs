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
/// Builds the settings screen on a canvas of its own above everything else in the scene, closed. The rows of
/// <see cref="SettingTable.Rows"/> flow section by section down two columns; when they fill both, the rest go on a
/// further page, and page buttons beside RESET DEFAULTS and DONE turn the pages. A band of its own above those
/// buttons carries the screen's messages.
/// </summary>
public static class SettingsScreenBuilder
{
    public const int SortingOrder = 60;

    private static readonly Vector2 CardSize = new(760f, 472f);
    private const float ColumnX = 190f;
    private const float RowHeight = 32f;
    private const float FirstRowY = 172f;
    private const float SectionGap = 12f;

    // The lowest a row's rectangle may reach: the message band and the buttons are below it.
    private const float RowsFloor = -146f;
    private static readonly Vector2 MessageAt = new(0f, -158f);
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

        LayOut(screen, card);

        screen.message = Label("Message", card, "", Center, MessageAt, new Vector2(700f, 22f), MenuStyle.Body, MenuStyle.Coin);
        var reset = Button("SettingsResetBtn", card, "RESET DEFAULTS", Bottom, new Vector2(-130f, 30f), new Vector2(220f, 40f),
            MenuStyle.Back, MenuStyle.Body);
        reset.OnClick(screen.ResetBtn);
        var done = Button("SettingsDoneBtn", card, "DONE", Bottom, new Vector2(130f, 30f), new Vector2(220f, 40f), MenuStyle.Play,
            MenuStyle.Body);
        done.OnClick(screen.Close);
        done.focusRank = 2; // the ring opens on the way out, as on the other cards; the rows are one arrow away
        if (screen.pages.Count > 1)
        {
            PageButtons(screen, card);
        }

        root.Attach<OverlayPanel>().back = done;
        root.SetActivated(false);
        return screen;
    }

    /// <summary>
    /// Each section's heading and rows, down the left column, then the right, then onto a new page. A section starts a
    /// new column when it fits there whole but not below the one before; only a section longer than a column is split,
    /// its heading again atop the column it runs on to.
    /// </summary>
    private static void LayOut(SettingsScreen screen, SceneObject card)
    {
        var place = new Cursor(screen, card);
        for (var section = SettingSection.Sound; section <= SettingSection.Keys; section++)
        {
            var count = RowsIn(section);
            if (count == 0)
            {
                continue;
            }

            var heading = section.ToString().ToUpperInvariant();
            var placed = 0;
            foreach (var row in SettingTable.Rows)
            {
                if (row.Section != section)
                {
                    continue;
                }

                var moved = placed == 0 ? place.Fit(Cursor.FitsAColumn(count + 1) ? count + 1 : 2) : place.Fit(1);
                if (placed == 0 || moved)
                {
                    Heading(place.Page, heading, place.X, place.Y);
                    place.Down(RowHeight);
                }

                Row(screen, place.Page, row, place.X, place.Y);
                place.Down(RowHeight);
                placed++;
            }

            place.Down(SectionGap);
        }
    }

    private static int RowsIn(SettingSection section)
    {
        var count = 0;
        foreach (var row in SettingTable.Rows)
        {
            count += row.Section == section ? 1 : 0;
        }

        return count;
    }

    private static void Row(SettingsScreen screen, SceneObject page, Setting row, float x, float y)
    {
        Label(row.Id + "Caption", page, row.Caption, Center, new Vector2(x - 100f, y), LabelSize, MenuStyle.Body,
            MenuStyle.SoftText, TextAnchor.MiddleLeft);
        screen.rows.Add(row switch
        {
            LevelSetting => Stepper(screen, page, row, x + 90f, y),
            KeySetting key => KeyRow(screen, page, key, x + 90f, y),
            _ => Cycler(screen, page, row, x + 90f, y),
        });
    }

    private static void Heading(SceneObject page, string text, float x, float y) =>
        Label(text + "Heading", page, text, Center, new Vector2(x, y), new Vector2(340f, 24f), MenuStyle.Small, MenuStyle.Coin,
            TextAnchor.MiddleLeft).Placement.Offset = new Vector2(x + 2f, y);

    private static SettingRow Cycler(SettingsScreen screen, SceneObject page, Setting row, float x, float y)
    {
        var button = Button("Setting" + row.Id, page, "", Center, new Vector2(x, y), ValueSize, MenuStyle.Round, MenuStyle.Body);
        button.OnClick(() => screen.Press(row, 1));
        return new SettingRow { setting = row, value = CaptionOf(button) };
    }

    private static SettingRow KeyRow(SettingsScreen screen, SceneObject page, KeySetting key, float x, float y)
    {
        var button = Button("Setting" + key.Id, page, "", Center, new Vector2(x, y), ValueSize, MenuStyle.Round, MenuStyle.Body);
        button.OnClick(() => screen.KeyBtn(key));
        return new SettingRow { setting = key, value = CaptionOf(button) };
    }

    private static SettingRow Stepper(SettingsScreen screen, SceneObject page, Setting row, float x, float y)
    {
        var down = Button("Setting" + row.Id + "Down", page, "-", Center, new Vector2(x - 72f, y), new Vector2(32f, 28f),
            MenuStyle.Round, MenuStyle.Heading);
        down.OnClick(() => screen.Press(row, -1));
        var up = Button("Setting" + row.Id + "Up", page, "+", Center, new Vector2(x + 72f, y), new Vector2(32f, 28f),
            MenuStyle.Round, MenuStyle.Heading);
        up.OnClick(() => screen.Press(row, 1));
        var bar = HudKit.Bar(page.Transform, row.Id + "Bar", Center, new Vector2(x, y - 9f), new Vector2(96f, 6f), MenuStyle.Accent, 1f);
        var value = Label(row.Id + "Value", page, "", Center, new Vector2(x, y + 4f), new Vector2(96f, 20f), MenuStyle.Body, MenuStyle.Text);
        return new SettingRow { setting = row, value = value, bar = bar };
    }

    // Outside RESET DEFAULTS and DONE, so the ring reaches them by the arrows from either; the page count shows by the title.
    private static void PageButtons(SettingsScreen screen, SceneObject card)
    {
        var before = Button("SettingsPagePrev", card, "<", Bottom, new Vector2(-320f, 30f), new Vector2(56f, 40f), MenuStyle.Round,
            MenuStyle.Heading);
        before.OnClick(() => screen.PageBtn(-1));
        var next = Button("SettingsPageNext", card, ">", Bottom, new Vector2(320f, 30f), new Vector2(56f, 40f), MenuStyle.Round,
            MenuStyle.Heading);
        next.OnClick(() => screen.PageBtn(1));
        screen.pageCaption = Label("SettingsPageCaption", card, "", Top, new Vector2(300f, -24f), new Vector2(100f, 24f),
            MenuStyle.Small, MenuStyle.SoftText);
    }

    /// <summary>Where the next heading or row goes: down a column, then the next column, then a new page.</summary>
    private sealed class Cursor(SettingsScreen screen, SceneObject card)
    {
        private int column = -1;

        public SceneObject Page { get; private set; } = null!;

        public float X { get; private set; }

        public float Y { get; private set; }

        public void Down(float by) => Y -= by;

        /// <summary>True when <paramref name="lines"/> lines (headings and rows) fit down an empty column.</summary>
        public static bool FitsAColumn(int lines) => Fits(FirstRowY, lines);

        /// <summary>Moves on to the next column unless <paramref name="lines"/> more lines fit in this one; true when it moved.</summary>
        public bool Fit(int lines)
        {
            if (column >= 0 && Fits(Y, lines))
            {
                return false;
            }

            column++;
            if (column % 2 == 0)
            {
                Page = new SceneObject("SettingsPage" + (column / 2 + 1).ToString(System.Globalization.CultureInfo.InvariantCulture),
                    card.Transform);
                Page.Attach<Placement>().Stretch();
                screen.pages.Add(Page);
            }

            X = column % 2 == 0 ? -ColumnX : ColumnX;
            Y = FirstRowY;
            return true;
        }

        private static bool Fits(float y, int lines) => y - (lines - 1) * RowHeight - LabelSize.Y / 2f >= RowsFloor;
    }
}
