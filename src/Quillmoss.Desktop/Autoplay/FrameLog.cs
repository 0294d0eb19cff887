using System.Diagnostics;
using System.Globalization;
using Quillmoss.Autoplay;
using Quillmoss.Platform.Objects;

namespace Quillmoss.Desktop;

/// <summary>
/// --frame-log FILE: the time from one frame's start to the next, and what happened in between: saves written,
/// scenes loaded, garbage collections, uploads to the GPU, and how much of it the main thread and the whole process
/// spent on the CPU. Writes every frame to FILE and prints the figures and each slow frame with its cause.
/// </summary>
public sealed class FrameLog
{
    public const double SlowMilliseconds = 33.0;
    public const string Header = "frame,ms,main_cpu_ms,process_cpu_ms,jit_ms,preempted,uploads,labels,saves,scene_loads,collections,runnable";
    private const int Capacity = 1 << 21;

    private readonly string path;
    private readonly FrameRecord[] frames = new FrameRecord[Capacity];
    private readonly long started = Stopwatch.GetTimestamp();
    private readonly int[] collectionsAtStart = Collections();
    private int count;
    private long last;
    private FrameCounters before;
    private int loadCount;
    private DateTime firstShown;

    public FrameLog(string path)
    {
        this.path = path;
    }

    public void Attach() => Scenes.Loaded += (_, _) => loadCount++;

    /// <summary>The start of a frame: the frame before it ends here.</summary>
    public void Mark()
    {
        var now = Stopwatch.GetTimestamp();
        var counters = FrameCounters.Read(loadCount);
        if (last != 0 && count < Capacity)
        {
            var ms = (float)Stopwatch.GetElapsedTime(last, now).TotalMilliseconds;
            if (count == 0)
            {
                // The start-up's figure: a launcher that notes the wall clock before it starts us can subtract.
                firstShown = DateTime.UtcNow;
            }

            frames[count] = FrameRecord.Between(ms, before, counters);
            if (ms > SlowMilliseconds)
            {
                // Read after the fact, and only for slow frames: the machine's runnable tasks just now.
                frames[count].runnable = MachineLoad.Runnable();
            }

            count++;
        }

        last = now;
        before = counters;
    }

    public void Write(TextWriter summary)
    {
        OutputFile.Write(path, stream =>
        {
            using var file = new StreamWriter(stream, leaveOpen: true);
            file.WriteLine(Header);
            for (var i = 0; i < count; i++)
            {
                file.WriteLine(frames[i].Line(i + 1));
            }
        });

        if (count == 0)
        {
            summary.WriteLine("frame log: no frames");
            return;
        }

        var sorted = new float[count];
        for (var i = 0; i < count; i++)
        {
            sorted[i] = frames[i].ms;
        }

        Array.Sort(sorted);
        var inv = CultureInfo.InvariantCulture;
        summary.WriteLine(string.Create(inv,
            $"frame log: {count} frames, median {Percentile(sorted, 0.5):0.00} ms, p99 {Percentile(sorted, 0.99):0.00} ms, longest {sorted[^1]:0.00} ms, saves {SaveWatch.Requested}, scene loads {loadCount}"));
        WriteCollections(summary);
        var launched = Process.GetCurrentProcess().StartTime.ToUniversalTime();
        summary.WriteLine(string.Create(inv,
            $"frame log: first frame shown at unix {new DateTimeOffset(firstShown).ToUnixTimeMilliseconds()} ms, {(firstShown - launched).TotalMilliseconds:0} ms after the process started"));
        var slow = 0;
        for (var i = 0; i < count; i++)
        {
            if (frames[i].ms > SlowMilliseconds)
            {
                slow++;
                var first = i == 0 ? "the first menu frame (the game's start), " : "";
                summary.WriteLine(string.Create(inv, $"  slow frame {i + 1}: {frames[i].ms:0.0} ms, {first}{frames[i].Cause()}"));
            }
        }

        summary.WriteLine(string.Create(inv, $"frame log: {slow} frames over {SlowMilliseconds} ms; load average {MachineLoad.Average()}"));
    }

    private void WriteCollections(TextWriter summary)
    {
        var minutes = Stopwatch.GetElapsedTime(started).TotalMinutes;
        var now = Collections();
        var gen0 = now[0] - collectionsAtStart[0];
        var gen1 = now[1] - collectionsAtStart[1];
        var gen2 = now[2] - collectionsAtStart[2];
        var info = GC.GetGCMemoryInfo(GCKind.Any);
        summary.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"frame log: {minutes:0.0} min, collections gen0 {gen0}, gen1 {gen1}, gen2 {gen2} ({(gen0 + gen1 + gen2) / Math.Max(minutes, 1e-9):0.00} a minute), longest pause of the last one {LongestPause(info):0.0} ms, pause time {GC.GetTotalPauseDuration().TotalMilliseconds:0.0} ms in all, {(System.Runtime.GCSettings.IsServerGC ? "server" : "workstation")} GC, {System.Runtime.GCSettings.LatencyMode}"));
    }

    private static double LongestPause(GCMemoryInfo info)
    {
        var longest = 0.0;
        foreach (var pause in info.PauseDurations)
        {
            longest = Math.Max(longest, pause.TotalMilliseconds);
        }

        return longest;
    }

    // Collections of each generation only (a gen1 collection also counts as gen0 in CollectionCount).
    private static int[] Collections()
    {
        var g2 = GC.CollectionCount(2);
        var g1 = GC.CollectionCount(1) - g2;
        return [GC.CollectionCount(0) - g1 - g2, g1, g2];
    }

    private static double Percentile(float[] sorted, double p) => sorted[Math.Min(sorted.Length - 1, (int)(p * sorted.Length))];
}
