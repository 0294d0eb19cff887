using System.Runtime.InteropServices;

namespace Quillmoss.Desktop;

/// <summary>
/// The calling thread's own CPU time and the times the system took the CPU from it (Linux; zeros elsewhere):
/// a long frame whose thread barely ran was waiting, on the drawing threads or on a busy machine.
/// </summary>
public static partial class ThreadTimes
{
    private const int ThreadOnly = 1;

    /// <summary>Microseconds of CPU time and involuntary context switches of this thread so far.</summary>
    public static void Read(out long cpuMicroseconds, out long preempted)
    {
        cpuMicroseconds = 0;
        preempted = 0;
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        if (getrusage(ThreadOnly, out var usage) == 0)
        {
            cpuMicroseconds = (usage.userSeconds + usage.systemSeconds) * 1_000_000 + usage.userMicroseconds + usage.systemMicroseconds;
            preempted = usage.involuntarySwitches;
        }
    }

    [LibraryImport("libc", SetLastError = false)]
    private static partial int getrusage(int who, out Usage usage);

    // struct rusage on 64-bit Linux: two timevals, then fourteen longs; the last is ru_nivcsw.
    [StructLayout(LayoutKind.Sequential)]
    private struct Usage
    {
        public long userSeconds;
        public long userMicroseconds;
        public long systemSeconds;
        public long systemMicroseconds;
        public long maxrss, ixrss, idrss, isrss, minflt, majflt, nswap, inblock, oublock, msgsnd, msgrcv, nsignals, nvcsw;
        public long involuntarySwitches;
    }
}
