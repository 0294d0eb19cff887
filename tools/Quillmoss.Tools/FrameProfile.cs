/*
 * Replays the engine's frame as separate steps and sums the time and the bytes allocated by each.
 * Private engine methods are bound to delegates when a profile is constructed; Run then calls
 * Frame once per frame, and Frame passes the steps to Time in a fixed order while Updates runs the
 * behaviours itself to sum them by type. The sums grow over the profile's whole life, and Write
 * divides them by the frame count, so Run has to come before Write. The static counting methods
 * keep no state and work without a profile.
 */
using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using Quillmoss.Platform.Collision;
using Quillmoss.Platform.Controls;
using Quillmoss.Platform.Loop;
using Quillmoss.Platform.Motion;
using Quillmoss.Platform.Objects;
using Quillmoss.Platform.Rendering;
using Quillmoss.Platform.Sound;
using Quillmoss.Platform.UI;
using Quillmoss.Run;

namespace Quillmoss.Tools;

/// <summary>
/// Where a frame's time and bytes go: the engine's frame steps replayed one by one in the engine's own order, and
/// each behaviour's Update timed on its own and summed by type. The engine keeps these steps to itself, so the
/// profile reaches them by reflection; only the benchmark does this.
/// </summary>
public sealed class FrameProfile
{
    /// <summary>
    /// The order is a contract with Frame: its running index p picks the name here and the slot in
    /// phaseTicks and phaseBytes. A step added to Frame needs a name at the same place, or later
    /// steps are reported under the wrong name and the last one runs past the end of the arrays.
    /// </summary>
    private static readonly string[] PhaseNames =
    {
        "callbacks", "time", "input (the bot)", "starts", "UI events", "physics: bodies", "physics: bounds", "physics: pairs",
        "physics: contacts", "updates", "sequences", "tweens",
        "particles", "audio", "end of frame", "destroys", "scene load",
    };

    /// <summary>
    /// Binding to delegates once keeps reflection out of the measured frames; invoking through
    /// MethodInfo would box the float argument and add to the byte counts.
    /// </summary>
    private readonly Action drain = Static<Action>(typeof(MainThread), "Drain");
    private readonly Action<float> advanceTime = Static<Action<float>>(typeof(Clock), "Advance");
    private readonly Action<float> poll = Static<Action<float>>(typeof(Input), "Poll");
    /// <summary>
    /// Instance steps are bound to the Lifecycle object that exists when the profile is
    /// constructed.
    /// </summary>
    private readonly Action runStarts = Instance(Scenes.Lifecycle, "RunStarts");
    private readonly Action uiEvents = Static<Action>(typeof(UIEvents), "Process");
    private readonly Action<float> integrate = Static<Action<float>>(typeof(Physics), "Integrate");
    private readonly Action collectLive = Static<Action>(typeof(Physics), "CollectLive");
    private readonly Action findContacts = Static<Action>(typeof(Physics), "FindContacts");
    private readonly Action report = Static<Action>(typeof(Physics), "Report");
    private readonly Action sequences = Static<Action>(typeof(Sequences), "Resume");
    private readonly Action<float> tweens = Static<Action<float>>(typeof(Tweens), "Advance");
    private readonly Action<float> particles = Static<Action<float>>(typeof(ParticleSystems), "Advance");
    private readonly Action endOfFrame = Static<Action>(typeof(Sequences), "ResumeEndOfFrame");
    private readonly Action sweep = Instance(Scenes.Lifecycle, "SweepDestroys");
    private readonly Action load = Static<Action>(typeof(Scenes), "ProcessLoad");
    private readonly Action closeGaps = Instance(Scenes.Lifecycle, "CloseGaps");
    /// <summary>
    /// This delegate has no fixed target: the behaviour is passed as the argument, and the call
    /// still reaches that type's own override of OnFrame.
    /// </summary>
    private readonly Action<Behaviour> update = (Action<Behaviour>)Delegate.CreateDelegate(typeof(Action<Behaviour>),
        typeof(Behaviour).GetMethod("OnFrame", BindingFlags.Instance | BindingFlags.NonPublic)!);
    /// <summary>
    /// This is the engine's own list and not a copy, so behaviours it gains or loses later are seen
    /// here. The profile only reads it.
    /// </summary>
    private readonly List<Behaviour> behaviours = (List<Behaviour>)typeof(Lifecycle)
        .GetField("behaviours", BindingFlags.Instance | BindingFlags.NonPublic)!.GetValue(Scenes.Lifecycle)!;

    // Road objects are one behaviour doing three jobs; their kinds are told apart.
    private static readonly string[] MoverKeys = { "MoveObject (traffic)", "MoveObject (pick-up)", "MoveObject (scenery)" };

    private readonly long[] phaseTicks = new long[PhaseNames.Length];
    private readonly long[] phaseBytes = new long[PhaseNames.Length];
    /// <summary>
    /// Per type name: [0] is the sum of ticks, [1] the sum of bytes and [2] the number of updates
    /// run.
    /// </summary>
    private readonly Dictionary<string, long[]> byType = new();

