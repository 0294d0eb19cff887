/*
 * Lays out the records screen once and returns its controller with the root, world name, cells and
 * empty-table text already filled in. Build makes a canvas, a stretched translucent root and a
 * card, then lets Header and Table add their widgets to that card. The buttons call methods on the
 * RecordsScreen, which sits on the canvas rather than on the root. The root is switched off last,
 * so the screen starts closed without deactivating the controller's own object.
 */
using System.Numerics;
using Quillmoss.Platform;
using static Quillmoss.MenuWidgets;
using static Quillmoss.Platform.Anchors;

namespace Quillmoss;

/// <summary>Builds the records screen on a canvas of its own over the menu, closed: a world header with arrows and a table of ten places.</summary>
public static class RecordsScreenBuilder
{
    public const int SortingOrder = 55;

    private static readonly Vector2 CardSize = new(640f, 456f);
    /// <summary>
    /// Offsets from the card's centre, matched by index with ColumnWidth and Headings. A label
    /// centred on -150 and 120 wide covers -210 to -90, clear of its neighbours, so moving or
    /// widening a column means checking both sides.
    /// </summary>
    private static readonly float[] ColumnX = { -260f, -150f, -40f, 80f, 220f };
    private static readonly float[] ColumnWidth = { 40f, 120f, 90f, 150f, 130f };
    private static readonly string[] Headings = { "#", "DISTANCE", "COINS", "CAR", "DATE" };
    private const float TableTop = 110f;
    private const float RowHeight = 26f;

    public static RecordsScreen Build()
    {
        var canvas = Canvas("RecordsCanvas", SortingOrder);
        var root = new SceneObject("RecordsScreen", canvas.Transform);
        root.Attach<Placement>().Stretch();
        root.Attach<Image>().color = Color.Rgb(6, 10, 24, 200);
        var screen = canvas.Attach<RecordsScreen>();
        screen.root = root;
        var card = Card("RecordsCard", root, Center, Vector2.Zero, CardSize, MenuStyle.Card).Owner;
        Label("Title", card, "RECORDS", Top, new Vector2(0f, -24f), new Vector2(300f, 32f), MenuStyle.Title, MenuStyle.Text).outline = true;
        Header(screen, card);
        Table(screen, card);
        screen.emptyText = Label("NoRunsYet", card, "NO RUNS YET IN THIS WORLD", Center, new Vector2(0f, 0f), new Vector2(500f, 26f),
            MenuStyle.Heading, MenuStyle.SoftText);
        var done = Button("RecordsDoneBtn", card, "DONE", Bottom, new Vector2(0f, 30f), new Vector2(220f, 40f), MenuStyle.Play, MenuStyle.Body);
        done.OnClick(screen.Close);
        root.SetActivated(false);
        return screen;
    }

    private static void Header(RecordsScreen screen, SceneObject card)
    {
        var previous = IconButton("RecordsPreviousWorldBtn", card, MenuIcons.ArrowLeft, Top, new Vector2(-170f, -70f), 36f, MenuStyle.Round);
        previous.OnClick(screen.PreviousWorldBtn);
        var next = IconButton("RecordsNextWorldBtn", card, MenuIcons.ArrowRight, Top, new Vector2(170f, -70f), 36f, MenuStyle.Round);
        next.OnClick(screen.NextWorldBtn);
        screen.worldName = Label("RecordsWorldName", card, "", Top, new Vector2(0f, -70f), new Vector2(280f, 30f), MenuStyle.Heading,
            MenuStyle.Coin);
    }

    private static void Table(RecordsScreen screen, SceneObject card)
    {
        for (var c = 0; c < Headings.Length; c++)
        {
            Label("Heading" + Headings[c], card, Headings[c], Center, new Vector2(ColumnX[c], TableTop + 4f),
                new Vector2(ColumnWidth[c], 20f), MenuStyle.Small, MenuStyle.SoftText);
        }

        // Cells lie row by row in one flat array, at row * Columns + c; with five columns, row 2,
        // column 3 is cell 13. Columns may not exceed the length of ColumnX and ColumnWidth, or
        // the loop below runs past their end.
        screen.cells = new Text[RecordTable.Places * RecordsScreen.Columns];
        for (var row = 0; row < RecordTable.Places; row++)
        {
            // Row 0 sits one row height below TableTop, at 84, which leaves room for the headings
            // at 114; row 9 is at -150.
            var y = TableTop - (row + 1) * RowHeight;
            if (row % 2 == 0)
            {
                Card("Stripe" + row, card, Center, new Vector2(0f, y), new Vector2(600f, RowHeight - 2f), MenuStyle.CardInner, 6f)
                    .catchesPointer = false;
            }

            for (var c = 0; c < RecordsScreen.Columns; c++)
            {
                screen.cells[row * RecordsScreen.Columns + c] = Label("Cell" + row + "_" + c, card, "", Center, new Vector2(ColumnX[c], y),
                    new Vector2(ColumnWidth[c], RowHeight), MenuStyle.Body, c == 2 ? MenuStyle.Coin : MenuStyle.Text);
            }
        }
    }
}
