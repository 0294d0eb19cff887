/*
 * Holds a locked first-in, first-out queue of actions: Post adds from whichever thread calls it,
 * and each GameLoop step drains it before the clock advances.
 */
namespace Quillmoss.Platform.Loop;

/// <summary>Work handed in by outside services (ads callbacks), run on the main thread between frames.</summary>
public static class MainThread
{
    private static readonly Queue<Action> Queue = new();
    private static readonly object Gate = new();

    public static void Post(Action action)
    {
        lock (Gate)
        {
            Queue.Enqueue(action);
        }
    }

    internal static void Drain()
    {
        while (true)
        {
            Action next;
            lock (Gate)
            {
                if (Queue.Count == 0)
                {
                    return;
                }

                next = Queue.Dequeue();
            }

            // Runs outside the lock, so an action may call Post itself; what it posts runs in this
            // same drain.
            next();
        }
    }

    internal static void Clear()
    {
        lock (Gate)
        {
            Queue.Clear();
        }
    }
}
