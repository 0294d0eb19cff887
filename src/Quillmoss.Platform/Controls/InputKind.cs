namespace Quillmoss.Platform.Controls;

/// <summary>The kind of input the player used last, so a screen can speak of the controls in their hands.</summary>
public enum InputKind
{
    Keys = 0,
    Pad,
    Mouse,
    Touch,
}
