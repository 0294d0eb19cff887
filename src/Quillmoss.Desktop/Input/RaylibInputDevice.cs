using System.Numerics;
using Quillmoss.Platform.Controls;
using Quillmoss.Platform.Objects;
using Quillmoss.Preferences;
using Raylib_cs;

namespace Quillmoss.Desktop;

/// <summary>
/// The window's input: mouse or first touch as the pointer, the game's keys, a gamepad's buttons, tilt from
/// the steering keys or the pad.
/// The window reads it once a frame (<see cref="Sample"/>) and the engine polls it once a step: a key pressed in
/// a frame that runs no step waits for the next step, and a frame of several steps reports it to the first only.
/// </summary>
public sealed class RaylibInputDevice : IInputDevice
{
    private static readonly KeyboardKey[] KeyMap = BuildKeyMap();
    private readonly TiltRamp tilt = new();
    private InputState sampled;
    private readonly PadReader pad = new(new RaylibPadPort());
    private uint pendingDown;
    private uint pendingPadDown;

    /// <summary>Reads the window's devices; call once a frame, after Raylib has taken in the frame's events.</summary>
    public void Sample()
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

        TakeQuickTaps(ref state);

        // Either Alt key makes Alt+Enter.
        if (Raylib.IsKeyDown(KeyboardKey.RightAlt))
        {
            state.SetKeyHeld(Key.Alt);
        }

        state.away = !Raylib.IsWindowFocused() || Raylib.IsWindowMinimized();
        pad.Read(ref state);
        pendingDown |= state.keysDown;
        pendingPadDown |= state.padDown;
        sampled = state;
    }

    /// <summary>
    /// A tap shorter than a frame (a quick press on a slow software-rendered frame) goes down and up between two
    /// looks, so <see cref="Raylib.IsKeyPressed"/> never sees it; Raylib also queues each press as it comes in, and
    /// the queue still holds it.
    /// </summary>
    private static void TakeQuickTaps(ref InputState state)
    {
        for (var pressed = Raylib.GetKeyPressed(); pressed != 0; pressed = Raylib.GetKeyPressed())
        {
            for (var k = 1; k < (int)Key.Count; k++)
            {
                if ((int)KeyMap[k] == pressed)
                {
                    state.SetKeyDown((Key)k);
                }
            }
        }
    }

    public InputState Poll(float realDelta)
    {
        var state = sampled;
        state.keysDown = pendingDown;
        pendingDown = 0;
        state.padDown = pendingPadDown;
        pendingPadDown = 0;
        var steer = KeySteering.Direction(state, Settings.Current.keys);
        var cross = (ByCross(state, PadButton.Right) ? 1 : 0) - (ByCross(state, PadButton.Left) ? 1 : 0);
        state.acceleration = new Vector3(tilt.Step(steer != 0 ? steer : cross, pad.StickX, realDelta), 0f, 0f);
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
        map[(int)Key.F11] = KeyboardKey.F11;
        map[(int)Key.Alt] = KeyboardKey.LeftAlt;
        map[(int)Key.Backspace] = KeyboardKey.Backspace;
        map[(int)Key.Tab] = KeyboardKey.Tab;
        map[(int)Key.W] = KeyboardKey.W;
        map[(int)Key.S] = KeyboardKey.S;
        map[(int)Key.Q] = KeyboardKey.Q;
        map[(int)Key.E] = KeyboardKey.E;
        map[(int)Key.Z] = KeyboardKey.Z;
        map[(int)Key.X] = KeyboardKey.X;
        map[(int)Key.J] = KeyboardKey.J;
        map[(int)Key.L] = KeyboardKey.L;
        return map;
    }
}
