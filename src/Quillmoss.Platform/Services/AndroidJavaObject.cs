namespace Quillmoss.Platform;

/// <summary>
/// A handle of an Android object or class. On the desktop nothing runs: every constructor, call and static
/// lookup is recorded (class, method, arguments) and answered with a new handle.
/// </summary>
public sealed class AndroidJavaObject
{
    public AndroidJavaObject(string className, params object?[] arguments)
    {
        this.className = className;
        AndroidBridge.Record(className, "<init>", arguments);
    }

    private AndroidJavaObject(string className, bool silent)
    {
        this.className = className;
    }

    public string className { get; }

    /// <summary>A class handle, for static fields and methods.</summary>
    public static AndroidJavaObject Class(string className) => new(className, silent: true);

    public AndroidJavaObject Call(string method, params object?[] arguments)
    {
        AndroidBridge.Record(className, method, arguments);
        return new AndroidJavaObject(className + "#" + method, silent: true);
    }

    public AndroidJavaObject CallStatic(string method, params object?[] arguments)
    {
        AndroidBridge.Record(className, method, arguments);
        return new AndroidJavaObject(className + "#" + method, silent: true);
    }

    /// <summary>A static field: on the desktop its name stands for its value.</summary>
    public string GetStatic(string field)
    {
        AndroidBridge.Record(className, "get " + field, Array.Empty<object?>());
        return field;
    }

    public override string ToString() => className;
}
