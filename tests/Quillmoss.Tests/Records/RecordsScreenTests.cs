/*
 * Checks records as the player meets them: the line on the results screen, the records screen with
 * its worlds, and the file on disk. Runs are played through MenuFixture, which fills the shared
 * Records tables; the tests then read GUI texts or the file itself. File writes go through
 * BackgroundWork, so it has to be flushed before the disk is looked at.
 */
using Quillmoss.Menus;
using Quillmoss.Platform.Controls;
using Quillmoss.Platform.Services;
using Quillmoss.Ranks;
using Quillmoss.Services;
using Quillmoss.Tables;
using Quillmoss.Tests.Menus;
using Xunit;

namespace Quillmoss.Tests.Records;

public sealed class RecordsScreenTests
{
    [Fact]
    public void The_results_screen_says_when_a_run_made_the_table()
    {
        using var menu = new MenuFixture();

        menu.ReturnFromRun(1234.5f, 40);
        var line = MenuFixture.Gui.gameOver.recordText;
        Assert.True(line.Owner.IsActivated);
        Assert.Equal("NEW BEST RUN!", line.text);

        menu.ReturnFromRun(800f, 10);
        Assert.Equal("NEW RECORD #2", MenuFixture.Gui.gameOver.recordText.text);

        // Nine longer runs push the 800 m run out; 1234 m holds the tenth place.
        for (var i = 0; i < RecordTable.Places - 1; i++)
        {
            menu.ReturnFromRun(2000f + i, 1);
        }

        menu.ReturnFromRun(500f, 1);
        Assert.False(MenuFixture.Gui.gameOver.recordText.Owner.ActivatedSelf);
        Assert.Equal(1234, Quillmoss.Ranks.Records.Table.Of(0)[RecordTable.Places - 1].distance);
    }

    [Fact]
    public void A_run_of_no_metres_is_no_record()
    {
        using var menu = new MenuFixture();
        // 0.2 m is recorded as 0 whole metres, and such a run is refused even though the table is
        // empty.
        menu.ReturnFromRun(0.2f, 0);

        Assert.False(MenuFixture.Gui.gameOver.recordText.Owner.ActivatedSelf);
        Assert.Empty(Quillmoss.Ranks.Records.Table.Of(0));
    }

    [Fact]
    public void The_records_table_survives_a_restart_and_ranks_shows_it()
    {
        var folder = Path.Combine(Path.GetTempPath(), "quillmoss-records-" + Guid.NewGuid().ToString("N"));
        var day = new DateTime(2026, 12, 23);
        // The clock is shared by all tests, so it is fixed before the first run, to make the date
        // cell predictable, and put back in the finally block.
        Quillmoss.Ranks.Records.Clock = () => day;
        try
        {
            // The inner block closes the first menu before the second opens on the same folder, so
            // what the second shows must have come from disk.
            using (var menu = new MenuFixture(folder: folder))
            {
                MenuFixture.Game.worldIndex = 1;
                // The shorter run scored more: it ranks first.
                menu.ReturnFromRun(640f, 12, 5200, 3f);
                menu.ReturnFromRun(1500f, 30, 3100, 2.6f);
                MenuFixture.Game.worldIndex = 0;
                menu.ReturnFromRun(90f, 2, 70, 2.6f);
            }

            using var again = new MenuFixture(folder: folder);
            again.Click("LeaderboardBtn");
            var screen = MenuFixture.Gui.recordsScreen;
            Assert.True(screen.IsOpen);
            // The cells are place, score, distance, top speed, car and date. The speed comes from
            // the run's last argument at 54 km/h a unit: 2.6 gives 140 and 3 gives 162.
            Assert.Equal(new[] { "1", "70", "90 m", "140 km/h", CarTable.ForWorld(0)[0].carName, "2026-12-23" }, Row(screen, 0));
            Assert.Equal(new[] { "", "", "", "", "", "" }, Row(screen, 1));

            again.Click("RecordsNextWorldBtn");
            Assert.Equal(WorldTable.Worlds[1].worldName.ToUpperInvariant(), screen.worldName.text);
            Assert.Equal(new[] { "5200", "640 m", "162 km/h" }, Row(screen, 0)[1..4]);
            Assert.Equal(new[] { "3100", "1500 m" }, Row(screen, 1)[1..3]);
            Assert.False(screen.emptyText.Owner.ActivatedSelf);

            // This third world has had no run and shows the empty text; two steps back lead to the
            // first world and its 90 m run.
            again.Click("RecordsNextWorldBtn");
            Assert.True(screen.emptyText.Owner.ActivatedSelf);
            again.Click("RecordsPreviousWorldBtn");
            again.Click("RecordsPreviousWorldBtn");
            Assert.Equal("90 m", Row(screen, 0)[2]);

            again.Click("BackBtn");
            again.Settle();
            Assert.False(screen.IsOpen);
            Assert.Same(MenuFixture.Gui.mainMenuScreen, MenuFixture.Gui.screens.Top);
        }
        finally
        {
            // The second menu was declared inside the try block, so it is already disposed here
            // and the folder can be deleted after its last use.
            Quillmoss.Ranks.Records.Clock = static () => DateTime.Now;
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void The_back_key_closes_the_records()
    {
        using var menu = new MenuFixture();
        menu.Click("LeaderboardBtn");

        menu.Host.InputDevice.PressKey(Key.Escape);
        menu.Host.Frame();

        Assert.False(MenuFixture.Gui.recordsScreen.IsOpen);
    }

    [Fact]
    public void Records_are_written_beside_the_save_and_leave_it_alone()
    {
        using var menu = new MenuFixture();
        menu.ReturnFromRun(300f, 4);
        // Without the flush the write could still be waiting, and the check for the file would
        // depend on timing.
        BackgroundWork.Flush();

        var path = Path.Combine(menu.DataDir, Quillmoss.Ranks.Records.FileName);
        Assert.True(File.Exists(path));
        // A temporary file left beside the records would mean that the write had not been
        // completed.
        Assert.False(File.Exists(path + DataFolderFile.TempSuffix));
        // The reader matches runs to worlds by name and gives them the index in this list, so the
        // names must be in WorldTable's order for Of(0) to mean the first world.
        var names = new List<string>();
        foreach (var w in WorldTable.Worlds)
        {
            names.Add(w.sceneName);
        }

        Assert.Equal(300, RecordsJson.Read(File.ReadAllBytes(path), names).Of(0)[0].distance);
        Assert.Equal(300, menu.Saved().getBestDistancee());
    }

    /// <summary>
    /// Cells lie row after row in one list. With six columns, row 1 and column 2 is cell 1 * 6 + 2
    /// = 8.
    /// </summary>
    private static string[] Row(RecordsScreen screen, int row)
    {
        var cells = new string[RecordsScreen.Columns];
        for (var c = 0; c < cells.Length; c++)
        {
            cells[c] = screen.cells[row * RecordsScreen.Columns + c].text;
        }

        return cells;
    }
}
