namespace Quillmoss.Platform;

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
    Count,
}
