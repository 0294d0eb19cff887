/*
 * Turns the measurements of a finished benchmark into text: Write prints the summary table, and
 * WriteSlowest lists the worst frames one by one. Both read the parallel arrays of FrameTimes,
 * where one index means the same frame in each, and neither changes them. Time figures come from
 * sorted ticks, while allocation figures come from passes over the frames in their recorded order.
 * Rows with a goal also show whether it was met.
 */
using System.Globalization;
using Quillmoss.Run;

namespace Quillmoss.Tools;

/// <summary>The benchmark's one table: frame steps against their goals, then the save figures.</summary>
public static class BenchTable
{
    /// <summary>
    /// Needs at least one measured frame, since the median, the p99 and the longest step are read
    /// straight from the sorted array.
    /// </summary>
    public static void Write(TextWriter output, FrameTimes frames, SaveTimes saves)
    {
        var n = frames.ticks.Length;
        // Sorts a copy, because sorting the ticks in place would break their match by index with
        // bytes, savesAt and the other arrays.
        var sorted = (long[])frames.ticks.Clone();
        Array.Sort(sorted);
        // For an even count this takes the upper of the two middle values: index 500 of 1000
        // frames.
        var median = FrameTimes.Microseconds(sorted[n / 2]);
        // With 1000 frames this is index 990, which leaves nine slower frames above it.
        var p99 = FrameTimes.Microseconds(sorted[Math.Min(n - 1, n * 99 / 100)]);
        var longest = FrameTimes.Microseconds(sorted[^1]);
        long totalBytes = 0;
        var allocating = 0;
        var allocatingWithSave = 0;
        var allocatingAtCrash = 0;
        long crashBytes = 0;
        var allocatingAtMission = 0;
        long missionBytes = 0;
        var allocatingSteady = 0;
        long steadyBytes = 0;
        for (var i = 0; i < n; i++)
        {
            // Kept as 0 or 1 so that it can be added to several counters without a branch for
            // each.
            var allocated = frames.bytes[i] > 0 ? 1 : 0;
            totalBytes += frames.bytes[i];
            allocating += allocated;
            // Saves are counted apart from the split below, so a frame with a save also appears as
            // a crash, mission or steady frame.
            allocatingWithSave += frames.savesAt[i] > 0 ? allocated : 0;
            // Each frame falls in exactly one of three groups, and a crash takes precedence over a
            // mission done in the same frame. The three counts therefore add up to allocating, and
            // their bytes to totalBytes.
            if (frames.crashAt[i])
            {
                allocatingAtCrash += allocated;
                crashBytes += frames.bytes[i];
            }
            else if (frames.missionAt[i])
            {
                allocatingAtMission += allocated;
                missionBytes += frames.bytes[i];
            }
            else
            {
                allocatingSteady += allocated;
                steadyBytes += frames.bytes[i];
            }
        }

        // A second view of the same frames by size, so these overlap the groups above and must not
        // be added to them.
        long bigBytes = 0;
        var big = 0;
        for (var i = 0; i < n; i++)
        {
            if (frames.bytes[i] >= BigAllocation)
            {
                big++;
                bigBytes += frames.bytes[i];
            }
        }

        var c = CultureInfo.InvariantCulture;
        Row(output, "measure", "value", "goal", "met");
        Row(output, "frames measured (after warm-up)", n.ToString(c) + " (after " + WorldBench.WarmUpFrames.ToString(c) + "+ frames, " + FrameTimes.WarmUpSeconds.ToString(c) + " s)", "", "");
        // Goal texts are literals, while the verdict uses the WorldBench constants; changing a
        // goal means changing both.
        Row(output, "median frame step", median.ToString("0.0", c) + " us", "<= 20 us", Met(median <= WorldBench.MedianGoalMicroseconds));
        Row(output, "p99 frame step", p99.ToString("0.0", c) + " us", "", "");
        // The value is held in microseconds: it is divided by 1000 for display, and the
        // millisecond goal is multiplied by 1000 for the comparison.
        Row(output, "longest frame step", (longest / 1000).ToString("0.000", c) + " ms", "<= 2 ms", Met(longest <= WorldBench.LongestGoalMilliseconds * 1000));
        Row(output, "bytes per frame (mean, all)", (totalBytes / (double)n).ToString("0.00", c), "", "");
        Row(output, "frames that allocated", allocating.ToString(c), "", "");
        Row(output, "  of them frames with a save", allocatingWithSave.ToString(c), "", "");
        Row(output, "  of them the frame of a crash", allocatingAtCrash.ToString(c) + " (" + crashBytes.ToString(c) + " bytes)", "", "");
        Row(output, "  of them the frame a mission was done", allocatingAtMission.ToString(c) + " (" + missionBytes.ToString(c) + " bytes)", "", "");
        // Only steady frames carry an allocation goal; one that allocates a single byte turns the
        // verdict to NO.
        Row(output, "  of them steady frames", allocatingSteady.ToString(c) + " (" + steadyBytes.ToString(c) + " bytes)", "0", Met(allocatingSteady == 0));
        Row(output, "  of them >= 4 KB (pools growing)", big.ToString(c) + " (" + bigBytes.ToString(c) + " bytes)", "", "");
        Row(output, "pool copies made mid-run (whole bench)", PoolLists.Grown.ToString(c), "", "");
        Row(output, "saves asked for during the frames", frames.saves.ToString(c), "", "");
        Row(output, "runs ended and revived", frames.gameOvers.ToString(c), "", "");
        Row(output, "live colliders / traffic cars (mean)", frames.liveColliders.ToString("0.0", c) + " / " + frames.traffic.ToString("0.0", c), "", "");
        Row(output, "gen-0 collections", frames.collections.ToString(c), "", "");
        Row(output, "save in the frame: median / longest", saves.saveMedian.ToString("0.0", c) + " / " + saves.saveLongest.ToString("0.0", c) + " us", "", "");
        Row(output, "save on disk: median / longest", saves.diskMedian.ToString("0.0", c) + " / " + saves.diskLongest.ToString("0.0", c) + " us", "", "");
        Row(output, "load: median / longest", saves.loadMedian.ToString("0.0", c) + " / " + saves.loadLongest.ToString("0.0", c) + " us", "", "");
        Row(output, "save / load bytes allocated", saves.saveBytes.ToString(c) + " / " + saves.loadBytes.ToString(c), "", "");
        Row(output, "save file size", saves.fileBytes.ToString(c) + " bytes", "", "");
    }

