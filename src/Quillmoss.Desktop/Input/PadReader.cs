using Quillmoss.Platform.Controls;
using Raylib_cs;

namespace Quillmoss.Desktop;

/// <summary>
/// The gamepad side of the window's input. Each frame it reads the first pad plugged in, so a pad plugged in,
/// pulled out or swapped mid-game is picked up on the next frame; with none the keys and pointer work alone.
/// The left stick doubles as the cross, with a gap between its press and release points so it does not chatter.
/// </summary>
public sealed class PadReader
{
    private const int Slots = 4;
    private const float StickPress = 0.6f;
    private const float StickRelease = 0.4f;

    private static readonly (GamepadButton raylib, PadButton pad)[] Buttons =
    {
        (GamepadButton.LeftFaceUp, PadButton.Up),
        (GamepadButton.LeftFaceDown, PadButton.Down),
        (GamepadButton.LeftFaceLeft, PadButton.Left),
        (GamepadButton.LeftFaceRight, PadButton.Right),
        (GamepadButton.RightFaceDown, PadButton.Confirm),
        (GamepadButton.RightFaceRight, PadButton.Cancel),
        (GamepadButton.MiddleRight, PadButton.Start),
        (GamepadButton.RightTrigger2, PadButton.RightTrigger),
        (GamepadButton.LeftTrigger2, PadButton.LeftTrigger),
    };

    private readonly IPadPort port;
    private uint held;

    public PadReader(IPadPort port)
    {
        this.port = port;
    }

    /// <summary>The left stick's sideways position on the pad in use, 0 without one.</summary>
    public float StickX { get; private set; }

    public void Read(ref InputState state)
    {
        var slot = FirstPlugged();
        var wasHeld = held;
        held = 0;
        StickX = 0f;
        if (slot >= 0)
        {
            for (var i = 0; i < Buttons.Length; i++)
            {
                if (port.IsDown(slot, Buttons[i].raylib))
                {
                    held |= Bit(Buttons[i].pad);
                }
            }

            StickX = port.Axis(slot, GamepadAxis.LeftX);
            Stick(StickX, PadButton.Left, PadButton.Right, wasHeld);
            Stick(port.Axis(slot, GamepadAxis.LeftY), PadButton.Up, PadButton.Down, wasHeld);
        }

        state.padHeld = held;
        state.padDown = held & ~wasHeld;
    }

    /// <summary>A stick axis as two cross buttons; the screen's y grows downwards, as the stick's does.</summary>
    private void Stick(float value, PadButton negative, PadButton positive, uint wasHeld)
    {
        var negativeLimit = (wasHeld & Bit(negative)) != 0 ? StickRelease : StickPress;
        var positiveLimit = (wasHeld & Bit(positive)) != 0 ? StickRelease : StickPress;
        if (value <= -negativeLimit)
        {
            held |= Bit(negative);
        }
        else if (value >= positiveLimit)
        {
            held |= Bit(positive);
        }
    }

    private int FirstPlugged()
    {
        for (var i = 0; i < Slots; i++)
        {
            if (port.IsPlugged(i))
            {
                return i;
            }
        }

        return -1;
    }

    private static uint Bit(PadButton button) => 1u << (int)button;
}
