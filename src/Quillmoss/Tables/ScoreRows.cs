/*
 * Tests one set of scoring rules in a fixed order and gives back a one-line message for the first
 * rule broken, or null when the set passes.
 */
namespace Quillmoss.Tables;

/// <summary>What the score row must hold for a run to count: speeds and rates above 0, a floor under the reference.</summary>
internal static class ScoreRows
{
    public static string? Problem(ScoreRules r)
    {
        // Comparisons written as !(x > 0f) are also true for NaN; rewriting one as x <= 0f would
        // let NaN pass. The standard row's 2.6 over 1.6 passes, but equal speeds would not.
        var problem = !(r.FloorSpeed >= 0f) || !(r.ReferenceSpeed > r.FloorSpeed) ? "a reference speed not above the floor speed"
            : !(r.PointsPerMetre > 0f) ? "points a metre not above 0"
            : r.OvertakePoints < 0 || r.CloseCallPoints < 0 || r.OncomingPoints < 0 || r.OncomingPointsPerMetre < 0f ? "a bonus below 0"
            : !(r.OvertakeSeconds >= 0f) ? "overtake seconds below 0"
            : !(r.OncomingStretch > 0f) ? "an oncoming stretch not above 0"
            : !(r.ComboStep >= 0f) || !(r.MaxMultiplier >= 1f) ? "a combo that lowers the score"
            : !(r.ComboQuietSeconds > 0f) ? "a combo that never lasts"
            : r.PointsPerCoin <= 0 ? "points a coin not above 0"
            : !(r.PopUpSeconds > 0f) ? "a pop-up that never shows"
            : null;
        return problem == null ? null : "score table: " + problem;
    }
}
