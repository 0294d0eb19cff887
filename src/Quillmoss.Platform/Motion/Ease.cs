namespace Quillmoss.Platform.Motion;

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
