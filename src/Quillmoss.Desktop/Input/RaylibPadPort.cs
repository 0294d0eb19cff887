using Raylib_cs;

namespace Quillmoss.Desktop;

/// <summary>The window's gamepad slots, read from Raylib, which follows pads plugged in and pulled out as they happen.</summary>
public sealed class RaylibPadPort : IPadPort
{
    public bool IsPlugged(int slot) => Raylib.IsGamepadAvailable(slot);

    public bool IsDown(int slot, GamepadButton button) => Raylib.IsGamepadButtonDown(slot, button);

    public float Axis(int slot, GamepadAxis axis) => Raylib.GetGamepadAxisMovement(slot, axis);
}
