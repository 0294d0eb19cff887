/*
 * Opens the real menu in a headless host and checks the settings card against whatever rows the
 * table holds. TestSettings adds rows before MenuFixture is built, and the tests then open the
 * card with SettingsBtn and turn its pages by pointer or by key. The geometry test measures the
 * widgets on each page, others follow a row to settings.json and back, and the rest check that
 * pointer and focus ring reach what is on show. The small helpers at the end walk the scene tree
 * and compare rectangles.
 */
using Quillmoss.Menus;
using Quillmoss.Platform.Controls;
using Quillmoss.Platform.Objects;
using Quillmoss.Platform.Services;
using Quillmoss.Platform.UI;
using Quillmoss.Preferences;
using Quillmoss.Widgets;
using Quillmoss.Tests.Menus;
using Xunit;
using static Quillmoss.Tests.Focus.FocusWalk;

namespace Quillmoss.Tests.Settings;

/// <summary>The settings card lays itself out from the table's rows: on screen, apart, and on as many pages as they need.</summary>
public sealed class SettingsCardTests
{
    /// <summary>
    /// Looked up at each use, so it follows the menu fixture now open; it needs one to be open.
    /// </summary>
    private static SettingsScreen Card => MenuFixture.Gui.settingsScreen!;

    /// <summary>
    /// The widths are 4:3, 16:9 and 21:9 at one height. The last number is how many rows are added
    /// to the standard table.
    /// </summary>
    [Theory]
    [InlineData(960, 720, 0)]
    [InlineData(1280, 720, 0)]
    [InlineData(1680, 720, 0)]
    [InlineData(960, 720, 1)]
    [InlineData(1280, 720, 1)]
    [InlineData(1680, 720, 1)]
    [InlineData(960, 720, 14)] // a section longer than a column runs on to the next, under its heading again
    [InlineData(1680, 720, 14)]
    public void On_every_page_each_widget_is_on_the_card_and_apart_from_the_others(int width, int height, int extraRows)
    {
        // Rows must be in the table before the menu is built. Disposal runs in reverse, so the
        // menu goes first and the table after it; with no extra rows this is null, which using
        // accepts.
        using var rows = extraRows == 1 ? TestSettings.InPlace() : extraRows > 1 ? TestSettings.Many(extraRows) : null;
        using var menu = new MenuFixture();
        // The size is set before the card is opened, so that the card is measured at this shape.
        Screen.Width = width;
        Screen.Height = height;
        menu.Click("SettingsBtn");
        // A refusal on show, as after a key the rules turn down; the walk round the pages starts on its page.
        SettingsPages.Show(menu.Host, "SettingKeySteerLeft");
        SettingsScreenTests.BindKey(menu, "SettingKeySteerLeft", Key.P);
        Assert.Equal("P IS TAKEN BY PAUSE", Card.message.text);

        var cardObject = Find("SettingsCard");
        var card = cardObject.Get<Placement>()!.GetWorldRect();
        var canvas = Canvas.RootRect();
        Assert.True(Inside(card, canvas), $"the card leaves the screen at {width}x{height}");
        // Pages wrap round, so one press per page visits them all, whichever page the walk starts
        // on.
        for (var turned = 0; turned < Card.pages.Count; turned++)
        {
            var page = Card.Page;
            var widgets = new List<(string name, Rect rect)>();
            Widgets(cardObject.Transform, widgets);
            // A page without rows would pass the rectangle checks with nothing to compare, hence
            // this check first.
            Assert.True(Card.pages[page].IsActivated && HasRow(Card.pages[page]), $"page {page + 1} is blank");
            for (var i = 0; i < widgets.Count; i++)
            {
                var (name, r) = widgets[i];
                Assert.True(Inside(r, card), $"{name} leaves the card on page {page + 1} at {width}x{height}");
                // Comparing with earlier widgets alone tests each pair once and never a widget
                // with itself.
                for (var j = 0; j < i; j++)
                {
                    Assert.False(Overlap(r, widgets[j].rect), $"{name} covers {widgets[j].name} on page {page + 1} at {width}x{height}");
                }
            }

            if (Card.pages.Count > 1)
            {
                menu.Click("SettingsPageNext");
            }
        }

        // 14 extra rows must need a second page; with 0 or 1 extra, one page is enough to pass.
        Assert.True(Card.pages.Count >= (extraRows > 9 ? 2 : 1), "a section longer than a column fitted on one page");
    }

