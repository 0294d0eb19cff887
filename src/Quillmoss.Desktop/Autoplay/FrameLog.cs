using Quillmoss.Tools;
using Quillmoss.Autoplay;
using System.Diagnostics;
using System.Globalization;
using Quillmoss.Platform;

namespace Quillmoss.Desktop;

/// <summary>
/// --frame-log FILE: the time from one frame's start to the next, and what happened in between: saves written,
/// scenes loaded, garbage collections. Writes every frame to FILE and prints the figures and each slow frame.
/// </summary>
public sealed class FrameLog
{
    public const double SlowMilliseconds = 33.0;
    private const int Capacity = 1 << 21;

    private readonly string path;
    private readonly float[] milliseconds = new float[Capacity];
    private readonly byte[] saves = new byte[Capacity];
    private readonly byte[] loads = new byte[Capacity];
    private readonly byte[] collections = new byte[Capacity];
    private int count;
    private long last;
    private int lastSaves;
    private int loadCount;
    private int lastLoads;
    private int lastCollections;

    public FrameLog(string path)
    {
        this.path = path;
    }

    public void Attach() => Scenes.Loaded += (_, _) => loadCount++;

    /// <summary>The start of a frame: the frame before it ends here.</summary>
    public void Mark()
    {
        var now = Stopwatch.GetTimestamp();
        var gcs = GC.CollectionCount(0) + GC.CollectionCount(1) + GC.CollectionCount(2);
        if (last != 0 && count < Capacity)
        {
            milliseconds[count] = (float)Stopwatch.GetElapsedTime(last, now).TotalMilliseconds;
            saves[count] = (byte)Math.Min(255, SaveWatch.Requested - lastSaves);
            loads[count] = (byte)Math.Min(255, loadCount - lastLoads);
            collections[count] = (byte)Math.Min(255, gcs - lastCollections);
            count++;
        }

        last = now;
        lastSaves = SaveWatch.Requested;
        lastLoads = loadCount;
        lastCollections = gcs;
    }

    public void Write(TextWriter summary)
    {
        using (var file = new StreamWriter(path))
        {
            file.WriteLine("frame,ms,saves,scene_loads,collections");
            for (var i = 0; i < count; i++)
            {
                file.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{i + 1},{milliseconds[i]:0.###},{saves[i]},{loads[i]},{collections[i]}"));
            }
        }

        if (count == 0)
        {
            summary.WriteLine("frame log: no frames");
            return;
        }

        var sorted = milliseconds.AsSpan(0, count).ToArray();
        Array.Sort(sorted);
        summary.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"frame log: {count} frames, median {Percentile(sorted, 0.5):0.00} ms, p99 {Percentile(sorted, 0.99):0.00} ms, longest {sorted[^1]:0.00} ms, saves {SaveWatch.Requested}, scene loads {loadCount}"));
        var slow = 0;
        for (var i = 0; i < count; i++)
        {
            if (milliseconds[i] > SlowMilliseconds)
            {
                slow++;
                summary.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"  slow frame {i + 1}: {milliseconds[i]:0.0} ms, {Cause(i)}"));
            }
        }

        summary.WriteLine(string.Create(CultureInfo.InvariantCulture, $"frame log: {slow} frames over {SlowMilliseconds} ms"));
    }

    private string Cause(int i)
    {
        var parts = new List<string>();
        if (loads[i] > 0)
        {
            parts.Add("scene load");
        }

        if (collections[i] > 0)
        {
            parts.Add(collections[i] + " collection(s)");
        }

        if (saves[i] > 0)
        {
            parts.Add(saves[i] + " save(s)");
        }

        return parts.Count > 0 ? string.Join(", ", parts) : "no save, load or collection";
    }

    private static double Percentile(float[] sorted, double p) => sorted[Math.Min(sorted.Length - 1, (int)(p * sorted.Length))];
}
