namespace Quillmoss.Platform.Loop;

/// <summary>Yielded by a timed sequence: resume once this many scaled seconds have passed.</summary>
public sealed class WaitSeconds
{
    public WaitSeconds(float seconds)
    {
        this.Seconds = seconds;
    }

    public float Seconds { get; }
}

/// <summary>Yielded by a timed sequence: resume after this frame has been drawn.</summary>
public sealed class WaitFrameEnd
{
    public static readonly WaitFrameEnd Instance = new();
}

/// <summary>Yielded by a timed sequence: resume on the first later frame on which the condition holds.</summary>
public sealed class WaitUntil
{
    public WaitUntil(Func<bool> condition)
    {
        this.Condition = condition;
    }

    public Func<bool> Condition { get; }
}
