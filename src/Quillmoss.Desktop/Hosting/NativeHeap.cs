using System.Runtime.InteropServices;

namespace Quillmoss.Desktop;

/// <summary>
/// The C library's heap, where the graphics driver keeps textures, targets and buffers. On Linux glibc raises its
/// threshold for mapping a large block on its own each time one is freed, so a scene switch's textures and a
/// resized target then land inside the heap, and the holes they leave are never given back: a long session's
/// memory creeps up switch by switch. The threshold is fixed at its usual size before anything is loaded, and the
/// free pages are handed back once a scene switch has let go of the last scene's (behind the loading screen).
/// </summary>
public static partial class NativeHeap
{
    private const int MmapThreshold = -3;
    private const int UsualThreshold = 128 * 1024;

    private static bool usable = OperatingSystem.IsLinux();

    /// <summary>Call first thing, before a library or a window is opened.</summary>
    public static void Configure()
    {
        Call(static () => mallopt(MmapThreshold, UsualThreshold));
    }

    /// <summary>Gives the heap's free pages back to the system; a few milliseconds, for a scene switch.</summary>
    public static void GiveBack()
    {
        Call(static () => malloc_trim(0));
    }

    // Another C library (musl, say) may lack either call: the game then runs as it would without them.
    private static void Call(Func<int> call)
    {
        if (!usable)
        {
            return;
        }

        try
        {
            call();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            usable = false;
        }
    }

#pragma warning disable IDE1006, SYSLIB1054 // the C library's own names
    [LibraryImport("libc.so.6")]
    private static partial int mallopt(int param, int value);

    [LibraryImport("libc.so.6")]
    private static partial int malloc_trim(nuint pad);
#pragma warning restore IDE1006, SYSLIB1054
}
