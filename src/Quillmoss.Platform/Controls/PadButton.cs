namespace Quillmoss.Platform.Controls;

/// <summary>Gamepad buttons the game reads, by their place on the pad rather than a maker's labels.</summary>
public enum PadButton
{
    None = 0,
    Up,
    Down,
    Left,
    Right,

    /// <summary>The lower face button: presses.</summary>
    Confirm,

    /// <summary>The right face button: goes back.</summary>
    Cancel,

    /// <summary>The right middle button: pauses and resumes.</summary>
    Start,

    /// <summary>The right trigger: the throttle in a run.</summary>
    RightTrigger,

    /// <summary>The left trigger: the brake in a run.</summary>
    LeftTrigger,
    Count,
}
