/*
 * Holds the built-in worlds as data and, apart from them, the array the game reads. Each row joins
 * the texts and unlock level given to the constructor with the art, traffic and music set in its
 * initializer. WorldRows.Problem states what a row must satisfy. Since position is identity, a row
 * inserted anywhere but at the end shifts the index of all rows after it.
 */
using Quillmoss.Content;

namespace Quillmoss.Tables;

/// <summary>The table of worlds; a world's position here is its world index everywhere, and the save holds one entry per row.</summary>
public static class WorldTable
{
    /// <summary>
    /// Must stay above Worlds: static initializers run in textual order, and Worlds would otherwise
    /// start as null. Both then refer to the same array, so replacing an element through one shows
    /// through the other.
    /// </summary>
    public static readonly WorldDefinition[] Standard =
    {
        new("SunnyHighway", "Sunny Highway", "Four lanes of sunshine. Weave through the morning rush.", "Open from the start.", false, false, 1)
        {
            // Music is a lambda, so GameClips is read when the music is asked for and not while
            // this table is built. Rows that set no TrafficGap or TrafficGapGrowth keep the values
            // WorldDefinition gives them.
            Look = WorldLooks.Sunny, Scenery = SceneryPieces.Highway, RoadPaint = RoadTextures.Highway,
            TrafficPalette = TrafficCarShapes.Highway, Postcard = MenuPostcards.Sunny, Sky = WorldSkies.Sunny,
            Music = static () => GameClips.HighwayMusic,
        },
        new("DesertRoad", "Desert Road", "Two-way traffic on a dusty desert road. Watch the oncoming lanes!", "Reach level 2 to unlock.", true, false, 2)
        {
            Look = WorldLooks.Desert, Scenery = SceneryPieces.Desert, RoadPaint = RoadTextures.Desert,
            TrafficPalette = TrafficCarShapes.Desert, Postcard = MenuPostcards.Desert, Sky = WorldSkies.Desert,
            TrafficGap = RoadTuning.TwoWayTrafficGap, TrafficGapGrowth = RoadTuning.TwoWayTrafficGapGrowth,
            Music = static () => GameClips.DesertMusic,
        },
        new("NightCity", "Night City", "Neon and headlights: the city never sleeps.", "Reach level 3 to unlock.", false, true, 3)
        {
            Look = WorldLooks.City, Scenery = SceneryPieces.City, RoadPaint = RoadTextures.City,
            TrafficPalette = TrafficCarShapes.City, Postcard = MenuPostcards.City, Sky = WorldSkies.City,
            Music = static () => GameClips.CityMusic,
        },
        new("SnowyPass", "Snowy Pass", "A two-way mountain pass on a winter night.", "Reach level 4 to unlock.", true, true, 4)
        {
            Look = WorldLooks.Snow, Scenery = SceneryPieces.Snow, RoadPaint = RoadTextures.Snow,
            TrafficPalette = TrafficCarShapes.Snow, Postcard = MenuPostcards.Snow, Sky = WorldSkies.Snow, Weather = Weathers.Snow,
            TrafficGap = RoadTuning.TwoWayTrafficGap, TrafficGapGrowth = RoadTuning.TwoWayTrafficGapGrowth,
            Music = static () => GameClips.PassMusic,
        },
    };

    /// <summary>The rows the game runs with: <see cref="Standard"/>, unless a test has put others in place (<see cref="GameTables.Use"/>).</summary>
    public static WorldDefinition[] Worlds { get; internal set; } = Standard;
}
