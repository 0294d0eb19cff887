using System.Numerics;
using Quillmoss.Platform.Controls;

namespace Quillmoss.Autoplay;

/// <summary>
/// The bot's hand: the input device a host installs while the bot plays. At each poll the bot looks at the screen
/// as the last frame left it and decides; the device then reports what its hand is doing, like a touch screen would.
/// </summary>
public sealed class AutoplayInput : IInputDevice
{
    private InputState next;

    /// <summary>Called at the start of every frame, before the frame's input is read.</summary>
    public Action? think;

    public bool PointerHeld => next.pointerHeld;

    public Vector2 PointerPosition => next.pointerPosition;

    public void Press(Vector2 pixels)
    {
        next.pointerPosition = pixels;
        next.pointerHeld = true;
    }

    public void Release() => next.pointerHeld = false;

    /// <summary>Device tilt across, −1 to 1; 0 hands steering back to touch.</summary>
    public void Tilt(float x) => next.acceleration = new Vector3(Math.Clamp(x, -1f, 1f), 0f, 0f);

    /// <summary>The pedals: 1 holds the throttle (Up), −1 the brake (Down), 0 neither.</summary>
    public void Pedal(int pedal)
    {
        next.keysHeld &= ~((1u << (int)Key.Up) | (1u << (int)Key.Down));
        if (pedal != 0)
        {
            next.SetKeyHeld(pedal > 0 ? Key.Up : Key.Down);
        }
    }

    public InputState Poll(float unscaledDeltaTime)
    {
        think?.Invoke();
        var state = next;
        next.keysDown = UInt128.Zero;
        return state;
    }
}
