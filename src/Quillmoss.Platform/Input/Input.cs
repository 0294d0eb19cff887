using System.Numerics;

namespace Quillmoss.Platform;

/// <summary>This frame's input snapshot: the primary pointer, keys and device acceleration.</summary>
public static class Input
{
    private static InputState current;
    private static InputState previous;

    public static IInputDevice Device { get; set; } = new ScriptedInput();

    public static InputState Current => current;

    /// <summary>The primary pointer (mouse button or first touch) is held.</summary>
    public static bool pointerHeld => current.PointerHeld;

    /// <summary>The pointer went down this frame.</summary>
    public static bool pointerDown => current.PointerHeld && !previous.PointerHeld;

    /// <summary>The pointer was released this frame.</summary>
    public static bool pointerUp => !current.PointerHeld && previous.PointerHeld;

    /// <summary>Pixels from the window's top left.</summary>
    public static Vector2 pointerPosition => current.PointerPosition;

    public static Vector3 acceleration => current.Acceleration;

    public static bool GetKeyDown(Key key) => current.IsKeyDown(key);

    public static bool GetKey(Key key) => current.IsKeyHeld(key);

    public static bool GetPadDown(PadButton button) => current.IsPadDown(button);

    public static bool GetPad(PadButton button) => current.IsPadHeld(button);

    internal static void Poll(float RealDelta)
    {
        previous = current;
        current = Device.Poll(RealDelta);
    }

    internal static void Reset()
    {
        current = default;
        previous = default;
    }
}