    // The first steps that allocated, so a stray allocation can be traced to its step.
    private const int AllocationsKept = 24;
    private readonly List<string> allocations = new();
    /// <summary>
    /// Divisor of the per-frame means in Write, and the frame number in the allocation notes.
    /// </summary>
    private int frames;
    private int colliderSamples;
    private long collidersSeen;
    private long liveSeen;
    private long bodiesSeen;
    private long trafficSeen;

    /// <summary>
    /// Nothing is reset between calls, so two runs of 100 frames are reported as one profile of
    /// 200.
    /// </summary>
    public void Run(float step, int count)
    {
        for (var i = 0; i < count; i++)
        {
            Frame(step);
        }
    }

    private void Frame(float step)
    {
        frames++;
        // Samples every tenth frame, before the first step is timed, so walking the scene's
        // objects is not charged to any phase. The first sample falls on frame 10; 95 frames give
        // nine samples.
        if (frames % 10 == 0)
        {
            CountColliders(out var all, out var live, out var bodies);
            colliderSamples++;
            collidersSeen += all;
            liveSeen += live;
            bodiesSeen += bodies;
            trafficSeen += CountTraffic();
        }

        var p = 0;
        Time(ref p, drain);
        Time(ref p, advanceTime, step);
        Time(ref p, poll, step);
        Time(ref p, runStarts);
        Time(ref p, uiEvents);
        // Clock.Delta is read here, after the clock has advanced, so physics gets this frame's
        // delta from the clock and not the raw step.
        Time(ref p, integrate, Platform.Loop.Clock.Delta);
        Time(ref p, collectLive);
        Time(ref p, findContacts);
        Time(ref p, report);
        // Timed inline because the phase covers two calls. It also includes the bookkeeping inside
        // Updates, so this phase can come out larger than the sum of the rows by type. The
        // increment of p in the last line moves on to the next phase, as Time does for the others.
        var a0 = GC.GetAllocatedBytesForCurrentThread();
        var t0 = Stopwatch.GetTimestamp();
        Updates();
        closeGaps();
        phaseTicks[p] += Stopwatch.GetTimestamp() - t0;
        phaseBytes[p++] += GC.GetAllocatedBytesForCurrentThread() - a0;
        Time(ref p, sequences);
        Time(ref p, tweens, Platform.Loop.Clock.Delta);
        Time(ref p, particles, Platform.Loop.Clock.Delta);
        Time(ref p, Audio.Device.Update);
        Time(ref p, endOfFrame);
        Time(ref p, sweep);
        Time(ref p, load);
    }

    private void Updates()
    {
        // The count is taken once, so a behaviour appended by another's update waits for the next
        // frame.
        var count = behaviours.Count;
        for (var i = 0; i < count; i++)
        {
            var b = behaviours[i];
            // Every behaviour active now has had its Start in this frame's start step.
            if (!b.IsRunning)
            {
                continue;
            }

            // Bytes are read outside the timestamps, so the cost of that query stays out of the
            // time. Both end readings come before the key lookup, which keeps the dictionary and
            // the new array out of the behaviour's row.
            var a0 = GC.GetAllocatedBytesForCurrentThread();
            var t0 = Stopwatch.GetTimestamp();
            update(b);
            var t1 = Stopwatch.GetTimestamp();
            var a1 = GC.GetAllocatedBytesForCurrentThread();
            // The enum's value indexes MoverKeys, so its members have to keep the order traffic,
            // pick-up, scenery, starting at zero.
            var key = b is MoveObject mover ? MoverKeys[(int)mover.objectType] : b.GetType().Name;
            if (!byType.TryGetValue(key, out var sums))
            {
                sums = new long[3];
                byType[key] = sums;
            }

            sums[0] += t1 - t0;
            sums[1] += a1 - a0;
            NoteAllocation(key, a1 - a0);
            sums[2]++;
        }
    }

    /// <summary>The pointer-over-UI query the car asks each frame its touch is held, timed on its own.</summary>
    public static (double microseconds, double bytes) PointerQuery(int calls)
    {
        // Both means divide by calls, so it has to be above zero.
        var a0 = GC.GetAllocatedBytesForCurrentThread();
        var t0 = Stopwatch.GetTimestamp();
        for (var i = 0; i < calls; i++)
        {
            UIEvents.IsPointerOverUI();
        }

        var ticks = Stopwatch.GetTimestamp() - t0;
        return (FrameTimes.Microseconds(ticks) / calls, (GC.GetAllocatedBytesForCurrentThread() - a0) / (double)calls);
    }

