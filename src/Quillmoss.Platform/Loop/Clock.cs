namespace Quillmoss.Platform;

/// <summary>The frame clock: scaled and unscaled frame seconds, totals and the frame counter.</summary>
public static class Clock
{
    private static double scaledTotal;
    private static double unscaledTotal;

    /// <summary>Seconds of this frame multiplied by <see cref="timeScale"/>.</summary>
    public static float Delta { get; private set; }

    public static float RealDelta { get; private set; }

    /// <summary>0 freezes every scaled timer, movement and timed sequence; 1 is normal speed.</summary>
    public static float Scale { get; set; } = 1f;

    /// <summary>Scaled seconds since the game started.</summary>
    public static float Now => (float)scaledTotal;

    public static double NowPrecise => scaledTotal;

    public static float RealNow => (float)unscaledTotal;

    /// <summary>Frames begun since the game started; the first frame is 1.</summary>
    public static int Frame { get; private set; }

    /// <summary>Longest frame the window host lets through, so a stall cannot teleport the road.</summary>
    public const float MaximumDelta = 0.1f;

    internal static void Advance(float unscaledSeconds)
    {
        Frame++;
        RealDelta = unscaledSeconds;
        Delta = unscaledSeconds * Scale;
        scaledTotal += Delta;
        unscaledTotal += unscaledSeconds;
    }

    internal static void Reset()
    {
        scaledTotal = 0;
        unscaledTotal = 0;
        Delta = 0;
        RealDelta = 0;
        Scale = 1f;
        Frame = 0;
    }
}
