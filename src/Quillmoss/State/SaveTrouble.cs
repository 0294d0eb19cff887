using Quillmoss.Platform.Services;

namespace Quillmoss.State;

/// <summary>
/// What the player is told about saves that fail: one small notice while they fail, gone after the next save that
/// works, and one log line per cause. Set on the worker thread that writes, read by the frame.
/// </summary>
public sealed class SaveTrouble
{
    private volatile SaveProblem current;
    private int logged;

    public SaveProblem Current => current;

    /// <summary>The notice for the menu and the HUD; "" while saves go through.</summary>
    public string Notice => NoticeOf(current);

    public static string NoticeOf(SaveProblem problem) => problem switch
    {
        SaveProblem.None => "",
        SaveProblem.ReadOnly => "Progress can't be saved: folder is read-only",
        SaveProblem.Full => "Progress can't be saved: disk is full",
        SaveProblem.KeptInPlace => "Progress can't be saved: a damaged save is kept in its place",
        SaveProblem.NotAFile => "Progress can't be saved: GameData.dat is not a file",
        _ => "Progress can't be saved: the disk refused it",
    };

    /// <summary>The cause of a failed write, from the error the system gave.</summary>
    public static SaveProblem Cause(Exception e) => e switch
    {
        UnauthorizedAccessException => SaveProblem.ReadOnly,
        IOException { HResult: ReadOnlyFileSystem } => SaveProblem.ReadOnly,
        IOException { HResult: NoSpace or QuotaExceeded or WindowsDiskFull or WindowsHandleDiskFull } => SaveProblem.Full,
        _ => SaveProblem.Refused,
    };

    public void Report(SaveProblem problem, string detail)
    {
        current = problem;
        var bit = 1 << (int)problem;
        if ((Interlocked.Or(ref logged, bit) & bit) == 0)
        {
            Log.Write(NoticeOf(problem) + " (" + detail + ")");
        }
    }

    public void Clear() => current = SaveProblem.None;

    // On Unix an IOException carries the system's error number; on Windows, the HRESULT of the Win32 error.
    private const int NoSpace = 28;
    private const int ReadOnlyFileSystem = 30;
    private const int QuotaExceeded = 122;
    private const int WindowsDiskFull = unchecked((int)0x80070070);
    private const int WindowsHandleDiskFull = unchecked((int)0x80070027);
}
