using System.Globalization;
using System.Numerics;
using Quillmoss.Platform.Objects;
using Quillmoss.Platform.UI;
using Quillmoss.Preferences;
using Quillmoss.Ranks;
using Quillmoss.Services;
using Quillmoss.Tables;

namespace Quillmoss.Menus;

/// <summary>
/// The local records behind RANKS, a screen of the menu's stack: the ten best runs of one world and way to play at a
/// time, worlds paged with the arrows and modes with the mode button, opened on the world on show and its mode. BACK, Esc and the pad's back return to the screen under it.
/// </summary>
public sealed class RecordsScreen : MenuScreen
{
    public const int Columns = 6;

    public static readonly Vector3 ParkedAt = new(0f, 500f, 0f);

    public RecordsScreen(GuiManager gui)
        : base(gui)
    {
    }

    /// <summary>The sliding panel and its texts; the records builder sets them.</summary>
    public SceneObject panel = null!;
    public Text worldName = null!;
    public Text emptyText = null!;
    public Text modeName = null!;

    public RunMode mode;

    /// <summary>Rank, score, distance, top speed, car and date of each place, row by row.</summary>
    public Text[] cells = Array.Empty<Text>();

    public int world;

    public override SceneObject Panel => panel;

    public override Vector3 Away => ParkedAt;

    // The table needs the whole height under the top bar.
    public override bool ShowsBottomBar => false;

    public bool IsOpen => Gui.screens.Top == this;

    /// <summary>Opens the records on <paramref name="startWorld"/>, over whatever screen is on show.</summary>
    public void Open(int startWorld)
    {
        world = Math.Clamp(startWorld, 0, WorldTable.Worlds.Length - 1);
        mode = Garage.ModeOf(world);
        if (!RunModeTable.Of(mode).KeepsRecords)
        {
            mode = RunMode.TimeTrial;
        }

        if (!IsOpen)
        {
            SoundManager.instance?.PlayFX("PanelSlide");
            Gui.screens.Push(this);
        }
    }

    public override void Enter(bool returning)
    {
        Show();
        base.Enter(returning);
    }

    public void NextWorldBtn() => Page(1);

    public void PreviousWorldBtn() => Page(-1);

    /// <summary>Turns to the next way to play that keeps records.</summary>
    public void NextModeBtn()
    {
        SoundManager.instance?.PlayFX("BtnClick");
        var rows = RunModeTable.Rows;
        var next = (int)mode;
        do
        {
            next = (next + 1) % rows.Length;
        }
        while (!rows[next].KeepsRecords);

        mode = rows[next].Mode;
        Show();
    }

    private void Page(int direction)
    {
        SoundManager.instance?.PlayFX("BtnClick");
        var n = WorldTable.Worlds.Length;
        world = (world + direction + n) % n;
        Show();
    }

    private void Show()
    {
        worldName.text = WorldTable.Worlds[world].worldName.ToUpperInvariant();
        modeName.text = RunModeTable.Of(mode).Label;
        var runs = Records.Of(mode).Of(world);
        emptyText.Owner.SetActivated(runs.Count == 0);
        for (var row = 0; row < RecordTable.Places; row++)
        {
            var run = row < runs.Count ? runs[row] : null;
            Cell(row, 0).text = run == null ? "" : (row + 1).ToString(CultureInfo.InvariantCulture);
            Cell(row, 1).text = run == null ? "" : run.score.ToString(CultureInfo.InvariantCulture);
            Cell(row, 2).text = run == null ? "" : run.distance.ToString(CultureInfo.InvariantCulture) + " m";
            Cell(row, 3).text = run == null || run.topKmh == 0 ? "" : TopSpeed(run.topKmh);
            Cell(row, 4).text = run?.car ?? "";
            Cell(row, 5).text = run?.Date ?? "";
        }
    }

    // Kept in km/h; shown in the player's unit.
    private static string TopSpeed(int kmh)
    {
        var unit = Speeds.Unit;
        var shown = unit == SpeedUnit.MilesPerHour ? (int)MathF.Round(kmh * Speeds.MilesPerKilometre) : kmh;
        return shown.ToString(CultureInfo.InvariantCulture) + " " + Speeds.UnitLabel(unit);
    }

    private Text Cell(int row, int column) => cells[row * Columns + column];
}
