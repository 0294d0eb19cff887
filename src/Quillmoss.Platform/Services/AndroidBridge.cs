namespace Quillmoss.Platform;

/// <summary>The bridge to Android classes; the desktop records each call and writes one log line per request.</summary>
public static class AndroidBridge
{
    private static readonly List<AndroidCall> calls = new();

    public static IReadOnlyList<AndroidCall> Calls => calls;

    /// <summary>The engine's current Android activity.</summary>
    public static AndroidJavaObject CurrentActivity => AndroidJavaObject.Class("com.quillmoss.UnityPlayerActivity");

    internal static void Record(string className, string method, object?[] arguments)
    {
        calls.Add(new AndroidCall(className, method, arguments));
    }

    /// <summary>Writes the one log line of a finished request, such as a share.</summary>
    public static void LogRequest(string what) => Log.Write("Android request: " + what);

    public static void Clear() => calls.Clear();
}
