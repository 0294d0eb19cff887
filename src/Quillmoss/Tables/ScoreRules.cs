namespace Quillmoss.Tables;

/// <summary>
/// What a run's score pays for and how its combo grows and ends: one row (<see cref="ScoreTable.Standard"/>). Speeds
/// are road speeds S, distances metres on the meter, times seconds.
/// </summary>
public sealed record ScoreRules
{
    /// <summary>Distance scores nothing below this road speed: crawling is not driving.</summary>
    public float FloorSpeed { get; init; }

    /// <summary>Points a metre at <see cref="ReferenceSpeed"/>, in proportion to the speed above the floor.</summary>
    public float PointsPerMetre { get; init; }

    public float ReferenceSpeed { get; init; }

    /// <summary>Points for passing traffic that goes your way, when passed at this road speed or more.</summary>
    public int OvertakePoints { get; init; }

    public float OvertakeSpeed { get; init; }

    /// <summary>Seconds an overtake that pays puts on the run's clock, as a close call does: speed buys time.</summary>
    public float OvertakeSeconds { get; init; }

    public int CloseCallPoints { get; init; }

    /// <summary>Extra points a metre driven in the oncoming lanes of a two-way road, and the stretch that counts as one bonus.</summary>
    public float OncomingPointsPerMetre { get; init; }

    public float OncomingStretch { get; init; }

    public int OncomingPoints { get; init; }

    /// <summary>Each bonus in a chain adds this to the multiplier, up to <see cref="MaxMultiplier"/>.</summary>
    public float ComboStep { get; init; }

    public float MaxMultiplier { get; init; }

    /// <summary>A chain ends after this long without a bonus (and on a crash or a brake).</summary>
    public float ComboQuietSeconds { get; init; }

    /// <summary>Score points that pay one coin at the end of the run.</summary>
    public int PointsPerCoin { get; init; }

    /// <summary>Seconds a bonus pop-up stays up.</summary>
    public float PopUpSeconds { get; init; }
}
