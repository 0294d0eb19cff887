/*
 * Feeds the mode, paint and daily road tables to the ModeRows checks, which answer null for a good
 * table and a message for a bad one. The good tables are checked as they stand; a bad case spoils
 * a clone, or passes its own values, and expects the text for that fault. Cloning copies only the
 * array, which is enough because a spoiled row is a new one made by a with expression, so the
 * shared tables keep their rows for other tests.
 */
using Quillmoss.Platform.Rendering;
using Quillmoss.Tables;
using Xunit;

namespace Quillmoss.Tests.Tables;

public sealed class ModeTableCheckTests
{
    [Fact]
    public void The_standard_modes_and_paints_pass()
    {
        Assert.Null(ModeRows.Problem(RunModeTable.Rows));
        Assert.Null(ModeRows.PaintProblem(PaintTable.Rows));
        Assert.True(PaintTable.Rows.Length >= 6);
    }

    /// <summary>
    /// The fault text picks a case in the switch below. A text without a case leaves the clone
    /// good, so Problem answers null and the test fails.
    /// </summary>
    [Theory]
    [InlineData("second endless word", "mode table, row 3 (endless): a second row with this word")]
    [InlineData("free ride the bot cannot end", "no crash ending and no time for the bot to end it")]
    [InlineData("free ride hit costing nothing", "a hit that neither ends the run nor costs speed")]
    [InlineData("traffic that vanishes", "a tightest traffic gap outside 0 to 1")]
    [InlineData("rows swapped", "a mode out of its place")]
    public void A_bad_mode_row_is_named_with_its_problem(string fault, string problem)
    {
        var rows = (RunModeDefinition[])RunModeTable.Rows.Clone();
        var free = rows[2];
        switch (fault)
        {
            // Messages count rows from 1, so the fault at index 2 is reported as row 3.
            case "second endless word": rows[2] = free with { Word = "endless" }; break;
            case "free ride the bot cannot end": rows[2] = free with { BotEndsAfterSeconds = 0f }; break;
            // Keeping a share of 1 means the car loses no speed, so the hit has no cost.
            case "free ride hit costing nothing": rows[2] = free with { HitSpeedKept = 1f }; break;
            case "traffic that vanishes": rows[1] = rows[1] with { TightestGap = 0f }; break;
            // Both rows stay sound in themselves; only a check of their order can refuse this.
            case "rows swapped": (rows[1], rows[2]) = (rows[2], rows[1]); break;
        }

        var message = ModeRows.Problem(rows);

        Assert.NotNull(message);
        Assert.Contains(problem, message);
    }

    [Theory]
    [InlineData("five paints", "paint table: 5 paints; every car needs at least 6")]
    [InlineData("paid factory paint", "paint table, row 1 (Factory): a first paint that is not the car's own, free")]
    [InlineData("free gold", "paint table, row 7 (Gold Leaf): a price that is not above 0")]
    [InlineData("colourless", "paint table, row 3 (Midnight): no colour")]
    [InlineData("two limes", "paint table, row 5 (Racing Green): a second row with this name")]
    public void A_bad_paint_row_is_named_with_its_problem(string fault, string problem)
    {
        var rows = (PaintDefinition[])PaintTable.Rows.Clone();
        switch (fault)
        {
            case "five paints": rows = rows[..5]; break;
            case "paid factory paint": rows[0] = rows[0] with { Price = 100 }; break;
            case "free gold": rows[6] = rows[6] with { Price = 0 }; break;
            case "colourless": rows[2] = rows[2] with { Colour = null }; break;
            // The later holder of a name is the one reported: index 4 takes the name from index 3,
            // so the message says row 5 with the copied name.
            case "two limes": rows[4] = rows[4] with { Name = rows[3].Name, Colour = Color.White }; break;
        }

        Assert.Equal(problem, ModeRows.PaintProblem(rows));
    }

    [Theory]
    [InlineData(1, 1, RunMode.TimeTrial, "a car not every player owns")]
    [InlineData(0, 6, RunMode.TimeTrial, "a car or level the car shop does not have")]
    [InlineData(0, 1, RunMode.FreeRide, "a mode that keeps no records")]
    public void A_bad_daily_road_row_is_refused(int car, int level, RunMode mode, string problem)
    {
        // The real daily road passes under the same shop limits first, so the refusal below comes
        // from the values of the case and not from the limits.
        Assert.Null(ModeRows.DailyProblem(DailyRoadTable.Car, DailyRoadTable.CarLevel, DailyRoadTable.Modes, DailyRoadTable.DaysKept,
            CarTable.CarsPerWorld, ShopTuning.MaxLevel));

        var message = ModeRows.DailyProblem(car, level, [mode], 30, CarTable.CarsPerWorld, ShopTuning.MaxLevel);

        Assert.Contains(problem, message);
    }
}
