using System.Numerics;

namespace Quillmoss.Platform.Controls;

/// <summary>One frame's input as data (pointer, keys, pad buttons, tilt), so a recorded list of states replays a run exactly.</summary>
public struct InputState
{
    public bool pointerHeld;

    /// <summary>Pixels from the top left of the window.</summary>
    public Vector2 pointerPosition;

    /// <summary>Emulated device tilt: x from −1 (left) to 1 (right).</summary>
    public Vector3 acceleration;

    /// <summary>Keys that went down this frame, one bit per <see cref="Key"/>.</summary>
    public UInt128 keysDown;

    /// <summary>Keys held this frame.</summary>
    public UInt128 keysHeld;

    /// <summary>
    /// The host's own code of a key that went down this frame and has no <see cref="Key"/> (0 when none), so a screen
    /// waiting for a key can name the one it cannot take. Not recorded: no step of play reads it.
    /// </summary>
    public int unnamedKeyDown;

    /// <summary>The pointer is a finger on a touch screen, not the mouse. Not recorded: it only changes what a screen says.</summary>
    public bool touch;

    /// <summary>Gamepad buttons that went down this frame, one bit per <see cref="PadButton"/>, from whichever pad is plugged in.</summary>
    public uint padDown;

    /// <summary>Gamepad buttons held this frame.</summary>
    public uint padHeld;

    /// <summary>
    /// The player has switched to another window or minimised this one. It is input like a key, so a replay pauses
    /// where the recorded session paused, and a replay being watched is not paused by the watcher switching away.
    /// </summary>
    public bool away;

    public readonly bool IsKeyDown(Key key) => (keysDown & Bit(key)) != UInt128.Zero;

    public readonly bool IsKeyHeld(Key key) => (keysHeld & Bit(key)) != UInt128.Zero;

    public void SetKeyDown(Key key) => keysDown |= Bit(key);

    public void SetKeyHeld(Key key) => keysHeld |= Bit(key);

    public static UInt128 Bit(Key key) => UInt128.One << (int)key;

    public readonly bool IsPadDown(PadButton button) => (padDown & (1u << (int)button)) != 0;

    public readonly bool IsPadHeld(PadButton button) => (padHeld & (1u << (int)button)) != 0;

    public void SetPadDown(PadButton button) => padDown |= 1u << (int)button;

    public void SetPadHeld(PadButton button) => padHeld |= 1u << (int)button;
}