    public void Write(TextWriter output)
    {
        var c = CultureInfo.InvariantCulture;
        // Runs 1000 fresh queries at the time of writing; they do not count toward any phase.
        var query = PointerQuery(1000);
        output.WriteLine(string.Create(c, $"pointer-over-UI query: {query.microseconds:0.00} us and {query.bytes:0.0} B per call"));
        // With fewer than ten frames there is no sample; dividing by one then prints zeros instead
        // of NaN.
        var samples = Math.Max(1, colliderSamples);
        output.WriteLine(string.Create(c, $"profiled frames: {trafficSeen / (double)samples:0.0} traffic cars on the road on average"));
        output.WriteLine(string.Create(c,
            $"scene: {Scenes.ObjectCount} objects; on average {collidersSeen / (double)samples:0} box colliders, {liveSeen / (double)samples:0.0} live, {bodiesSeen / (double)samples:0.0} of them on rigid bodies"));
        output.WriteLine(string.Create(c, $"profile of {frames} frames: mean time and bytes per frame"));
        for (var i = 0; i < PhaseNames.Length; i++)
        {
            output.WriteLine(string.Create(c, $"| {PhaseNames[i],-22} | {Us(phaseTicks[i]),8:0.00} us | {phaseBytes[i] / (double)frames,8:0.0} B |"));
        }

        output.WriteLine("the first steps that allocated:");
        foreach (var line in allocations)
        {
            output.WriteLine(line);
        }

        var rows = new List<KeyValuePair<string, long[]>>(byType);
        // Compares b with a, so the type that took the most time comes first.
        rows.Sort(static (a, b) => b.Value[0].CompareTo(a.Value[0]));
        output.WriteLine("updates by behaviour: mean time and bytes per frame, and how many ran");
        foreach (var row in rows)
        {
            // The last column is updates per frame: 300 updates over 100 frames print as 3.0.
            output.WriteLine(string.Create(c,
                $"| {row.Key,-22} | {Us(row.Value[0]),8:0.00} us | {row.Value[1] / (double)frames,8:0.0} B | {row.Value[2] / (double)frames,6:0.0} |"));
        }
    }

    /// <summary>
    /// The three counts nest: a body is counted only for a live collider, and a live one is also in
    /// the total. Disabled or inactive boxes still count in the total.
    /// </summary>
    public static void CountColliders(out int colliders, out int live, out int bodies)
    {
        colliders = 0;
        live = 0;
        bodies = 0;
        for (var i = 0; i < Scenes.ObjectCount; i++)
        {
            var obj = Scenes.GetObjectAt(i);
            // The list can still hold destroyed objects, so they are ruled out before their
            // components are asked for.
            var box = obj.IsDestroyed ? null : obj.Get<BoxCollider>();
            if (box == null)
            {
                continue;
            }

            colliders++;
            if (box.enabled && obj.IsActivated)
            {
                live++;
                bodies += box.Body != null ? 1 : 0;
            }
        }
    }

    /// <summary>Traffic cars on the road now.</summary>
    public static int CountTraffic()
    {
        var n = 0;
        for (var i = 0; i < Scenes.ObjectCount; i++)
        {
            var obj = Scenes.GetObjectAt(i);
            n += !obj.IsDestroyed && obj.IsActivated && obj.HasTag("Enemy") ? 1 : 0;
        }

        return n;
    }

    private double Us(long ticks) => FrameTimes.Microseconds(ticks) / frames;

    /// <summary>
    /// The step's bytes are read before NoteAllocation runs, so the text of a note is not charged
    /// to the step it describes. Advancing p here keeps names and slots in line with the order of
    /// calls in Frame.
    /// </summary>
    private void Time(ref int p, Action step)
    {
        var a0 = GC.GetAllocatedBytesForCurrentThread();
        var t0 = Stopwatch.GetTimestamp();
        step();
        phaseTicks[p] += Stopwatch.GetTimestamp() - t0;
        var bytes = GC.GetAllocatedBytesForCurrentThread() - a0;
        phaseBytes[p] += bytes;
        NoteAllocation(PhaseNames[p++], bytes);
    }

    /// <summary>
    /// A separate overload passes the float directly; wrapping it in a lambda would allocate a
    /// closure each frame and disturb the measurement.
    /// </summary>
    private void Time(ref int p, Action<float> step, float dt)
    {
        var a0 = GC.GetAllocatedBytesForCurrentThread();
        var t0 = Stopwatch.GetTimestamp();
        step(dt);
        phaseTicks[p] += Stopwatch.GetTimestamp() - t0;
        var bytes = GC.GetAllocatedBytesForCurrentThread() - a0;
        phaseBytes[p] += bytes;
        NoteAllocation(PhaseNames[p++], bytes);
    }

    private void NoteAllocation(string step, long bytes)
    {
        // The limit is checked before the text is built, so once 24 notes are kept further steps
        // cost no string.
        if (bytes > 0 && allocations.Count < AllocationsKept && step != "updates")
        {
            allocations.Add(string.Create(CultureInfo.InvariantCulture, $"  frame {frames}: {step}, {bytes} B"));
        }
    }

    /// <summary>
    /// Looks up non-public static methods only. A name that is not found gives null, and
    /// CreateDelegate then throws while the profile is being constructed, not in the middle of a
    /// run.
    /// </summary>
    private static T Static<T>(Type type, string name) where T : Delegate =>
        (T)Delegate.CreateDelegate(typeof(T), type.GetMethod(name, BindingFlags.Static | BindingFlags.NonPublic)!);

    private static Action Instance(object target, string name) =>
        (Action)Delegate.CreateDelegate(typeof(Action), target, target.GetType().GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic)!);
}
