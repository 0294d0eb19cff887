using System.Numerics;
using Quillmoss.Platform;
using Raylib_cs;

namespace Quillmoss.Desktop;

/// <summary>The window's input: mouse or first touch as the pointer, the game's keys, a gamepad's buttons, tilt from arrows/A-D or the pad.</summary>
public sealed class RaylibInputDevice : IInputDevice
{
    private static readonly KeyboardKey[] KeyMap = BuildKeyMap();
    private readonly TiltRamp tilt = new();
    private readonly PadReader pad = new();

    public InputState Poll(float unscaledDeltaTime)
    {
        var state = new InputState();
        ReadPointer(ref state);
        for (var k = 1; k < (int)Key.Count; k++)
        {
            var raylibKey = KeyMap[k];
            if (Raylib.IsKeyPressed(raylibKey))
            {
                state.SetKeyDown((Key)k);
            }

            if (Raylib.IsKeyDown(raylibKey))
            {
                state.SetKeyHeld((Key)k);
            }
        }

        pad.Read(ref state);
        var left = state.IsKeyHeld(Key.Left) || state.IsKeyHeld(Key.A) || ByCross(state, PadButton.Left);
        var right = state.IsKeyHeld(Key.Right) || state.IsKeyHeld(Key.D) || ByCross(state, PadButton.Right);
        state.acceleration = new Vector3(tilt.Step((right ? 1 : 0) - (left ? 1 : 0), pad.StickX, unscaledDeltaTime), 0f, 0f);
        return state;
    }

    // The stick already steers in proportion; only the cross itself steers like the arrow keys.
    private bool ByCross(in InputState state, PadButton side) => state.IsPadHeld(side) && MathF.Abs(pad.StickX) < 0.4f;

    private static void ReadPointer(ref InputState state)
    {
        if (Raylib.GetTouchPointCount() > 0)
        {
            state.pointerHeld = true;
            state.pointerPosition = Raylib.GetTouchPosition(0);
            return;
        }

        state.pointerHeld = Raylib.IsMouseButtonDown(MouseButton.Left);
        state.pointerPosition = Raylib.GetMousePosition();
    }

    private static KeyboardKey[] BuildKeyMap()
    {
        var map = new KeyboardKey[(int)Key.Count];
        map[(int)Key.Escape] = KeyboardKey.Escape;
        map[(int)Key.P] = KeyboardKey.P;
        map[(int)Key.M] = KeyboardKey.M;
        map[(int)Key.A] = KeyboardKey.A;
        map[(int)Key.D] = KeyboardKey.D;
        map[(int)Key.Left] = KeyboardKey.Left;
        map[(int)Key.Right] = KeyboardKey.Right;
        map[(int)Key.Up] = KeyboardKey.Up;
        map[(int)Key.Down] = KeyboardKey.Down;
        map[(int)Key.Space] = KeyboardKey.Space;
        map[(int)Key.Enter] = KeyboardKey.Enter;
        map[(int)Key.F12] = KeyboardKey.F12;
        return map;
    }
}
