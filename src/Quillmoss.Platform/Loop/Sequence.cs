using System.Collections;
using Quillmoss.Platform.Objects;

namespace Quillmoss.Platform.Loop;

/// <summary>A running timed sequence (an iterator of waits) owned by a behaviour.</summary>
public sealed class Sequence
{
    internal Sequence(Behaviour owner, IEnumerator routine)
    {
        this.Owner = owner;
        this.Routine = routine;
    }

    public Behaviour Owner { get; }

    internal IEnumerator Routine { get; }

    internal object? wait;
    internal int yieldFrame;
    internal double resumeAt;

    public bool IsRunning { get; internal set; } = true;
}
