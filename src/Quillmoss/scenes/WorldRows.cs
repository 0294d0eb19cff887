/*
 * Checks a table of worlds and describes the first thing wrong with it, or returns null when it
 * passes. Problem walks the rows in order and stops at the first one for which RowProblem gives a
 * text, passing the row's index and scene name to GameTables.Row along with it. Later problems
 * show up only once the earlier ones are gone.
 */
namespace Quillmoss;

/// <summary>What a world row must hold: a unique scene, a name, a reachable level and every piece of its art and sound.</summary>
internal static class WorldRows
{
    public static string? Problem(WorldDefinition[] worlds)
    {
        if (worlds.Length == 0)
        {
            return "world table: no rows; the game needs at least one world";
        }

        for (var i = 0; i < worlds.Length; i++)
        {
            if (RowProblem(worlds, i) is { } problem)
            {
                return GameTables.Row("world", i, worlds[i].sceneName, problem);
            }
        }

        return null;
    }

    /// <summary>
    /// Order matters: trafficPalette is tested for null before the next line reads its paints. The
    /// negated comparisons also catch NaN, for which trafficGap &gt; 0f is false; a plain
    /// trafficGap &lt;= 0f would let it through.
    /// </summary>
    private static string? RowProblem(WorldDefinition[] worlds, int i)
    {
        var w = worlds[i];
        return string.IsNullOrEmpty(w.sceneName) ? "no scene name"
            : w.sceneName == MenuScene.Name ? "its scene name is the menu's"
            : SameNameBefore(worlds, i) ? "a second row with this scene name"
            : string.IsNullOrEmpty(w.worldName) ? "no world name"
            : w.unlockLevel < 1 ? "unlock level below 1"
            : !(w.trafficGap > 0f) ? "no room between traffic cars"
            : !(w.trafficGapGrowth >= 0f) ? "traffic spacing that shrinks with speed"
            : w.look == null ? "no look"
            : w.roadPaint == null ? "no road paint"
            : w.trafficPalette == null ? "no traffic palette"
            : w.trafficPalette.paints.Length != TrafficCarShapes.Kinds ? "its traffic palette needs one paint per traffic kind"
            : w.scenery.Length == 0 ? "no scenery pieces"
            : BadScenery(w.scenery) ? "a scenery piece without a length or a builder"
            : w.postcard == null ? "no postcard"
            : w.sky == null ? "no sky"
            : w.music == null ? "no music"
            : null;
    }

    /// <summary>
    /// Looks only at earlier rows, so of two equal names in rows 0 and 2 the problem is reported
    /// for row 2.
    /// </summary>
    private static bool SameNameBefore(WorldDefinition[] worlds, int i)
    {
        for (var j = 0; j < i; j++)
        {
            if (worlds[j].sceneName == worlds[i].sceneName)
            {
                return true;
            }
        }

        return false;
    }

    private static bool BadScenery(SceneryPiece[] pieces)
    {
        foreach (var piece in pieces)
        {
            if (piece == null || piece.build == null || !(piece.length > 0f))
            {
                return true;
            }
        }

        return false;
    }
}
