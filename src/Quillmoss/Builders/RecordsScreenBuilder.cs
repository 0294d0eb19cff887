/*
 * Lays out the records table once and hands the screen the pieces it works with: world name, mode
 * caption, empty notice and cells. Build makes the panel and its card, Header adds the controls
 * wired to the screen's own handlers, and Table adds the headings and blank cells. No record is
 * read here; the world name, mode caption and cells start blank, and the screen reaches them
 * through the references left in its fields.
 */
using System.Numerics;
using Quillmoss.Menus;
using Quillmoss.Platform.Objects;
using Quillmoss.Platform.UI;
using Quillmoss.Ranks;
using Quillmoss.Widgets;
using static Quillmoss.Platform.UI.Anchors;
using static Quillmoss.Widgets.MenuWidgets;

namespace Quillmoss.Builders;

/// <summary>
/// Builds the records screen's panel on the menu canvas, parked: under the top bar and clear of the BACK button, a
/// world header with arrows and the way to play over a table of ten places.
/// </summary>
public static class RecordsScreenBuilder
{
    private static readonly Vector2 CardSize = new(540f, 410f);
    private static readonly Vector2 CardCentre = new(0f, -30f);
    /// <summary>
    /// Column centres, matched by index with ColumnWidth and Headings; a column needs an entry in
    /// all three arrays. The outer edges are -235 - 15 = -250 and 212 + 50 = 262, inside the card's
    /// half width of 270.
    /// </summary>
    private static readonly float[] ColumnX = { -235f, -160f, -70f, 20f, 118f, 212f };
    private static readonly float[] ColumnWidth = { 30f, 100f, 90f, 90f, 100f, 100f };
    private static readonly string[] Headings = { "#", "SCORE", "DISTANCE", "TOP", "CAR", "DATE" };
    private const float TableTop = 101f;
    private const float RowHeight = 26f;

    public static void Build(SceneObject canvas, RecordsScreen screen)
    {
        var panel = Panel("RecordsPanel", canvas, RecordsScreen.ParkedAt);
        screen.panel = panel;
        var card = Card("RecordsCard", PanelContent(panel, RecordsScreen.ParkedAt), Center, CardCentre, CardSize, MenuStyle.Card).Owner;
        Label("Title", card, "RECORDS", Top, new Vector2(0f, -24f), new Vector2(300f, 32f), MenuStyle.Title, MenuStyle.Text).outline = true;
        Header(screen, card);
        Table(screen, card);
        screen.emptyText = Label("NoRunsYet", card, "NO RUNS YET IN THIS WORLD", Center, new Vector2(0f, -20f), new Vector2(500f, 26f),
            MenuStyle.Heading, MenuStyle.SoftText);
    }

    private static void Header(RecordsScreen screen, SceneObject card)
    {
        var previous = IconButton("RecordsPreviousWorldBtn", card, MenuIcons.ArrowLeft, Top, new Vector2(-170f, -66f), 34f, MenuStyle.Round);
        previous.OnClick(screen.PreviousWorldBtn);
        var next = IconButton("RecordsNextWorldBtn", card, MenuIcons.ArrowRight, Top, new Vector2(170f, -66f), 34f, MenuStyle.Round);
        next.OnClick(screen.NextWorldBtn);
        screen.worldName = Label("RecordsWorldName", card, "", Top, new Vector2(0f, -66f), new Vector2(280f, 30f), MenuStyle.Heading,
            MenuStyle.Coin);
        // Beside the title: which way to play the table shows; a press turns to the next mode that keeps records.
        var mode = Button("RecordsModeBtn", card, "", Top, new Vector2(196f, -24f), new Vector2(136f, 30f), MenuStyle.Round, MenuStyle.Small);
        mode.OnClick(screen.NextModeBtn);
        // The button starts without a caption, so the screen needs this reference to write the
        // mode's name.
        screen.modeName = CaptionOf(mode);
    }

    private static void Table(RecordsScreen screen, SceneObject card)
    {
        for (var c = 0; c < Headings.Length; c++)
        {
            Label("Heading" + Headings[c], card, Headings[c], Center, new Vector2(ColumnX[c], TableTop),
                new Vector2(ColumnWidth[c], 20f), MenuStyle.Small, MenuStyle.SoftText);
        }

        // One flat array, row after row: with six columns, row 2, column 3 is at 2 * 6 + 3 = 15.
        // Code that reads the cells must use the same order.
        screen.cells = new Text[RecordTable.Places * RecordsScreen.Columns];
        for (var row = 0; row < RecordTable.Places; row++)
        {
            // The first row sits one RowHeight under the headings: row 0 is at 101 - 26 = 75 and
            // the tenth row at 101 - 260 = -159, still above the card's lower edge at -205.
            var y = TableTop - (row + 1) * RowHeight;
            if (row % 2 == 0)
            {
                Card("Stripe" + row, card, Center, new Vector2(0f, y), new Vector2(510f, RowHeight - 2f), MenuStyle.CardInner, 6f)
                    .catchesPointer = false;
            }

            for (var c = 0; c < RecordsScreen.Columns; c++)
            {
                screen.cells[row * RecordsScreen.Columns + c] = Label("Cell" + row + "_" + c, card, "", Center, new Vector2(ColumnX[c], y),
                    new Vector2(ColumnWidth[c], RowHeight), MenuStyle.Body, c == 1 ? MenuStyle.Coin : MenuStyle.Text);
            }
        }
    }
}
