using Quillmoss.Platform.Objects;

namespace Quillmoss.Platform.Controls;

/// <summary>Keyboard keys the game and its hosts read.</summary>
public enum Key
{
    None = 0,
    Escape,
    P,
    M,
    A,
    D,
    Left,
    Right,
    Up,
    Down,
    Space,
    Enter,
    F12,
    F11,
    Alt,
    Backspace,
    Tab,
    W,
    S,
    Q,
    E,
    Z,
    X,
    J,
    L,

    // Keys are bits of one 32-bit word in the frame's input snapshot; Count must stay at 32 or below.
    Count,
}
