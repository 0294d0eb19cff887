/*
 * Checks the table of worlds and hands back the first fault as text, or null when every row
 * passes. Problem walks the rows in order, RowProblem tests one row, and two helpers cover the
 * checks that need a loop. Nothing is thrown or changed for a bad row, so the caller has to act on
 * the returned text.
 */
using Quillmoss.Content;

namespace Quillmoss.Tables;

/// <summary>What a world row must hold: a unique scene, a name, a reachable level and every piece of its art and sound.</summary>
internal static class WorldRows
{
    public static string? Problem(WorldDefinition[] worlds)
    {
        if (worlds.Length == 0)
        {
            return "world table: no rows; the game needs at least one world";
        }

        // Stops at the first bad row, so a table with several faults reveals them one at a time.
        for (var i = 0; i < worlds.Length; i++)
        {
            if (RowProblem(worlds, i) is { } problem)
            {
                return GameTables.Row("world", i, worlds[i].sceneName, problem);
            }
        }

        return null;
    }

    private static string? RowProblem(WorldDefinition[] worlds, int i)
    {
        var w = worlds[i];
        // The order matters: the name is known to be non-empty before it is compared, and the
        // palette non-null before its paints are counted. The negated comparisons also reject NaN,
        // which w.TrafficGap <= 0f would let through. A gap of 0 fails, while a growth of 0
        // passes.
        return string.IsNullOrEmpty(w.sceneName) ? "no scene name"
            : w.sceneName == SceneNames.Menu ? "its scene name is the menu's"
            : SameNameBefore(worlds, i) ? "a second row with this scene name"
            : string.IsNullOrEmpty(w.worldName) ? "no world name"
            : w.unlockLevel < 1 ? "unlock level below 1"
            : !(w.TrafficGap > 0f) ? "no room between traffic cars"
            : !(w.TrafficGapGrowth >= 0f) ? "traffic spacing that shrinks with speed"
            : w.Look == null ? "no look"
            : w.RoadPaint == null ? "no road paint"
            : w.TrafficPalette == null ? "no traffic palette"
            : w.TrafficPalette.Paints.Length != TrafficCarShapes.Kinds ? "its traffic palette needs one paint per traffic kind"
            : w.Scenery.Length == 0 ? "no scenery pieces"
            : BadScenery(w.Scenery) ? "a scenery piece without a length or a builder"
            : w.Postcard == null ? "no postcard"
            : w.Sky == null ? "no sky"
            : w.Music == null ? "no music"
            : null;
    }

    private static bool SameNameBefore(WorldDefinition[] worlds, int i)
    {
        // Looks only at earlier rows, so when rows 0 and 2 share a name, row 2 is the one
        // reported.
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
            if (piece == null || piece.Build == null || !(piece.Length > 0f))
            {
                return true;
            }
        }

        return false;
    }
}
