/*
 * Takes one snapshot of counters that only mean something when subtracted: FrameLog calls Read at
 * each mark, keeps the result, and FrameRecord.Between turns two neighbouring snapshots into one
 * frame's figures.
 */
using Quillmoss.Autoplay;

namespace Quillmoss.Desktop;

/// <summary>The running totals the frame log reads at each frame's start; a frame is the difference of two.</summary>
public readonly struct FrameCounters
{
    public readonly long mainCpuMicroseconds;
    public readonly long processCpuMicroseconds;
    public readonly long preempted;
    public readonly int uploads;
    /// <summary>
    /// Saves asked for, not saves written, so the cost lands on the frame that asked.
    /// </summary>
    public readonly int saves;
    public readonly int loads;
    public readonly int collections;
    public readonly long jitMicroseconds;
    public readonly int labels;

    private FrameCounters(long mainCpu, long processCpu, long preempted, int uploads, int saves, int loads, int collections, long jit)
    {
        jitMicroseconds = jit;
        // Read here rather than passed in, unlike the other totals.
        labels = GpuUploads.LabelBakes;
        mainCpuMicroseconds = mainCpu;
        processCpuMicroseconds = processCpu;
        this.preempted = preempted;
        this.uploads = uploads;
        this.saves = saves;
        this.loads = loads;
        this.collections = collections;
    }

    public static FrameCounters Read(int loads)
    {
        ThreadTimes.Read(out var cpu, out var preempted);
        var process = (long)Environment.CpuUsage.TotalTime.TotalMicroseconds;
        var gcs = GC.CollectionCount(0) + GC.CollectionCount(1) + GC.CollectionCount(2);
        // Covers the calling thread only, so Read must run on the same thread each time for
        // differences to hold.
        var jit = (long)System.Runtime.JitInfo.GetCompilationTime(currentThread: true).TotalMicroseconds;
        return new FrameCounters(cpu, process, preempted, GpuUploads.Count, SaveWatch.Requested, loads, gcs, jit);
    }
}