    /// <summary>A frame that allocates this much is cloning road objects: a pool grew.</summary>
    private const long BigAllocation = 4096;

    /// <summary>The slowest frames and what happened in them.</summary>
    public static void WriteSlowest(TextWriter output, FrameTimes frames, int count)
    {
        // Sorts frame indexes rather than times, so each line can still look up the saves, bytes
        // and collections of its frame.
        var order = new int[frames.ticks.Length];
        for (var i = 0; i < order.Length; i++)
        {
            order[i] = i;
        }

        // Comparing b with a puts the longest first. Array.Sort is not stable, so frames with
        // equal ticks may come in either order.
        Array.Sort(order, (a, b) => frames.ticks[b].CompareTo(frames.ticks[a]));
        var c = CultureInfo.InvariantCulture;
        output.WriteLine("slowest frame steps:");
        // A count above the number of frames prints them all.
        for (var k = 0; k < Math.Min(count, order.Length); k++)
        {
            var i = order[k];
            // Frame numbers are printed from 1, so index 0 appears as frame 1.
            output.WriteLine(string.Create(c,
                $"  frame {i + 1}: {FrameTimes.Microseconds(frames.ticks[i]):0} us, {frames.savesAt[i]} save(s), {frames.bytes[i]} bytes allocated{(frames.gcAt[i] > 0 ? ", a collection" : "")}"));
        }
    }

    private static string Met(bool met) => met ? "yes" : "NO";

    /// <summary>
    /// Pads but never cuts: a text longer than its column pushes the rest of that row to the right.
    /// </summary>
    private static void Row(TextWriter output, string a, string b, string c, string d) =>
        output.WriteLine("| " + a.PadRight(34) + " | " + b.PadRight(26) + " | " + c.PadRight(9) + " | " + d.PadRight(3) + " |");
}
