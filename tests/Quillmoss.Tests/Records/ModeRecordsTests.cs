/*
 * Checks that the run modes keep separate record tables, in the game, in the records file and on
 * the records screen. The menu tests play a run through MenuFixture and read the shared tables and
 * GUI texts; the file tests pass tables through RecordsJson in memory. Tables are indexed by the
 * RunMode value, and inside a table runs are indexed by the world's place in the list of names.
 */
using System.Text;
using Quillmoss.Ranks;
using Quillmoss.Tables;
using Quillmoss.Tests.Menus;
using Xunit;

namespace Quillmoss.Tests.Records;

public sealed class ModeRecordsTests
{
    /// <summary>
    /// The order matters: index 0 or 1 in the tables stands for the name at that place, and the
    /// file stores runs under the name.
    /// </summary>
    private static readonly string[] Worlds = { "SunnyHighway", "DesertRoad" };

    [Theory]
    [InlineData(RunMode.TimeTrial, true)]
    [InlineData(RunMode.Endless, true)]
    [InlineData(RunMode.FreeRide, false)]
    public void A_run_goes_into_its_own_mode_s_table_and_a_free_ride_into_none(RunMode mode, bool kept)
    {
        using var menu = new MenuFixture();
        MenuFixture.Game.runMode = mode;

        menu.ReturnFromRun(1500f, 20);

        Assert.Equal(kept, MenuFixture.Gui.gameOver.recordText.Owner.ActivatedSelf);
        Assert.Equal(kept ? 1500 : 0, MenuFixture.Game.bestDistance);
        // Every table is looked at, not just the mode's own, so a run written into two modes would
        // be caught. For FreeRide all of them must stay empty.
        for (var m = 0; m < RunModeTable.Rows.Length; m++)
        {
            Assert.Equal(kept && m == (int)mode ? 1 : 0, Quillmoss.Ranks.Records.Tables[m].Of(0).Count);
        }

        var status = MenuFixture.Gui.gameOver.goalStatus.text;
        Assert.Equal(mode == RunMode.FreeRide, status.Contains("NO MISSION COUNTS", StringComparison.Ordinal));
    }

    [Fact]
    public void A_records_file_from_before_the_modes_is_read_as_the_time_trial_s()
    {
        // The old form has one "worlds" object and no mode names, so its runs have to land in the
        // time trial's table and leave Endless empty.
        var old = Encoding.UTF8.GetBytes("""
            {"version":1,"worlds":{"SunnyHighway":[{"distance":900,"coins":9,"car":"Pebble","date":"2026-12-01"}]}}
            """);

        var tables = RecordsJson.ReadModes(old, Worlds);

        Assert.Equal(900, Assert.Single(tables[(int)RunMode.TimeTrial].Of(0)).distance);
        Assert.Empty(tables[(int)RunMode.Endless].Of(0));
    }

    [Fact]
    public void Each_mode_keeps_its_runs_apart_through_the_file()
    {
        var tables = RecordsJson.Empty(Worlds.Length);
        // Both runs go to the same world, so they can be told apart after reading by their mode
        // alone.
        tables[(int)RunMode.TimeTrial].Add(1, new RecordEntry(700, 7, "Scarab", "2027-01-01"));
        tables[(int)RunMode.Endless].Add(1, new RecordEntry(5200, 40, "Mirage", "2027-01-02"));

        var bytes = RecordsJson.WriteModes(tables, Worlds);
        var back = RecordsJson.ReadModes(bytes, Worlds);

        Assert.Equal(700, Assert.Single(back[(int)RunMode.TimeTrial].Of(1)).distance);
        Assert.Equal(5200, Assert.Single(back[(int)RunMode.Endless].Of(1)).distance);
        Assert.Empty(back[(int)RunMode.FreeRide].Of(1));
        Assert.DoesNotContain("\"free\"", Encoding.UTF8.GetString(bytes), StringComparison.Ordinal);
        // A reader of the time trial alone, as before the modes, still finds its runs.
        Assert.Equal(700, Assert.Single(RecordsJson.Read(bytes, Worlds).Of(1)).distance);
    }

    [Fact]
    public void Ranks_turns_between_the_modes_that_keep_records()
    {
        using var menu = new MenuFixture();
        MenuFixture.Game.runMode = RunMode.Endless;
        menu.ReturnFromRun(4321f, 30);
        MenuFixture.Game.gameOver = false;
        menu.ReopenMenu();

        menu.Click("LeaderboardBtn");
        var screen = MenuFixture.Gui.recordsScreen;
        // The screen opens on the time trial although the last run was an endless one, which is
        // why it shows the empty text first.
        Assert.Equal("TIME TRIAL", screen.modeName.text);
        Assert.True(screen.emptyText.Owner.ActivatedSelf);

        menu.Click("RecordsModeBtn");
        Assert.Equal("ENDLESS", screen.modeName.text);
        Assert.Equal("4321 m", screen.cells[2].text);

        // A second click comes back to the time trial, so the button goes round two modes and
        // passes over the free ride, which keeps no records.
        menu.Click("RecordsModeBtn");
        Assert.Equal("TIME TRIAL", screen.modeName.text);
    }
}
