/*
 * Checks the rows of the mode, paint, medal and daily road tables, and answers with the first
 * problem as text or null when there is none. GameTables.Problem chains the four public methods
 * with ??, mode rows first, so the medal and daily checks, which look modes up in RunModeTable,
 * come after that table has passed. Nothing is stored or thrown here; GameTables.Check turns the
 * text into an error. Within a row the tests run from top to bottom, and the first that applies
 * gives the message.
 */
using System.Globalization;

namespace Quillmoss.Tables;

/// <summary>
/// What the ways to play and the paints must hold: each mode in its own row, a word and label of its own, shares
/// between 0 and 1, and a way to end a mode whose crash does not; at least six paints, the first the car's own and
/// free, every other with a colour, a name of its own and a price; medals of known worlds with rising targets and prizes.
/// </summary>
internal static class ModeRows
{
    /// <summary>
    /// Counts the factory paint too, so six means five paints for sale.
    /// </summary>
    public const int LeastPaints = 6;

    public static string? Problem(RunModeDefinition[] modes)
    {
        for (var i = 0; i < modes.Length; i++)
        {
            if (RowProblem(modes, i) is { } problem)
            {
                return GameTables.Row("mode", i, modes[i].Word, problem);
            }
        }

        // By now each row's mode number equals its position; this adds that position 0 is the time
        // trial. An empty table skips the loop, and the length test comes first so that modes[0]
        // is not read then.
        return modes.Length == 0 || modes[0].Mode != RunMode.TimeTrial ? "mode table: the time trial must be its first row" : null;
    }

    public static string? PaintProblem(PaintDefinition[] paints)
    {
        if (paints.Length < LeastPaints)
        {
            return "paint table: " + paints.Length.ToString(CultureInfo.InvariantCulture) + " paints; every car needs at least "
                + LeastPaints.ToString(CultureInfo.InvariantCulture);
        }

        // A car's paints are bits of one number in garage.json.
        if (paints.Length > 31)
        {
            return "paint table: more than 31 paints";
        }

        for (var i = 0; i < paints.Length; i++)
        {
            var p = paints[i];
            // A later row without a colour would be sold yet change nothing, because
            // PaintTable.Painted returns the car's own shape when the colour is null.
            var problem = string.IsNullOrEmpty(p.Name) ? "no name"
                : SameNameBefore(paints, i) ? "a second row with this name"
                : i == 0 && (p.Colour != null || p.Price != 0) ? "a first paint that is not the car's own, free"
                : i > 0 && p.Colour == null ? "no colour"
                : i > 0 && p.Price <= 0 ? "a price that is not above 0"
                : null;
            if (problem != null)
            {
                return GameTables.Row("paint", i, p.Name, problem);
            }
        }

        return null;
    }

    /// <summary>Each medal row names a world and a mode that keeps records, once, with targets rising from bronze to gold.</summary>
    public static string? MedalProblem(MedalTargets[] rows, WorldDefinition[] worlds, int[] prizes)
    {
        // The count is settled before the values, so the loop below compares exactly one prize per
        // tier.
        if (prizes.Length != MedalTable.Tiers)
        {
            return "medal table: " + prizes.Length.ToString(CultureInfo.InvariantCulture) + " prizes for three medals";
        }

        for (var t = 0; t < prizes.Length; t++)
        {
            // Equal neighbours fail as well: 200, 500, 1200 passes, while 200, 200, 1200 stops at
            // the second prize. The t > 0 test keeps the first prize from looking before the
            // array.
            if (prizes[t] <= 0 || (t > 0 && prizes[t] <= prizes[t - 1]))
            {
                return "medal table: prizes must be above 0 and rise from bronze to gold";
            }
        }

        for (var i = 0; i < rows.Length; i++)
        {
            var r = rows[i];
            // An enum can hold a number without a row, so the mode is tested against the table's
            // length before RunModeTable.Of is asked for it. Targets must rise strictly, with
            // bronze above 0.
            var problem = !KnownWorld(worlds, r.SceneName) ? "no world of this scene"
                : (int)r.Mode < 0 || (int)r.Mode >= RunModeTable.Rows.Length || !RunModeTable.Of(r.Mode).KeepsRecords ? "a mode that keeps no records"
                : SameMedalsBefore(rows, i) ? "a second row for this world and mode"
                : !(r.Bronze > 0 && r.Silver > r.Bronze && r.Gold > r.Silver) ? "targets that do not rise from bronze to gold"
                : null;
            if (problem != null)
            {
                return GameTables.Row("medal", i, r.SceneName, problem);
            }
        }

        return null;
    }

