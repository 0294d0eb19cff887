using System.Numerics;

namespace Quillmoss.Platform.Controls;

/// <summary>This frame's input snapshot: the primary pointer, keys and device acceleration.</summary>
public static class Input
{
    private static InputState current;
    private static InputState previous;

    public static IInputDevice Device { get; set; } = new ScriptedInput();

    public static InputState Current => current;

    /// <summary>The primary pointer (mouse button or first touch) is held.</summary>
    public static bool PointerHeld => current.pointerHeld;

    /// <summary>The pointer went down this frame.</summary>
    public static bool PointerDown => current.pointerHeld && !previous.pointerHeld;

    /// <summary>The pointer was released this frame.</summary>
    public static bool PointerUp => !current.pointerHeld && previous.pointerHeld;

    /// <summary>Pixels from the window's top left.</summary>
    public static Vector2 PointerPosition => current.pointerPosition;

    public static Vector3 Acceleration => current.acceleration;

    /// <summary>The window is not the player's this frame: switched away from or minimised.</summary>
    public static bool WindowAway => current.away;

    public static bool WasPressed(Key key) => current.IsKeyDown(key);

    public static bool IsHeld(Key key) => current.IsKeyHeld(key);

    /// <summary>The pad button went down this frame, on whichever pad is plugged in.</summary>
    public static bool WasPressed(PadButton button) => current.IsPadDown(button);

    public static bool IsHeld(PadButton button) => current.IsPadHeld(button);

    internal static void Poll(float unscaledDeltaTime)
    {
        previous = current;
        current = Device.Poll(unscaledDeltaTime);
    }

    internal static void Reset()
    {
        current = default;
        previous = default;
    }
}
