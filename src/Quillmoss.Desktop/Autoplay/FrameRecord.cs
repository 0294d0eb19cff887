using System.Globalization;

namespace Quillmoss.Desktop;

/// <summary>One frame of the frame log: its time, what it did, and the likeliest reason when it was slow.</summary>
public struct FrameRecord
{
    // A label or two changes most frames (the clock, the distance); a whole panel's worth is worth naming.
    private const int LabelsWorthNaming = 4;

    public float ms;
    public float mainCpuMs;
    public float processCpuMs;
    public float jitMs;
    public byte preempted;
    public byte uploads;
    public byte labels;
    public byte saves;
    public byte loads;
    public byte collections;
    public short runnable;

    public static FrameRecord Between(float ms, in FrameCounters from, in FrameCounters to) => new()
    {
        ms = ms,
        mainCpuMs = (to.mainCpuMicroseconds - from.mainCpuMicroseconds) / 1000f,
        processCpuMs = (to.processCpuMicroseconds - from.processCpuMicroseconds) / 1000f,
        jitMs = (to.jitMicroseconds - from.jitMicroseconds) / 1000f,
        preempted = Small(to.preempted - from.preempted),
        uploads = Small(to.uploads - from.uploads),
        labels = Small(to.labels - from.labels),
        saves = Small(to.saves - from.saves),
        loads = Small(to.loads - from.loads),
        collections = Small(to.collections - from.collections),
        runnable = -1,
    };

    public readonly string Line(int frame) => string.Create(CultureInfo.InvariantCulture,
        $"{frame},{ms:0.###},{mainCpuMs:0.###},{processCpuMs:0.###},{jitMs:0.###},{preempted},{uploads},{labels},{saves},{loads},{collections},{runnable}");

    /// <summary>
    /// What made the frame long: a scene load, a collection, uploads or a save first; else whether the main thread
    /// was working (its CPU time fills the frame) or waiting — on the drawing threads or, when the system took the
    /// CPU from it or the machine has more runnable tasks than cores, on the rest of the machine.
    /// </summary>
    public readonly string Cause()
    {
        var inv = CultureInfo.InvariantCulture;
        var parts = new List<string>();
        if (loads > 0)
        {
            parts.Add("scene switch (built and uploaded behind the loading screen)");
        }

        if (collections > 0)
        {
            parts.Add(string.Create(inv, $"{collections} collection(s)"));
        }

        if (uploads > 0)
        {
            parts.Add(string.Create(inv, $"{uploads} upload(s)"));
        }

        if (labels >= LabelsWorthNaming)
        {
            parts.Add(string.Create(inv, $"{labels} label picture(s) drawn"));
        }

        if (jitMs >= 1f)
        {
            parts.Add(string.Create(inv, $"{jitMs:0.0} ms on this thread compiling code run for the first time"));
        }

        if (saves > 0)
        {
            parts.Add(string.Create(inv, $"{saves} save(s) handed to the worker"));
        }

        var busy = runnable > Environment.ProcessorCount;
        var what = mainCpuMs >= ms * 0.6f ? "main thread working"
            : busy || preempted > 0 ? "main thread waiting on a busy machine"
            : "main thread waiting on the drawing threads";
        parts.Add(string.Create(inv,
            $"{what}: main thread {mainCpuMs:0.0} ms on the CPU, process {processCpuMs:0.0} ms, preempted {preempted}x, {runnable} runnable on {Environment.ProcessorCount} cores"));
        return string.Join("; ", parts);
    }

    private static byte Small(long value) => (byte)Math.Clamp(value, 0, 255);
}
