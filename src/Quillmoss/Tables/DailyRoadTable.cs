namespace Quillmoss.Tables;

/// <summary>
/// The daily road: one run a calendar day on traffic seeded from the date, in a world, car and mode the date picks,
/// so every player drives the same road that day. The car is the world's free one at its first levels, which every
/// player owns; the worlds take turns day by day, and the modes every time the worlds have come round.
/// </summary>
public static class DailyRoadTable
{
    /// <summary>The car of the world's line-up and its upgrade level on the daily road.</summary>
    public const int Car = 0;
    public const int CarLevel = 1;

    public static readonly RunMode[] Modes = { RunMode.TimeTrial, RunMode.Endless };

    /// <summary>Days of daily results kept in garage.json, the newest first; older ones fall off.</summary>
    public const int DaysKept = 90;

    /// <summary>The first day the daily road counts from (its number 0).</summary>
    public static readonly DateTime Epoch = new(2026, 1, 1);
}
