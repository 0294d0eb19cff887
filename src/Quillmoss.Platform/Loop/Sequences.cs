/*
 * Steps iterator routines kept in one list, in the order they were started. Start runs a routine
 * to its first yield, Step records what was yielded, and the frame's two resume passes test that
 * wait to decide when to step again. Stopping only clears IsRunning; the next pass drops the
 * entry.
 */
using System.Collections;
using Quillmoss.Platform.Objects;

namespace Quillmoss.Platform.Loop;

/// <summary>Resumes timed sequences: frame waits and second waits after OnFrame, end-of-frame waits after drawing.</summary>
public static class Sequences
{
    private static readonly List<Sequence> Running = new(64);

    public static int Count => Running.Count;

    internal static Sequence Start(Behaviour owner, IEnumerator routine)
    {
        var sequence = new Sequence(owner, routine);
        // Listed before its first step, so a StopAll called from inside the routine finds it.
        Running.Add(sequence);
        Step(sequence);
        return sequence;
    }

    internal static void Stop(Sequence sequence) => sequence.IsRunning = false;

    internal static void StopAll(Behaviour owner)
    {
        for (var i = 0; i < Running.Count; i++)
        {
            if (Running[i].Owner == owner)
            {
                Running[i].IsRunning = false;
            }
        }
    }

    /// <summary>Frame step 8: every sequence whose wait (other than end of frame) is over goes on.</summary>
    internal static void Resume() => ResumeWhere(endOfFrame: false);

    /// <summary>Frame step 9, after drawing: sequences waiting for the end of the frame go on.</summary>
    internal static void ResumeEndOfFrame() => ResumeWhere(endOfFrame: true);

    private static void ResumeWhere(bool endOfFrame)
    {
        // Sequences started during this pass are appended past the count and wait for a later
        // pass; removal comes after the loop, so indexes hold.
        var count = Running.Count;
        for (var i = 0; i < count; i++)
        {
            var s = Running[i];
            if (!s.IsRunning || s.Owner.IsDestroyed || s.Owner.destroyed)
            {
                s.IsRunning = false;
                continue;
            }

            if ((s.wait is WaitFrameEnd) == endOfFrame && Ready(s, endOfFrame))
            {
                Step(s);
            }
        }

        Running.RemoveAll(static s => !s.IsRunning);
    }

    private static bool Ready(Sequence s, bool endOfFrame)
    {
        if (endOfFrame)
        {
            return true;
        }

        // A wait yielded in frame 10 is not tested before frame 11, even WaitSeconds of 0.
        if (Clock.Frame <= s.yieldFrame)
        {
            return false;
        }

        // The 1e-6 second slack absorbs rounding in the summed clock; null or an unlisted object
        // waits just for the next frame.
        return s.wait switch
        {
            null => true,
            WaitSeconds => Clock.NowPrecise >= s.resumeAt - 1e-6,
            WaitUntil until => until.Condition(),
            SceneLoadProgress op => op.IsDone,
            _ => true,
        };
    }

    private static void Step(Sequence s)
    {
        if (!s.Routine.MoveNext())
        {
            s.IsRunning = false;
            return;
        }

        s.wait = s.Routine.Current;
        s.yieldFrame = Clock.Frame;
        if (s.wait is WaitSeconds seconds)
        {
            s.resumeAt = Clock.NowPrecise + seconds.Seconds;
        }
    }

    internal static void Clear() => Running.Clear();
}