    [Fact]
    public void A_new_row_shows_on_the_card_steps_and_comes_back_from_settings_json_after_a_restart()
    {
        using var rows = TestSettings.InPlace();
        // A folder of its own, with a fresh Guid in the name, keeps this run away from real
        // settings and from other runs.
        var folder = Path.Combine(Path.GetTempPath(), "quillmoss-settings-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (var menu = new MenuFixture(folder: folder))
            {
                menu.Click("SettingsBtn");
                SettingsPages.Show(menu.Host, "SettingTestMirrorRoad");
                var row = MenuFixture.ButtonNamed("SettingTestMirrorRoad");
                Assert.Contains(row, PressableByPointer());
                Assert.Equal("OFF", MenuWidgets.CaptionOf(row).text);
                Assert.Equal("MIRROR ROAD", Find("TestMirrorRoadCaption").Get<Text>()!.text);

                menu.Click(row);

                Assert.Equal("ON", MenuWidgets.CaptionOf(row).text);
                Assert.True(TestSettings.MirrorRoad.Value);
                // The save runs as background work, so it has to finish before the file is read.
                BackgroundWork.Flush();
                // The full name is needed: inside this namespace, plain Settings means the
                // namespace Quillmoss.Tests.Settings.
                Assert.Contains("\"testMirrorRoad\": true", File.ReadAllText(Quillmoss.Preferences.Settings.Path));
            }

            // A second menu on the same folder stands for the restart. The first is disposed by
            // now, so the value has to come from the file.
            using (new MenuFixture(folder: folder))
            {
                Assert.True(TestSettings.MirrorRoad.Value);
            }
        }
        finally
        {
            // Runs after a failed assert too, once both menus are disposed.
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Without_the_row_a_file_that_has_it_still_loads_and_the_row_is_not_on_the_card()
    {
        using var menu = new MenuFixture();
        var read = SettingsJson.Read("{\"testMirrorRoad\": true, \"vsync\": false}"u8.ToArray());

        // Vsync comes after the unknown field in the text, so this shows that the unknown one did
        // not stop the reading.
        Assert.False(SettingTable.Vsync.Of(read));
        Assert.DoesNotContain("testMirrorRoad", System.Text.Encoding.UTF8.GetString(SettingsJson.Write(read)));
        menu.Click("SettingsBtn");
        Assert.Throws<InvalidOperationException>(() => MenuFixture.ButtonNamed("SettingTestMirrorRoad"));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(14)]
    public void Every_row_of_the_table_is_on_some_page_and_the_pointer_reaches_it_there(int extraRows)
    {
        using var rows = extraRows == 1 ? TestSettings.InPlace() : TestSettings.Many(extraRows);
        using var menu = new MenuFixture();
        menu.Click("SettingsBtn");
        var seen = new HashSet<string>();
        for (var page = 0; page < Card.pages.Count; page++)
        {
            // Names are gathered over all pages, because a row can be pressed only while its own
            // page is on show.
            foreach (var button in PressableByPointer())
            {
                seen.Add(button.Owner.Name);
            }

            menu.Click("SettingsPageNext");
        }

        // As many presses as there are pages lead back to the start, so 0 here also shows that the
        // card opened on its first page.
        Assert.Equal(0, Card.Page);
        foreach (var row in SettingTable.Rows)
        {
            if (row.Section != SettingSection.Hidden)
            {
                // A level row is stepped by buttons of its own, so its Down button answers for it;
                // other rows are one button named after their Id.
                var name = "Setting" + row.Id + (row is LevelSetting ? "Down" : "");
                Assert.True(seen.Contains(name), name + " is on no page, or the pointer cannot press it there");
            }
        }
    }

    [Fact]
    public void The_ring_reaches_the_page_buttons_and_Enter_on_one_turns_the_page()
    {
        using var rows = TestSettings.InPlace();
        using var menu = new MenuFixture();
        menu.Click("SettingsBtn");
        var next = MenuFixture.ButtonNamed("SettingsPageNext");
        var before = MenuFixture.ButtonNamed("SettingsPagePrev");
        var reached = Explore(menu.Host);
        Assert.Contains(next, reached);
        Assert.Contains(before, reached);

        // Walk the ring to the button by arrows, the larger way round first (the canvas counts up from the bottom).
        var target = next.Owner.Get<Placement>()!.GetWorldRect().Center;
        // The limit of 40 taps makes a ring that never arrives fail at the Same check below
        // instead of looping for ever.
        for (var i = 0; i < 40 && UIFocus.Focused != next; i++)
        {
            var gap = target - UIFocus.Focused!.Owner.Get<Placement>()!.GetWorldRect().Center;
            // Goes along the axis with the larger gap, and a tie goes to the vertical: a gap of
            // (-30, 80) taps Up.
            Tap(menu.Host, MathF.Abs(gap.X) > MathF.Abs(gap.Y) ? (gap.X > 0f ? Key.Right : Key.Left) : (gap.Y > 0f ? Key.Up : Key.Down));
        }

        Assert.Same(next, UIFocus.Focused);
        // Noted before Enter, as the checks below compare the page left with the page turned to.
        // They need two pages or more, since with one these would be the same.
        var page = Card.Page;
        var count = Card.pages.Count;
        Tap(menu.Host, Key.Enter);
        Assert.Equal((page + 1) % count, Card.Page);
        // The numbers are added before the text is joined on: from page index 0 of 3 the caption
        // reads "2 / 3".
        Assert.Equal((page + 1) % count + 1 + " / " + count, Find("SettingsPageCaption").Get<Text>()!.text);
        Assert.Same(next, UIFocus.Focused);
        // Only the page turned to is on show, and the pointer reaches its rows.
        Assert.False(Card.pages[page].IsActivated);
        Assert.True(Card.pages[Card.Page].IsActivated);
        var pressable = PressableByPointer();
        Assert.Contains(pressable, b => IsUnder(b.Owner, Card.pages[Card.Page]));
        Assert.DoesNotContain(pressable, b => IsUnder(b.Owner, Card.pages[page]));
    }

    private static bool HasRow(SceneObject page)
    {
        // Looks at direct children alone, so a button nested deeper does not count as a row.
        for (var i = 0; i < page.Transform.ChildCount; i++)
        {
            if (page.Transform.GetChild(i).Owner.Get<Button>() != null)
            {
                return true;
            }
        }

        return false;
    }

    private static bool IsUnder(SceneObject obj, SceneObject page)
    {
        // Starts at the parent, so a page is not under itself.
        for (var t = obj.Transform.Parent; t != null; t = t.Parent)
        {
            if (t.Owner == page)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The card's widgets, not looking inside one: a button's caption is part of the button.</summary>
    private static void Widgets(Transform parent, List<(string, Rect)> found)
    {
        for (var i = 0; i < parent.ChildCount; i++)
        {
            var obj = parent.GetChild(i).Owner;
            // A hidden object is passed over with all that is beneath it, which keeps the pages
            // not on show out of the list.
            if (!obj.IsActivated || obj.Get<Placement>() is not { } placement)
            {
                continue;
            }

            // What draws or can be pressed is taken whole; anything else is a container and is
            // searched. The walk begins with the card's children, so the card's own rectangle is
            // never listed as covering them.
            if (obj.Get<Graphic>() != null || obj.Get<Button>() != null || obj.Get<Slider>() != null)
            {
                found.Add((obj.Name, placement.GetWorldRect()));
            }
            else
            {
                Widgets(obj.Transform, found);
            }
        }
    }

    // Edges that touch are apart; a hair of rounding is not an overlap.
    private static bool Overlap(Rect a, Rect b) =>
        a.X < b.X + b.Width - 0.01f && b.X < a.X + a.Width - 0.01f && a.Y < b.Y + b.Height - 0.01f && b.Y < a.Y + a.Height - 0.01f;

    /// <summary>
    /// Allows 0.01 on each side: an inner edge at 100.005 still counts as inside an outer edge at
    /// 100.
    /// </summary>
    private static bool Inside(Rect inner, Rect outer) =>
        inner.X >= outer.X - 0.01f && inner.Y >= outer.Y - 0.01f
        && inner.X + inner.Width <= outer.X + outer.Width + 0.01f && inner.Y + inner.Height <= outer.Y + outer.Height + 0.01f;

    private static SceneObject Find(string name)
    {
        // The first live match wins, shown or hidden; a missing name throws, so a renamed object
        // fails here by name.
        for (var i = 0; i < Scenes.ObjectCount; i++)
        {
            var obj = Scenes.GetObjectAt(i);
            if (!obj.IsDestroyed && obj.Name == name)
            {
                return obj;
            }
        }

        throw new InvalidOperationException("No object named " + name);
    }
}
