/*
 * Turns raw per-frame benchmark numbers into a text table. Write sorts the frame times for the
 * median, p99 and longest step, then walks the frames once to add up allocations, with a separate
 * tally for frames that had no save. Row lays out the cells and Met words each goal check; a
 * missed goal changes only the printed text, since nothing is returned or thrown for it.
 */
using System.Globalization;

namespace Quillmoss.Desktop;

/// <summary>The benchmark's one table: frame steps against their goals, then the save figures.</summary>
public static class BenchTable
{
    /// <summary>
    /// Needs at least one measured frame, because sorted[n / 2] has no element to read when n is 0,
    /// and bytes and savesAt need an entry for each tick.
    /// </summary>
    public static void Write(TextWriter output, FrameTimes frames, SaveTimes saves)
    {
        var n = frames.ticks.Length;
        // A copy is sorted because ticks, bytes and savesAt share the frame number as index;
        // sorting in place would break that match.
        var sorted = (long[])frames.ticks.Clone();
        Array.Sort(sorted);
        var median = FrameTimes.Microseconds(sorted[n / 2]);
        // With n = 10000 this reads index 9900, so 99 frames are ranked above it.
        var p99 = FrameTimes.Microseconds(sorted[Math.Min(n - 1, n * 99 / 100)]);
        var longest = FrameTimes.Microseconds(sorted[^1]);
        long totalBytes = 0;
        var allocating = 0;
        var allocatingWithoutSave = 0;
        long steadyBytes = 0;
        for (var i = 0; i < n; i++)
        {
            totalBytes += frames.bytes[i];
            allocating += frames.bytes[i] > 0 ? 1 : 0;
            if (frames.savesAt[i] == 0)
            {
                allocatingWithoutSave += frames.bytes[i] > 0 ? 1 : 0;
                steadyBytes += frames.bytes[i];
            }
        }

        var c = CultureInfo.InvariantCulture;
        Row(output, "measure", "value", "goal", "met");
        Row(output, "frames measured (after warm-up)", n.ToString(c) + " (+" + WorldBench.WarmUpFrames.ToString(c) + ")", "", "");
        Row(output, "median frame step", median.ToString("0.0", c) + " us", "<= 20 us", Met(median <= WorldBench.MedianGoalMicroseconds));
        Row(output, "p99 frame step", p99.ToString("0.0", c) + " us", "", "");
        // The longest step is held in microseconds: it is divided by 1000 to print, and the
        // millisecond goal is multiplied by 1000 to compare.
        Row(output, "longest frame step", (longest / 1000).ToString("0.000", c) + " ms", "<= 2 ms", Met(longest <= WorldBench.LongestGoalMilliseconds * 1000));
        Row(output, "bytes per frame (mean, all)", (totalBytes / (double)n).ToString("0.0", c), "0", Met(totalBytes == 0));
        Row(output, "frames that allocated", allocating.ToString(c), "0", Met(allocating == 0));
        Row(output, "  of them without a save", allocatingWithoutSave.ToString(c) + " (" + steadyBytes.ToString(c) + " bytes)", "0", Met(allocatingWithoutSave == 0));
        Row(output, "saves during the frames", frames.saves.ToString(c), "", "");
        Row(output, "runs ended and revived", frames.gameOvers.ToString(c), "", "");
        Row(output, "gen-0 collections", frames.collections.ToString(c), "", "");
        Row(output, "save: median / longest", saves.saveMedian.ToString("0.0", c) + " / " + saves.saveLongest.ToString("0.0", c) + " us", "", "");
        Row(output, "load: median / longest", saves.loadMedian.ToString("0.0", c) + " / " + saves.loadLongest.ToString("0.0", c) + " us", "", "");
        Row(output, "save / load bytes allocated", saves.saveBytes.ToString(c) + " / " + saves.loadBytes.ToString(c), "", "");
        Row(output, "save file size", saves.fileBytes.ToString(c) + " bytes", "", "");
    }

    private static string Met(bool met) => met ? "yes" : "NO";

    /// <summary>
    /// PadRight widens but never cuts, so a longer cell pushes its row out of line.
    /// </summary>
    private static void Row(TextWriter output, string a, string b, string c, string d) =>
        output.WriteLine("| " + a.PadRight(34) + " | " + b.PadRight(26) + " | " + c.PadRight(9) + " | " + d.PadRight(3) + " |");
}
