namespace Quillmoss.Platform.Services;

/// <summary>
/// Work the frame hands to the engine's one worker thread: a file write, texts made ahead. A job is queued at most
/// once at a time; queuing it again while it waits is free, so the newest request is the one that runs.
/// </summary>
public abstract class BackgroundJob
{
    internal BackgroundJob? next;
    internal bool queued;

    /// <summary>Queues the job unless it is waiting already; called from the frame thread, allocates nothing.</summary>
    protected void Queue() => BackgroundWork.Enqueue(this);

    /// <summary>On the worker, under the worker's lock, as the job leaves the queue: take what the frame left for it.</summary>
    protected internal virtual void Take()
    {
    }

    /// <summary>On the worker, outside the lock: the work itself.</summary>
    protected internal abstract void Run();
}
