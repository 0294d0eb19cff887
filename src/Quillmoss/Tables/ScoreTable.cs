namespace Quillmoss.Tables;

/// <summary>The run's scoring rules, checked with the other tables (<see cref="ScoreRows"/>).</summary>
/// <remarks>
/// At the first car's cruise a metre is worth a point; its top speed makes it about one and a half. A bonus is worth a
/// hundred metres or so, and a chain of them multiplies everything, distance too, so driving fast and close between
/// cars pays several times what cruising alone does (docs/balance.md).
/// </remarks>
public static class ScoreTable
{
    public static readonly ScoreRules Standard = new()
    {
        FloorSpeed = 1.6f,
        PointsPerMetre = 1f,
        ReferenceSpeed = 2.6f,
        OvertakePoints = 50,
        OvertakeSpeed = 3f,
        CloseCallPoints = 100,
        OncomingPointsPerMetre = 0.5f,
        OncomingStretch = 100f,
        OncomingPoints = 50,
        ComboStep = 0.25f,
        MaxMultiplier = 5f,
        ComboQuietSeconds = 4f,
        PointsPerCoin = 40,
        PopUpSeconds = 0.9f,
    };

    /// <summary>The rules the game runs with; a test may put others in place.</summary>
    public static ScoreRules Rules { get; set; } = Standard;
}
