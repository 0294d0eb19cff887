using System.Numerics;

namespace Quillmoss.Platform.Controls;

/// <summary>Input set by code: tests and the autoplay bot press, hold, release and tilt through it.</summary>
public sealed class ScriptedInput : IInputDevice
{
    private InputState next;

    public bool PointerHeld
    {
        get => next.pointerHeld;
        set => next.pointerHeld = value;
    }

    public Vector2 PointerPosition
    {
        get => next.pointerPosition;
        set => next.pointerPosition = value;
    }

    public float Tilt
    {
        get => next.acceleration.X;
        set => next.acceleration = new Vector3(Math.Clamp(value, -1f, 1f), 0f, 0f);
    }

    /// <summary>The window is switched away from, from the next frame on, until set back.</summary>
    public bool Away
    {
        get => next.away;
        set => next.away = value;
    }

    /// <summary>The pointer is a finger on a touch screen from the next frame on, until set back.</summary>
    public bool Touch
    {
        get => next.touch;
        set => next.touch = value;
    }

    public void PressKey(Key key) => next.SetKeyDown(key);

    /// <summary>Holds a key from the next frame on (a press that goes on), until <see cref="ReleaseKey"/>.</summary>
    public void HoldKey(Key key)
    {
        next.SetKeyDown(key);
        next.SetKeyHeld(key);
    }

    /// <summary>A key the host has no name for goes down on the next frame (its code is the host's own).</summary>
    public void PressUnnamedKey(int hostCode) => next.unnamedKeyDown = hostCode;

    public void ReleaseKey(Key key) => next.keysHeld &= ~InputState.Bit(key);

    /// <summary>A gamepad button that goes down on the next frame and is released after it.</summary>
    public void PressPad(PadButton button) => next.SetPadDown(button);

    /// <summary>Holds a gamepad button from the next frame on, until <see cref="ReleasePad"/>.</summary>
    public void HoldPad(PadButton button)
    {
        next.SetPadDown(button);
        next.SetPadHeld(button);
    }

    public void ReleasePad(PadButton button) => next.padHeld &= ~(1u << (int)button);

    public void Press(Vector2 pixels)
    {
        next.pointerPosition = pixels;
        next.pointerHeld = true;
    }

    public void Release() => next.pointerHeld = false;

    public InputState Poll(float unscaledDeltaTime)
    {
        var state = next;
        next.keysDown = UInt128.Zero;
        next.unnamedKeyDown = 0;
        next.padDown = 0;
        return state;
    }
}
