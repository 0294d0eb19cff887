namespace Quillmoss.Platform.Services;

/// <summary>
/// A file written off the frame thread. The frame copies its bytes in and goes on; the engine's worker writes them.
/// Bytes still waiting when newer ones arrive are replaced by them, so a burst of writes costs the disk one write
/// and the frame none. Submit is called from the frame thread only.
/// </summary>
public sealed class BackgroundWrite : BackgroundJob
{
    /// <summary>Writes the bytes out on the worker thread; false when the write failed.</summary>
    public delegate bool Writer(ReadOnlySpan<byte> bytes);

    private const int FirstCapacity = 4096;

    private readonly Writer writer;
    private byte[] waiting = new byte[FirstCapacity];
    private byte[] writing = new byte[FirstCapacity];
    private int waitingLength;
    private int writingLength;
    private volatile bool lastSucceeded = true;
    private int written;

    public BackgroundWrite(Writer writer) => this.writer = writer;

    /// <summary>Whether the last write that finished went through; a failed one is retried only by the next Submit.</summary>
    public bool LastSucceeded => lastSucceeded;

    /// <summary>Writes that have finished, failed ones included.</summary>
    public int Written => Volatile.Read(ref written);

    /// <summary>Hands <paramref name="bytes"/> over to be written; a copy is taken, so the caller may reuse its buffer at once.</summary>
    public void Submit(ReadOnlySpan<byte> bytes)
    {
        lock (BackgroundWork.Gate)
        {
            if (waiting.Length < bytes.Length)
            {
                waiting = new byte[Math.Max(bytes.Length, waiting.Length * 2)];
            }

            bytes.CopyTo(waiting);
            waitingLength = bytes.Length;
        }

        Queue();
    }

    protected internal override void Take()
    {
        (waiting, writing) = (writing, waiting);
        writingLength = waitingLength;
    }

    protected internal override void Run()
    {
        var ok = false;
        try
        {
            ok = writer(writing.AsSpan(0, writingLength));
        }
        finally
        {
            lastSucceeded = ok;
            Interlocked.Increment(ref written);
        }
    }
}
