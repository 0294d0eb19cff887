/*
 * Prints the finished results of a balance session as Markdown, in a fixed order: method, row
 * table, progression, upgrade steps, economy, targets and closing note. BalanceSession.Run calls
 * Write last, once every check has added to the missed list, and nothing here changes a verdict.
 * Many numbers in the prose are read from the constants the session uses, so they follow a change;
 * the sentences around them do not. In each table the header, the alignment line and the rows must
 * keep the same number of cells.
 */
using System.Globalization;
using Quillmoss.Autoplay;
using Quillmoss.Tables;

namespace Quillmoss.Tools;

/// <summary>The balance figures as one Markdown page: how it was made, the table, the progression, the targets.</summary>
public static class BalancePage
{
    public static void Write(TextWriter o, int runs, int seed, List<(BalanceRow row, BalanceFigures figures)> results,
        List<BalanceProgression.Outcome> progression, List<string> missed, List<BoosterValue> boosters, List<BalanceStep> steps)
    {
        o.WriteLine("# Play balance");
        o.WriteLine();
        // The command shown must reproduce the page, so both options are named as soon as either
        // differs from its default: 30 runs on seed 22 gives " --runs 30 --seed 22".
        var flags = runs == BalanceSession.DefaultRuns && seed == BalanceSession.DefaultSeed ? "" : " --runs " + runs + " --seed " + seed;
        o.WriteLine("Made by `dotnet run --project tools/Quillmoss.Tools -c Release -- --balance" + flags + " > docs/balance.md`.");
        // With 30 runs this reads 30 per novice row, 60 per expert row and 240 for the first car
        // at level 1. The factors are those BalanceSession.RunsFactor hands out.
        o.WriteLine("The bot plays " + runs + " runs per novice row and " + runs * BalanceSession.ExpertRunsFactor + " per expert row (the first car's level 1, whose shares are checked, "
            + runs * BalanceSession.FirstCarRunsFactor + "; more where a step needs them, below) through the game's own input, headless at a fixed step, on a save that owns");
        o.WriteLine("the row's car at the row's level (speed and turbo), with no boosters and no revives. `expert` is the bot as it");
        // Read from the profile itself, so the text follows a change of the bot's reaction time.
        o.WriteLine("plays everywhere else (it steers " + AutoplaySettings.Expert().reactionSeconds.ToString("0.0#", CultureInfo.InvariantCulture)
            + " s late, pushes the throttle while its lane is clear, reads a signalling car as already in the lane it signals for, and skims");
        o.WriteLine("traffic for close calls to keep its combo); `novice` steers " + AutoplaySettings.Novice().reactionSeconds.ToString("0.0#", CultureInfo.InvariantCulture)
            + " s late, now and then heads for a worse lane, pushes only on a long clear road, brakes late and misreads an indicator now and then. Seconds are running");
        o.WriteLine("seconds (no countdown, no revive offer); \"top distance\" is the largest share of runs that ended at one whole-metre");
        o.WriteLine("distance; \"truck\" is the share of run time in the special truck; km/h is the car's cruising speed as the metres count it.");
        // The pace is converted to km/h just as BalanceRow.KilometresPerHour does it, so it can be
        // compared with the table's km/h column.
        o.WriteLine("\"close calls\" counts the traffic passed close beside the car, each adding " + N(RunTuning.CloseCallLeastSeconds) + " to "
            + N(RunTuning.CloseCallMostSeconds) + " s to the clock at a road speed of " + N(RunTuning.CloseCallPace)
            + " (" + N(RunTuning.CloseCallPace * RoadTuning.DistancePerSpeed * 3.6f) + " km/h), the more the closer, and in proportion to the speed;");
        o.WriteLine("the novice keeps to the middle of its lane. \"score\" is the run's score, \"top km/h\" the fastest it drove (nitro included),");
        o.WriteLine("\"p10–p90 s\" the spread of run lengths from the tenth to the ninetieth percentile.");
        // These seeds are typed in, so a new tuning has to be added by hand. The progression saves
        // follow from the page seed times 100 plus 0 to 2: seed 5 gives 500 to 502.
        o.WriteLine("The throttle, traffic density, score and overtake numbers were tuned on seed 5 (its progression saves 500 to 502); the");
        o.WriteLine("older numbers on seeds 1, 3, 5, 7, 9 and 11 to 18; the two-way roads' traffic gap and the no-coin missions, after the");
        o.WriteLine("twenty cars, on seeds 5 and 7 (progression saves 500 to 502 and 700 to 702); the paired upgrade steps and the expert's");
        o.WriteLine("brake, on seeds 5 and 7. Seed " + BalanceSession.DefaultSeed + " was used for none of them, and neither was seed " + PublishedSeed
            + ". This page's seed: " + seed + ".");
        o.WriteLine();
        // Holds because BalanceSession.RoadSeed depends on the page's seed, the world and the
        // run's number, but not on the car, level or profile.
        o.WriteLine("Run k of every row of a world drives the same road seed (traffic, pick-ups and the bot's own hand start from it as PLAY is");
        o.WriteLine("pressed), so two rows differ by their car, not by their luck; \"runs\" is how many the row played.");
        o.WriteLine();
        o.WriteLine("| profile | world | car | level | runs | km/h | median s | p10–p90 s | median m | score | top km/h | checkpoints | coins | close calls | crash endings | truck | top distance |");
        o.WriteLine("|---|---|---|---:|---:|---:|---:|---:|---:|---:|---:|---:|---:|---:|---:|---:|---:|");
        // Rows keep the order of BalanceSession.Rows, the experts of every world before the
        // novices. The runs column is the number really played: higher where a step asked for more
        // pairs, lower where the bot stopped short. A row without runs prints zeros.
        foreach (var (row, f) in results)
        {
            o.WriteLine("| " + row.Profile + " | " + WorldTable.Worlds[row.world].worldName + " | " + CarTable.ForWorld(row.world)[row.car].carName
                + " | " + row.Level + " | " + f.runs + " | " + N(row.KilometresPerHour) + " | " + N(f.medianSeconds) + " | " + N(f.p10Seconds) + "–" + N(f.p90Seconds)
                + " | " + N(f.medianMetres) + " | " + N(f.medianScore) + " | " + N(f.medianTopKmh)
                + " | " + N(f.medianCheckpoints) + " | " + N(f.medianCoins) + " | " + N(f.medianCloseCalls) + " | " + BalanceFigures.Percent(f.crashShare)
                + " | " + BalanceFigures.Percent(f.truckShare) + " | " + BalanceFigures.Percent(f.topDistanceShare) + " |");
        }

        o.WriteLine();
        o.WriteLine("## Progression from a fresh save");
        o.WriteLine();
        o.WriteLine("The expert shops, claims and plays toward its current mission (it crashes on purpose when the mission asks).");
        o.WriteLine();
        // One column per world follows the five fixed ones, in the header and in the alignment
        // line. The cells below come from openedAfter, which is sized by the save's worlds, so the
        // two counts must agree.
        o.WriteLine("| seed | runs played | level | missions | longest on one mission | " + string.Join(" | ", WorldTable.Worlds.Select(static w => w.worldName + " open after")) + " |");
        o.WriteLine("|---:|---:|---:|---:|---|" + string.Concat(Enumerable.Repeat("---:|", WorldTable.Worlds.Length)));
        foreach (var p in progression)
        {
            // A world open from the start shows "0 runs", and −1 shows "never".
            o.WriteLine("| " + p.seed + " | " + p.runs + " | " + p.level + " | " + p.missions + " | " + p.longestRuns + " runs: \"" + p.longestMission + "\" | "
                + string.Join(" | ", p.openedAfter.Select(static r => r < 0 ? "never" : r + " runs")) + " |");
        }

        WriteSteps(o, steps, runs);
        BalanceEconomy.Write(o, results, progression, boosters);
        o.WriteLine();
        o.WriteLine("## Targets");
        o.WriteLine();
        // With nothing missed the loop below prints nothing, so this sentence keeps the section
        // from being empty.
        if (missed.Count == 0)
        {
            o.WriteLine("Every target is met.");
        }

        foreach (var line in missed)
        {
            o.WriteLine("- missed: " + line);
        }

        BalanceEconomy.Closing(o, results, progression, boosters);
    }

