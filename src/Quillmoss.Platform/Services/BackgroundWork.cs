namespace Quillmoss.Platform.Services;

/// <summary>
/// The engine's worker thread: it runs queued jobs one after another, in the order they were queued. One
/// long-lived thread, made on first use, so handing work over never creates a thread in a frame.
/// </summary>
public static class BackgroundWork
{
    /// <summary>The lock over the queue; jobs guard what they share with the frame with it too.</summary>
    public static readonly object Gate = new();

    private static BackgroundJob? head;
    private static BackgroundJob? tail;
    private static BackgroundJob? current;
    private static Thread? worker;

    /// <summary>Waits until every job queued so far has run.</summary>
    public static void Flush()
    {
        lock (Gate)
        {
            while (head != null || current != null)
            {
                Monitor.Wait(Gate);
            }
        }
    }

    internal static void Enqueue(BackgroundJob job)
    {
        lock (Gate)
        {
            if (job.queued)
            {
                return;
            }

            job.queued = true;
            job.next = null;
            if (tail == null)
            {
                head = job;
            }
            else
            {
                tail.next = job;
            }

            tail = job;
            StartWorker();
            Monitor.PulseAll(Gate);
        }
    }

    private static void StartWorker()
    {
        if (worker != null)
        {
            return;
        }

        // What is still queued when the program ends normally runs before it goes: a save reaches the disk.
        AppDomain.CurrentDomain.ProcessExit += static (_, _) => Flush();
        worker = new Thread(Work) { IsBackground = true, Name = "engine worker" };
        worker.Start();
    }

    private static void Work()
    {
        while (true)
        {
            BackgroundJob job;
            lock (Gate)
            {
                while (head == null)
                {
                    Monitor.Wait(Gate);
                }

                job = head;
                head = job.next;
                tail = head == null ? null : tail;
                job.next = null;
                job.queued = false;
                job.Take();
                current = job;
            }

            RunSafely(job);
            lock (Gate)
            {
                current = null;
                Monitor.PulseAll(Gate);
            }
        }
    }

    private static void RunSafely(BackgroundJob job)
    {
        try
        {
            job.Run();
        }
        catch (Exception)
        {
            // The worker serves every job and must outlive one that fails; each job keeps its own record of failure.
        }
    }
}
