using Quillmoss.Platform.Loop;

namespace Quillmoss.Platform.Services;

/// <summary>
/// The local date and time the game sees. Normally the machine's; a recorded or replayed session pins it to the
/// moment the recording began plus the steps run since, so a replay meets the same calendar the player did.
/// </summary>
public static class WallClock
{
    private static DateTime? pinnedStart;

    // The one reader of the machine's clock; the calendar asks once per claim, never per frame.
#pragma warning disable RS0030
    public static DateTime Now => pinnedStart is DateTime start ? Later(start, Clock.RealNow) : DateTime.Now;
#pragma warning restore RS0030

    /// <summary>From here on the clock reads <paramref name="start"/> plus the engine's unscaled seconds.</summary>
    public static void Pin(DateTime start) => pinnedStart = start;

    // A pinned start near the calendar's end stays on its last moment instead of running off it.
    private static DateTime Later(DateTime start, double seconds) =>
        seconds < (DateTime.MaxValue - start).TotalSeconds ? start.AddSeconds(Math.Max(seconds, 0)) : DateTime.MaxValue;

    internal static void Reset() => pinnedStart = null;
}
