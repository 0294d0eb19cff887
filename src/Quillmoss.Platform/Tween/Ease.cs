namespace Quillmoss.Platform;

/// <summary>Easing curves of the tween facility.</summary>
public enum Ease
{
    Linear,
    EaseInQuad,
    EaseOutQuad,
    EaseInOutQuad,
    EaseInExpo,
    EaseOutExpo,
    EaseOutBack,
    Spring,
}