    private static void WriteSteps(TextWriter o, List<BalanceStep> steps, int runs)
    {
        o.WriteLine();
        o.WriteLine("## Upgrade steps");
        o.WriteLine();
        o.WriteLine("Each step (a car's next level; the next car at level 1 and at level " + ShopTuning.MaxLevel + ") is judged on the paired runs of its two rows:");
        o.WriteLine("the differences run by run on the same road seed, their Hodges–Lehmann shift (the median of the pairwise means of the");
        // The 5 % chance of error is shared evenly among the looks, so that looking again does not
        // raise the total. With 4 looks each would get 1.25 %, printed as 98.75 %.
        o.WriteLine("differences) and its bounds from the signed-rank statistic, one-sided at " + (100f - 5f / BalanceSteps.Looks).ToString("0.##", CultureInfo.InvariantCulture)
            + " %. A step raises a figure when the lower bound is above 0.");
        var first = runs * BalanceSession.ExpertRunsFactor;
        o.WriteLine("A step undecided in any figure (its bounds on both sides of 0) is looked at again on twice the pairs, both rows playing");
        // The shift doubles the pairs once for each look after the first. From 60 pairs, 4 looks
        // would end at 60 × 8 = 480. The first three counts are written out, so a change of Looks
        // moves only the last one and the sentence needs rereading.
        o.WriteLine("the next road seeds: " + first + ", " + first * 2 + ", " + first * 4 + " and at most " + (first << (BalanceSteps.Looks - 1))
            + " pairs, so a tie passes at most one time in twenty. The target:");
        o.WriteLine("every step raises seconds, metres and score; \"pairs\" is the runs its verdict was made on.");
        o.WriteLine();
        o.WriteLine("| world | from | to | pairs | seconds | metres | score | |");
        o.WriteLine("|---|---|---|---:|---:|---:|---:|---|");
        foreach (var step in steps)
        {
            // Both cars are looked up in the After row's world, which relies on a step staying
            // within one world.
            var cars = CarTable.ForWorld(step.After.world);
            // The pair count is taken from the seconds comparison and stands for the whole step.
            o.WriteLine("| " + WorldTable.Worlds[step.After.world].worldName + " | " + cars[step.Before.car].carName + " " + step.Before.Level
                + " | " + cars[step.After.car].carName + " " + step.After.Level + " | " + step.Seconds.Pairs
                + " | " + BalanceTargets.Shift(step.Seconds, "s") + " | " + BalanceTargets.Shift(step.Metres, "m") + " | " + BalanceTargets.Shift(step.Score, "")
                + " | " + (step.Raises ? "raises" : "missed") + " |");
        }
    }

    /// <summary>The seed of the committed docs/balance.md, used for no tuning.</summary>
    public const int PublishedSeed = 8123;

    /// <summary>
    /// At most one decimal, always with a point whatever the machine's culture, so pages made on
    /// different machines can be compared: 12.34 gives "12.3" and 12 gives "12".
    /// </summary>
    private static string N(float v) => v.ToString("0.#", CultureInfo.InvariantCulture);
}
