namespace Quillmoss.Platform.Loop;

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

    /// <summary>
    /// How far along its last step each moving thing is drawn: 0 at the step's start, 1 where the step left it.
    /// The window draws between the last two steps by its clock's leftover time; headless frames draw the step
    /// itself (1).
    /// </summary>
    public static float DrawBlend { get; internal set; } = 1f;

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
        DrawBlend = 1f;
    }
}
