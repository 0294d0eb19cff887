namespace Quillmoss.Platform;

/// <summary>
/// A handle of an Android object or class. On the desktop nothing runs: every constructor, call and static
/// lookup is recorded (class, method, arguments) and answered with a new handle.
/// </summary>
public sealed class AndroidJavaObject
{
    public AndroidJavaObject(string className, params object?[] arguments)
    {
        this.ClassName = className;
        AndroidBridge.Record(className, "<init>", arguments);
    }

    private AndroidJavaObject(string className, bool silent)
    {
        this.ClassName = className;
    }

    public string ClassName { get; }

    /// <summary>A class handle, for static fields and methods.</summary>
    public static AndroidJavaObject Class(string className) => new(className, silent: true);

    public AndroidJavaObject Call(string method, params object?[] arguments)
    {
        AndroidBridge.Record(ClassName, method, arguments);
        return new AndroidJavaObject(ClassName + "#" + method, silent: true);
    }

    public AndroidJavaObject CallStatic(string method, params object?[] arguments)
    {
        AndroidBridge.Record(ClassName, method, arguments);
        return new AndroidJavaObject(ClassName + "#" + method, silent: true);
    }

    /// <summary>A static field: on the desktop its name stands for its value.</summary>
    public string GetStatic(string field)
    {
        AndroidBridge.Record(ClassName, "get " + field, Array.Empty<object?>());
        return field;
    }

    public override string ToString() => ClassName;
}
