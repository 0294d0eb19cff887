using System.Runtime.InteropServices;
using Quillmoss.Platform.Services;

namespace Quillmoss.Desktop;

/// <summary>
/// SIGTERM (a logout, a service manager, a timeout), SIGINT (Ctrl+C) and SIGHUP (the terminal closed) end the game
/// the way closing its window does: at the end of the frame, with every write handed to the worker on the disk,
/// and exit code 0. A game that does not reach the end of its frame soon, or a second signal, flushes and exits at once.
/// </summary>
public static class StopSignals
{
    public const int GraceMilliseconds = 5000;

    private static readonly List<PosixSignalRegistration> Registrations = new();
    private static readonly ManualResetEventSlim Finished = new();
    private static int received;

    public static void Install()
    {
        if (Registrations.Count > 0)
        {
            return;
        }

        foreach (var signal in new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP })
        {
            try
            {
                Registrations.Add(PosixSignalRegistration.Create(signal, Stop));
            }
            catch (PlatformNotSupportedException)
            {
                // Not every platform has every signal; those it has still stop the game cleanly.
            }
        }
    }

    /// <summary>The program has flushed its writes and is about to return: a signal being handled lets it.</summary>
    public static void Done() => Finished.Set();

    // The handler waits for the game's own end rather than returning at once: on Windows a closed console ends the
    // process as soon as its handler returns, which would cut the flush short.
    private static void Stop(PosixSignalContext context)
    {
        context.Cancel = true;
        if (Interlocked.Increment(ref received) > 1)
        {
            FlushAndExit();
            return;
        }

        AppControl.Quit();
        if (!Finished.Wait(GraceMilliseconds))
        {
            FlushAndExit();
        }
    }

    private static void FlushAndExit()
    {
        BackgroundWork.Flush();
        Environment.Exit(0);
    }
}
