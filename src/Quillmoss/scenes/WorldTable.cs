/*
 * Holds the game's worlds as rows, along with the array currently in use. WorldScenes registers a
 * scene for each row of Worlds and looks the row up again by index when that scene is built.
 * Inserting or reordering rows therefore changes which index stands for which world, while adding
 * one at the end leaves the existing indices alone.
 */
using Quillmoss.Platform;

namespace Quillmoss;

/// <summary>The table of worlds; a world's position here is its world index everywhere, and the save holds one entry per row.</summary>
public static class WorldTable
{
    /// <summary>
    /// Must stay above Worlds: static initialisers run in textual order, so Worlds would otherwise
    /// start as null. The last three constructor values are twoWay, nightTime and unlockLevel; the
    /// level in the hint is separate text and has to be kept equal by hand.
    /// </summary>
    public static readonly WorldDefinition[] Standard =
    {
        new("SunnyHighway", "Sunny Highway", "Four lanes of sunshine. Weave through the morning rush.", "Open from the start.", false, false, 1)
        {
            // Music is a function, so the clip is fetched when it is called rather than when the
            // table is created. A row that leaves out trafficGap and trafficGapGrowth, like this
            // one, uses the record's defaults.
            look = WorldLooks.Sunny, scenery = SceneryPieces.Highway, roadPaint = RoadTextures.Highway,
            trafficPalette = TrafficCarShapes.Highway, postcard = MenuPostcards.Sunny, sky = WorldSkies.Sunny,
            music = static () => GameClips.HighwayMusic,
        },
        new("DesertRoad", "Desert Road", "Two-way traffic on a dusty desert road. Watch the oncoming lanes!", "Reach level 2 to unlock.", true, false, 2)
        {
            look = WorldLooks.Desert, scenery = SceneryPieces.Desert, roadPaint = RoadTextures.Desert,
            trafficPalette = TrafficCarShapes.Desert, postcard = MenuPostcards.Desert, sky = WorldSkies.Desert,
            trafficGap = RoadTuning.TwoWayTrafficGap, trafficGapGrowth = RoadTuning.TwoWayTrafficGapGrowth,
            music = static () => GameClips.DesertMusic,
        },
        new("NightCity", "Night City", "Neon and headlights: the city never sleeps.", "Reach level 3 to unlock.", false, true, 3)
        {
            look = WorldLooks.City, scenery = SceneryPieces.City, roadPaint = RoadTextures.City,
            trafficPalette = TrafficCarShapes.City, postcard = MenuPostcards.City, sky = WorldSkies.City,
            music = static () => GameClips.CityMusic,
        },
        new("SnowyPass", "Snowy Pass", "A two-way mountain pass on a winter night.", "Reach level 4 to unlock.", true, true, 4)
        {
            look = WorldLooks.Snow, scenery = SceneryPieces.Snow, roadPaint = RoadTextures.Snow,
            trafficPalette = TrafficCarShapes.Snow, postcard = MenuPostcards.Snow, sky = WorldSkies.Snow,
            trafficGap = RoadTuning.TwoWayTrafficGap, trafficGapGrowth = RoadTuning.TwoWayTrafficGapGrowth,
            music = static () => GameClips.PassMusic,
        },
    };

    /// <summary>The rows the game runs with: <see cref="Standard"/>, unless a test has put others in place (<see cref="GameTables.Use"/>).</summary>
    public static WorldDefinition[] Worlds { get; internal set; } = Standard;
}
