/*
 * Measures whole frames of a headless game from outside. Measure first warms the host up, then
 * steps it frame by frame and stores the differences in time, bytes, save requests and collections
 * at that frame's index, so the arrays line up with each other. Totals and scene averages are
 * gathered in the same loop.
 */
using System.Diagnostics;
using Quillmoss.Autoplay;
using Quillmoss.Platform.Hosting;
using Quillmoss.State;

namespace Quillmoss.Tools;

/// <summary>Each frame step's time and the bytes it allocated, with the saves, revives and collections seen.</summary>
public sealed class FrameTimes
{
    public long[] ticks = Array.Empty<long>();
    public long[] bytes = Array.Empty<long>();
    public int[] savesAt = Array.Empty<int>();
    public int[] gcAt = Array.Empty<int>();
    public bool[] crashAt = Array.Empty<bool>();
    public bool[] missionAt = Array.Empty<bool>();
    public int saves;
    public int collections;
    public int gameOvers;
    public double liveColliders;
    public double traffic;

    /// <summary>Wall time the warm-up lasts at least: the runtime optimizes hot code only after a while, as a player's game would have.</summary>
    public const double WarmUpSeconds = 2.0;

    public static FrameTimes Measure(HeadlessHost host, int frames, int warmUp)
    {
        WarmUp(host, warmUp);
        // The arrays are allocated before the first reading, so they do not show up in any frame's
        // bytes.
        var result = new FrameTimes { ticks = new long[frames], bytes = new long[frames], savesAt = new int[frames], gcAt = new int[frames], crashAt = new bool[frames], missionAt = new bool[frames] };
        var savesBefore = SaveWatch.Requested;
        var gcBefore = GC.CollectionCount(0);
        var wasOver = false;
        var game = GameManager.instance!;
        for (var i = 0; i < frames; i++)
        {
            var m0 = game.missionsCompleted;
            var s0 = SaveWatch.Requested;
            var g0 = GC.CollectionCount(0);
            // The timestamps sit closest to the frame, so the allocation queries are not part of
            // its time.
            var a0 = GC.GetAllocatedBytesForCurrentThread();
            var t0 = Stopwatch.GetTimestamp();
            host.Frame();
            var t1 = Stopwatch.GetTimestamp();
            var a1 = GC.GetAllocatedBytesForCurrentThread();
            result.ticks[i] = t1 - t0;
            result.bytes[i] = a1 - a0;
            result.savesAt[i] = SaveWatch.Requested - s0;
            result.gcAt[i] = GC.CollectionCount(0) - g0;
            var over = game.gameOver;
            // Marks only the frame where the game turns over: if it stays over from frame 40 to
            // 45, frame 40 alone is marked.
            result.crashAt[i] = over && !wasOver;
            result.missionAt[i] = game.missionsCompleted != m0;
            result.gameOvers += result.crashAt[i] ? 1 : 0;
            wasOver = over;
            // Sampled after the frame's readings, so the walk is not charged to it. Each sample is
            // weighted by 50 / frames: over 1000 frames, 20 samples add a twentieth each.
            if (i % 50 == 0)
            {
                FrameProfile.CountColliders(out _, out var live, out _);
                result.liveColliders += live / (frames / 50.0);
                result.traffic += FrameProfile.CountTraffic() / (frames / 50.0);
            }
        }

        result.saves = SaveWatch.Requested - savesBefore;
        result.collections = GC.CollectionCount(0) - gcBefore;
        return result;
    }

    private static void WarmUp(HeadlessHost host, int frames)
    {
        var start = Stopwatch.GetTimestamp();
        host.Run(frames);
        // The time already spent on the requested frames counts toward the minimum; batches of 60
        // fill up the rest.
        while (Stopwatch.GetElapsedTime(start).TotalSeconds < WarmUpSeconds)
        {
            host.Run(60);
        }

        // Let the background compiler finish what the warm-up queued.
        Thread.Sleep(300);
    }

    /// <summary>
    /// At 10,000,000 ticks a second, 25,000 ticks are 2,500 microseconds. The double factor keeps
    /// the product from overflowing a long.
    /// </summary>
    public static double Microseconds(long ticks) => ticks * 1_000_000.0 / Stopwatch.Frequency;
}
