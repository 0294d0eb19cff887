using System.Numerics;
using Quillmoss.Platform.Controls;
using Raylib_cs;

namespace Quillmoss.Desktop;

/// <summary>
/// The window's input: mouse or first touch as the pointer, the game's keys, a gamepad's buttons, tilt from
/// the pad's stick.
/// The window reads it once a frame (<see cref="Sample"/>) and the engine polls it once a step: a key pressed in
/// a frame that runs no step waits for the next step, and a frame of several steps reports it to the first only.
/// </summary>
public sealed class RaylibInputDevice : IInputDevice
{
    private static readonly KeyboardKey[] KeyMap = BuildKeyMap();
    private readonly TiltRamp tilt = new();
    private InputState sampled;
    private readonly PadReader pad = new(new RaylibPadPort());
    private readonly KeyReader keys = new(new RaylibKeyPort());
    private UInt128 pendingDown;
    private int pendingUnnamed;
    private uint pendingPadDown;

    /// <summary>Reads the window's devices; call once a frame, after Raylib has taken in the frame's events.</summary>
    public void Sample()
    {
        var state = new InputState();
        ReadPointer(ref state);
        keys.Read(ref state);
        state.away = !Raylib.IsWindowFocused() || Raylib.IsWindowMinimized();
        pad.Read(ref state);
        pendingDown |= state.keysDown;
        pendingUnnamed = state.unnamedKeyDown != 0 ? state.unnamedKeyDown : pendingUnnamed;
        pendingPadDown |= state.padDown;
        sampled = state;
    }

    public InputState Poll(float realDelta)
    {
        var state = sampled;
        state.keysDown = pendingDown;
        pendingDown = UInt128.Zero;
        state.unnamedKeyDown = pendingUnnamed;
        pendingUnnamed = 0;
        state.padDown = pendingPadDown;
        pendingPadDown = 0;
        state.acceleration = new Vector3(tilt.Step(pad.StickX), 0f, 0f);
        return state;
    }

    private static void ReadPointer(ref InputState state)
    {
        if (Raylib.GetTouchPointCount() > 0)
        {
            state.pointerHeld = true;
            state.pointerPosition = Raylib.GetTouchPosition(0);
            state.touch = true;
            return;
        }

        state.pointerHeld = Raylib.IsMouseButtonDown(MouseButton.Left);
        state.pointerPosition = Raylib.GetMousePosition();
    }

    /// <summary>
    /// Every key Raylib reports, by the shared name; Alt is either Alt key (Alt+Enter), and a key Raylib has no
    /// name for maps to nothing.
    /// </summary>
    private static KeyboardKey[] BuildKeyMap()
    {
        var map = new KeyboardKey[(int)Key.Count];
        for (var k = 1; k < (int)Key.Count; k++)
        {
            map[k] = Enum.TryParse<KeyboardKey>(((Key)k).ToString(), ignoreCase: false, out var raylibKey) ? raylibKey : KeyboardKey.Null;
        }

        map[(int)Key.Alt] = KeyboardKey.LeftAlt;
        return map;
    }

    /// <summary>The game's key for Raylib's code, or <see cref="Key.None"/>.</summary>
    public static Key KeyOf(int raylibKey)
    {
        if (raylibKey == (int)KeyboardKey.RightAlt)
        {
            return Key.Alt;
        }

        for (var k = 1; k < (int)Key.Count; k++)
        {
            if ((int)KeyMap[k] == raylibKey)
            {
                return (Key)k;
            }
        }

        return Key.None;
    }

    /// <summary>Raylib's key for the game's (<see cref="KeyboardKey.Null"/> for none).</summary>
    public static KeyboardKey RaylibKeyOf(Key key) => KeyMap[(int)key];
}