    /// <summary>The daily road drives a car every player owns, at a level the shop has, in modes that keep records.</summary>
    public static string? DailyProblem(int car, int level, RunMode[] modes, int daysKept, int carsPerWorld, int levels)
    {
        // Cars count from 0 and levels from 1: with five cars, car 4 passes and car 5 does not,
        // while a level equal to the top one passes.
        if (car < 0 || car >= carsPerWorld || level < 1 || level > levels)
        {
            return "daily road table: a car or level the car shop does not have";
        }

        // Later cars of a line-up cost coins, so a car that is within range can still be one that
        // a player lacks.
        if (car != 0)
        {
            return "daily road table: a car not every player owns (only a world's first is)";
        }

        if (modes.Length == 0 || daysKept <= 0)
        {
            return "daily road table: no modes to take turns, or no days kept";
        }

        foreach (var mode in modes)
        {
            if ((int)mode < 0 || (int)mode >= RunModeTable.Rows.Length || !RunModeTable.Of(mode).KeepsRecords)
            {
                return "daily road table: a mode that keeps no records";
            }
        }

        return null;
    }

    private static bool KnownWorld(WorldDefinition[] worlds, string scene)
    {
        for (var i = 0; i < worlds.Length; i++)
        {
            if (worlds[i].sceneName == scene)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Looks at earlier rows only, so a row is not compared with itself and the later of two equal
    /// rows is the one reported.
    /// </summary>
    private static bool SameMedalsBefore(MedalTargets[] rows, int i)
    {
        for (var j = 0; j < i; j++)
        {
            if (rows[j].SceneName == rows[i].SceneName && rows[j].Mode == rows[i].Mode)
            {
                return true;
            }
        }

        return false;
    }

    private static string? RowProblem(RunModeDefinition[] modes, int i)
    {
        var m = modes[i];
        // Position must equal mode number, so that a mode can serve as an index into the table.
        // The negated ranges also turn away NaN, which fails both comparisons. Keeping full speed
        // after a hit (1) passes only where a crash ends the run. Comparing the two IsNullOrEmpty
        // results demands exactly one of goal caption and hint: both filled or both empty is a
        // problem.
        return (int)m.Mode != i ? "a mode out of its place"
            : string.IsNullOrEmpty(m.Word) || string.IsNullOrEmpty(m.Label) ? "no word or no label"
            : SameWordBefore(modes, i) ? "a second row with this word"
            : m.GapShrinkPerKm < 0f || m.GapShrinkPerKm >= 1f ? "a traffic gap shrink outside 0 to 1 a kilometre"
            : !(m.TightestGap > 0f && m.TightestGap <= 1f) ? "a tightest traffic gap outside 0 to 1"
            : !(m.HitSpeedKept > 0f && m.HitSpeedKept <= 1f) ? "a hit's speed kept outside 0 to 1"
            : m.HitRecoverySeconds < 0f ? "a recovery below 0 seconds"
            : !m.CrashEnds && m.HitSpeedKept >= 1f ? "a hit that neither ends the run nor costs speed"
            : !m.CrashEnds && !(m.BotEndsAfterSeconds > 0f) ? "no crash ending and no time for the bot to end it"
            : string.IsNullOrEmpty(m.Rules) || string.IsNullOrEmpty(m.TimeCaption) ? "no rules line or no time caption"
            : string.IsNullOrEmpty(m.GoalCaption) == string.IsNullOrEmpty(m.GoalHint) ? "neither a goal caption nor a hint, or both"
            : m.HasClock && m.GapShrinkPerKm > 0f ? "a clock and traffic that closes up: the top card shows one goal"
            : m.GapShrinkPerKm > 0f && string.IsNullOrEmpty(m.GoalDoneCaption) ? "traffic that closes up and no caption for when it is done"
            : m.CrashEnds && string.IsNullOrEmpty(m.ReviveHint) ? "a crash ending and no revive line"
            : (m.HasClock || m.GapShrinkPerKm > 0f) && string.IsNullOrEmpty(m.GoalPopUp) ? "a goal to pass and no pop-up for it"
            : null;
    }

    /// <summary>
    /// The comparison is case-sensitive. Earlier rows have already passed the empty-word test, so
    /// two blank words are never reported as duplicates.
    /// </summary>
    private static bool SameWordBefore(RunModeDefinition[] modes, int i)
    {
        for (var j = 0; j < i; j++)
        {
            if (modes[j].Word == modes[i].Word)
            {
                return true;
            }
        }

        return false;
    }

    private static bool SameNameBefore(PaintDefinition[] paints, int i)
    {
        for (var j = 0; j < i; j++)
        {
            if (paints[j].Name == paints[i].Name)
            {
                return true;
            }
        }

        return false;
    }
}
