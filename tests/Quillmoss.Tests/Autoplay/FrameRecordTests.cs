/*
 * Builds frame records by hand and checks the text that Cause gives for them. Each row of Frames
 * pairs a record with phrases that must appear and phrases that must not; the order of the phrases
 * is not checked.
 */
using Quillmoss.Desktop;
using Xunit;

namespace Quillmoss.Tests.Autoplay;

/// <summary>A slow frame in the frame log is put down to what happened in it, first things first.</summary>
public sealed class FrameRecordTests
{
    /// <summary>
    /// The main thread's CPU time against the frame's length separates working from waiting: 200 of
    /// 250 ms is working, 4 of 60 ms is waiting. The runnable row adds 5 to the processor count, so
    /// it exceeds the cores of whatever machine runs the test.
    /// </summary>
    public static TheoryData<FrameRecord, string[], string[]> Frames => new()
    {
        { Frame(250f, 200f, loads: 1, uploads: 37), ["scene switch", "37 upload(s)", "main thread working"], ["waiting"] },
        { Frame(60f, 4f, collections: 2), ["2 collection(s)", "main thread waiting on the drawing threads"], ["scene switch"] },
        { Frame(60f, 4f, preempted: 12), ["main thread waiting on a busy machine", "preempted 12x"], ["collection"] },
        { Frame(60f, 4f, runnable: (short)(Environment.ProcessorCount + 5)), ["main thread waiting on a busy machine"], ["working"] },
        { Frame(90f, 70f, jit: 55f), ["55.0 ms on this thread compiling", "main thread working"], ["upload"] },
        { Frame(40f, 3f, saves: 1), ["1 save(s) handed to the worker"], ["busy machine", "label"] },
        { Frame(70f, 50f, labels: 12), ["12 label picture(s) drawn", "main thread working"], ["upload"] },
    };

    [Theory]
    [MemberData(nameof(Frames))]
    public void A_slow_frame_names_its_causes(FrameRecord frame, string[] said, string[] notSaid)
    {
        var cause = frame.Cause();
        foreach (var part in said)
        {
            Assert.Contains(part, cause);
        }

        foreach (var part in notSaid)
        {
            // Matching is by substring, so "waiting" rules out both the busy machine and the
            // drawing threads.
            Assert.DoesNotContain(part, cause);
        }
    }

    /// <summary>
    /// Counts default to 0 and runnable to 1, so a row shows only the causes it sets. Process CPU
    /// time is twice the main thread's, for example 8 ms for 4 ms.
    /// </summary>
    private static FrameRecord Frame(float ms, float mainCpu, byte loads = 0, byte uploads = 0, byte collections = 0,
        byte preempted = 0, short runnable = 1, float jit = 0f, byte saves = 0, byte labels = 0) => new()
    {
        ms = ms,
        mainCpuMs = mainCpu,
        processCpuMs = mainCpu * 2f,
        jitMs = jit,
        loads = loads,
        uploads = uploads,
        collections = collections,
        preempted = preempted,
        runnable = runnable,
        saves = saves,
        labels = labels,
    };
}
