using System.Numerics;
using Quillmoss.Platform.UI;

namespace Quillmoss.Platform.Motion;

/// <summary>One started movement or scale of a UI rectangle; its delay and easing may be set right after starting.</summary>
public sealed class Tween
{
    internal Placement target = null!;
    internal bool isScale;
    internal Vector3 from;
    internal Vector3 to;
    internal float duration;
    internal float delay;
    internal float elapsed;
    internal bool begun;
    internal int createdFrame;
    internal long sequence;
    internal Ease ease;

    public bool IsDone { get; internal set; }

    public Tween SetDelay(float seconds)
    {
        delay = MathF.Max(0f, seconds);
        return this;
    }

    public Tween SetEase(Ease curve)
    {
        ease = curve;
        return this;
    }
}
