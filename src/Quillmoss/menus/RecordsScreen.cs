/*
 * Shows one world's best runs in a fixed grid of text cells. Open and the two arrow buttons only
 * choose the world index; Show then reads that world's runs from Records.Table and rewrites the
 * whole grid. The screen counts as open while its root is active, and the back key is heeded only
 * then.
 */
using System.Globalization;
using Quillmoss.Platform;

namespace Quillmoss;

/// <summary>The local records behind RANKS: the ten best runs of one world at a time, paged with the arrows.</summary>
public sealed class RecordsScreen : Behaviour
{
    public const int Columns = 5;

    public SceneObject root = null!;
    public Text worldName = null!;
    public Text emptyText = null!;

    /// <summary>Rank, distance, coins, car and date of each place, row by row.</summary>
    public Text[] cells = Array.Empty<Text>();

    public int world;

    public bool IsOpen => root.ActivatedSelf;

    public void Open(int startWorld)
    {
        SoundManager.instance?.PlayFX("PanelSlide");
        // An index outside the table is pulled to the nearest world; the table must hold at least
        // one, or Clamp throws.
        world = Math.Clamp(startWorld, 0, WorldTable.Worlds.Length - 1);
        root.SetActivated(true);
        Show();
    }

    public void Close()
    {
        SoundManager.instance?.PlayFX("BtnClick");
        root.SetActivated(false);
    }

    public void NextWorldBtn() => Page(1);

    public void PreviousWorldBtn() => Page(-1);

    protected override void OnFrame()
    {
        if (IsOpen && Input.WasPressed(Settings.Current.keys.back))
        {
            Close();
        }
    }

    private void Page(int direction)
    {
        SoundManager.instance?.PlayFX("BtnClick");
        var n = WorldTable.Worlds.Length;
        // Adding n keeps the remainder from going negative: with 4 worlds, back from 0 gives (0 -
        // 1 + 4) % 4 = 3.
        world = (world + direction + n) % n;
        Show();
    }

    private void Show()
    {
        worldName.text = WorldTable.Worlds[world].worldName.ToUpperInvariant();
        var runs = Records.Table.Of(world);
        emptyText.Owner.SetActivated(runs.Count == 0);
        for (var row = 0; row < RecordTable.Places; row++)
        {
            // Places without a run are blanked, or the previous world's text would stay in them.
            var run = row < runs.Count ? runs[row] : null;
            Cell(row, 0).text = run == null ? "" : (row + 1).ToString(CultureInfo.InvariantCulture);
            Cell(row, 1).text = run == null ? "" : run.distance.ToString(CultureInfo.InvariantCulture) + " m";
            Cell(row, 2).text = run == null ? "" : run.coins.ToString(CultureInfo.InvariantCulture);
            Cell(row, 3).text = run?.car ?? "";
            Cell(row, 4).text = run?.date ?? "";
        }
    }

    /// <summary>
    /// Cells lie row by row, so row 2, column 3 is index 2 * 5 + 3 = 13; the array needs Places *
    /// Columns entries.
    /// </summary>
    private Text Cell(int row, int column) => cells[row * Columns + column];
}
