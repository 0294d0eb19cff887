namespace Quillmoss.Platform;

/// <summary>Work handed in by outside services (ads callbacks), run on the main thread between frames.</summary>
public static class MainThread
{
    private static readonly Queue<Action> queue = new();
    private static readonly object gate = new();

    public static void Post(Action action)
    {
        lock (gate)
        {
            queue.Enqueue(action);
        }
    }

    internal static void Drain()
    {
        while (true)
        {
            Action next;
            lock (gate)
            {
                if (queue.Count == 0)
                {
                    return;
                }

                next = queue.Dequeue();
            }

            next();
        }
    }

    internal static void Clear()
    {
        lock (gate)
        {
            queue.Clear();
        }
    }
}
