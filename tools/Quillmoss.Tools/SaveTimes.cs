/*
 * Measures repeated rounds of save, flush and load on the running game, then reduces them to
 * medians, longest times and mean allocations. Measure needs a live GameManager.instance and at
 * least one repeat, as it indexes the sorted samples and divides by the count. Each round really
 * saves and loads, and the file's size is read after the last one.
 */
using System.Diagnostics;
using Quillmoss.State;

namespace Quillmoss.Tools;

/// <summary>
/// The game manager's Save and Load timed inline, one call at a time, with the bytes each allocates on the frame
/// thread; and how long a save takes to reach the disk on the writing thread.
/// </summary>
public sealed class SaveTimes
{
    /// <summary>
    /// Times are in microseconds; the disk figures run from the start of Save, so they include it.
    /// </summary>
    public double saveMedian;
    public double saveLongest;
    public double diskMedian;
    public double diskLongest;
    public double loadMedian;
    public double loadLongest;
    public long saveBytes;
    public long loadBytes;
    public long fileBytes;

    public static SaveTimes Measure(int repeats)
    {
        var game = GameManager.instance!;
        var save = new long[repeats];
        var load = new long[repeats];
        var disk = new long[repeats];
        long saveAlloc = 0;
        long loadAlloc = 0;
        for (var i = 0; i < repeats; i++)
        {
            var a0 = GC.GetAllocatedBytesForCurrentThread();
            var t0 = Stopwatch.GetTimestamp();
            game.Save();
            var t1 = Stopwatch.GetTimestamp();
            var a1 = GC.GetAllocatedBytesForCurrentThread();
            // Flushing before the load's clock starts keeps the wait for the disk out of the load
            // time, and a2, read afterwards, keeps the flush's allocations out of both byte
            // counts.
            SaveFile.Flush();
            var t2 = Stopwatch.GetTimestamp();
            var a2 = GC.GetAllocatedBytesForCurrentThread();
            game.Load();
            var t3 = Stopwatch.GetTimestamp();
            var a3 = GC.GetAllocatedBytesForCurrentThread();
            save[i] = t1 - t0;
            disk[i] = t2 - t0;
            load[i] = t3 - t2;
            saveAlloc += a1 - a0;
            loadAlloc += a3 - a2;
        }

        // Sorting puts the median at repeats / 2 and the longest last; 2000 repeats give indexes
        // 1000 and 1999.
        Array.Sort(save);
        Array.Sort(load);
        Array.Sort(disk);
        return new SaveTimes
        {
            saveMedian = FrameTimes.Microseconds(save[repeats / 2]),
            saveLongest = FrameTimes.Microseconds(save[^1]),
            diskMedian = FrameTimes.Microseconds(disk[repeats / 2]),
            diskLongest = FrameTimes.Microseconds(disk[^1]),
            loadMedian = FrameTimes.Microseconds(load[repeats / 2]),
            loadLongest = FrameTimes.Microseconds(load[^1]),
            saveBytes = saveAlloc / repeats,
            loadBytes = loadAlloc / repeats,
            fileBytes = new FileInfo(Platform.Services.PersistentData.Path + SaveFile.FileName).Length,
        };
    }
}
