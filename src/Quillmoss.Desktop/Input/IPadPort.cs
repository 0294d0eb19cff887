using Raylib_cs;

namespace Quillmoss.Desktop;

/// <summary>The gamepad slots as the window sees them; Raylib's in the game, a stand-in in tests that plug and pull pads.</summary>
public interface IPadPort
{
    bool IsPlugged(int slot);

    bool IsDown(int slot, GamepadButton button);

    float Axis(int slot, GamepadAxis axis);
}
