using System.Numerics;
using Quillmoss.Platform.Loop;
using Quillmoss.Platform.UI;

namespace Quillmoss.Platform.Motion;

/// <summary>
/// The tween facility: moves anchored positions and scales over scaled time. A movement takes its start point
/// when its delay ends; several movements of one element all run, the later started one applied last.
/// </summary>
public static class Tweens
{
    private static readonly List<Tween> Running = new(64);
    private static readonly Stack<Tween> Free = new(64);
    private static long requests;

    public static int Count => Running.Count;

    public static Tween Move(Placement target, Vector3 to, float duration) => Begin(target, to, duration, false);

    public static Tween Scale(Placement target, Vector2 to, float duration) =>
        Begin(target, new Vector3(to.X, to.Y, 1f), duration, true);

    private static Tween Begin(Placement target, Vector3 to, float duration, bool isScale)
    {
        var tween = Free.Count > 0 ? Free.Pop() : new Tween();
        tween.target = target;
        tween.to = to;
        tween.duration = MathF.Max(0f, duration);
        tween.delay = 0f;
        tween.elapsed = 0f;
        tween.begun = false;
        tween.isScale = isScale;
        tween.ease = Ease.Linear;
        tween.createdFrame = Clock.Frame;
        tween.sequence = ++requests;
        tween.IsDone = false;
        Running.Add(tween);
        return tween;
    }

    /// <summary>
    /// Brings every movement and scale of <paramref name="element"/> and of the placements it sits in to its end now,
    /// in the order they were requested, so the last one asked for wins as it would have; true if any was running.
    /// </summary>
    public static bool Land(Placement element)
    {
        var landed = false;
        for (var i = 0; i < Running.Count; i++)
        {
            var t = Running[i];
            if (t.IsDone || t.target.IsDestroyed || !Carries(t.target, element))
            {
                continue;
            }

            if (t.isScale)
            {
                t.target.Scale = new Vector2(t.to.X, t.to.Y);
            }
            else
            {
                t.target.Offset3D = t.to;
            }

            t.IsDone = true;
            landed = true;
        }

        return landed;
    }

    private static bool Carries(Placement moving, Placement element)
    {
        for (var t = element.Transform; t != null; t = t.Parent)
        {
            if (t.Owner == moving.Owner)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Frame step 8 (after the sequences). A tween started this frame first moves on the next one.</summary>
    internal static void Advance(float dt)
    {
        for (var i = 0; i < Running.Count; i++)
        {
            var t = Running[i];
            if (t.IsDone || t.createdFrame >= Clock.Frame)
            {
                continue;
            }

            if (t.target.IsDestroyed)
            {
                t.IsDone = true;
                continue;
            }

            Step(t, dt);
        }

        for (var i = Running.Count - 1; i >= 0; i--)
        {
            if (Running[i].IsDone)
            {
                Free.Push(Running[i]);
                Running.RemoveAt(i);
            }
        }
    }

    private static void Step(Tween t, float dt)
    {
        t.elapsed += dt;
        if (t.elapsed < t.delay)
        {
            return;
        }

        if (!t.begun)
        {
            t.begun = true;
            SupersedeEarlier(t);
            t.from = t.isScale ? new Vector3(t.target.Scale, 1f) : t.target.Offset3D;
        }

        var progress = t.duration <= 0f ? 1f : (t.elapsed - t.delay) / t.duration;
        var eased = Easing.Evaluate(t.ease, progress);
        var value = progress >= 1f ? t.to : t.from + (t.to - t.from) * eased;
        if (t.isScale)
        {
            t.target.Scale = new Vector2(value.X, value.Y);
        }
        else
        {
            t.target.Offset3D = value;
        }

        t.IsDone = progress >= 1f;
    }

    /// <summary>
    /// A movement that begins takes over its element from every movement requested before it: a panel sent away
    /// while its delayed slide-in still waited must not slide back in afterwards. A slide out that follows a finished
    /// slide in still runs.
    /// </summary>
    private static void SupersedeEarlier(Tween begun)
    {
        for (var i = 0; i < Running.Count; i++)
        {
            var other = Running[i];
            if (other != begun && other.target == begun.target && other.isScale == begun.isScale && other.sequence < begun.sequence)
            {
                other.IsDone = true;
            }
        }
    }

    internal static void Clear()
    {
        for (var i = 0; i < Running.Count; i++)
        {
            Free.Push(Running[i]);
        }

        Running.Clear();
    }
}
