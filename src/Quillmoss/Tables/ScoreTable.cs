namespace Quillmoss.Tables;

/// <summary>The run's scoring rules, checked with the other tables (<see cref="ScoreRows"/>).</summary>
/// <remarks>
/// At the first car's cruise a metre is worth a point; its top speed makes it about one and a half. A bonus is worth a
/// few dozen metres, and a chain of them multiplies each next bonus, so driving fast and close between cars pays
/// about twice what cruising the same road does (docs/balance.md).
/// </remarks>
public static class ScoreTable
{
    public static readonly ScoreRules Standard = new()
    {
        FloorSpeed = 1.6f,
        PointsPerMetre = 1f,
        ReferenceSpeed = 2.6f,
        OvertakePoints = 25,
        OvertakeSpeed = 3f,
        OvertakeSeconds = 0.1f,
        CloseCallPoints = 50,
        OncomingPointsPerMetre = 0.5f,
        OncomingStretch = 100f,
        OncomingPoints = 25,
        ComboStep = 0.1f,
        MaxMultiplier = 3f,
        ComboQuietSeconds = 3f,
        PointsPerCoin = 80,
        PopUpSeconds = 0.9f,
    };

    /// <summary>The rules the game runs with; a test may put others in place.</summary>
    public static ScoreRules Rules { get; set; } = Standard;
}
