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

    /// <summary>What the player used last: a key, the pad, the mouse (moved or pressed) or a touch; keys until then.</summary>
    public static InputKind LastKind { get; private set; }

    /// <summary>Any key, pad button or pointer press went down this step.</summary>
    public static bool AnyPressed => current.keysDown != UInt128.Zero || current.padDown != 0 || current.unnamedKeyDown != 0 || PointerDown;

    internal static void Poll(float unscaledDeltaTime)
    {
        previous = current;
        current = Device.Poll(unscaledDeltaTime);
        NoteKind();
    }

    private static void NoteKind()
    {
        if (current.keysDown != UInt128.Zero)
        {
            LastKind = InputKind.Keys;
        }
        else if (current.padDown != 0)
        {
            LastKind = InputKind.Pad;
        }
        else if (PointerDown || (current.pointerPosition != previous.pointerPosition && previous.pointerPosition != default))
        {
            LastKind = current.touch ? InputKind.Touch : InputKind.Mouse;
        }
    }

    internal static void Reset()
    {
        current = default;
        previous = default;
        LastKind = InputKind.Keys;
    }
}
