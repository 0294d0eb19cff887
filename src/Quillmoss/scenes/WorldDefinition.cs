using Quillmoss.Platform;

namespace Quillmoss;

/// <summary>
/// One world of the game: what the menus show, how its road runs, and every piece of its art and sound. The world
/// scenes, the selector, the car shop and the save read a world only through its row, so a new world is a new row.
/// </summary>
public sealed record WorldDefinition(
    string sceneName,
    string worldName,
    string description,
    string unlockHint,
    bool twoWay,
    bool nightTime,
    int unlockLevel)
{
    /// <summary>Sky, fog, light and ground around the world's road texture.</summary>
    public Func<Texture2D, WorldLook>? look { get; init; }

    /// <summary>The road-side pieces, handed out in turn; at least one.</summary>
    public SceneryPiece[] scenery { get; init; } = Array.Empty<SceneryPiece>();

    /// <summary>How the road is painted; the centre line follows <see cref="twoWay"/>.</summary>
    public RoadPaint? roadPaint { get; init; }

    /// <summary>The paint of each kind of traffic car.</summary>
    public TrafficPalette? trafficPalette { get; init; }

    /// <summary>Paints the selector's postcard of the world.</summary>
    public Action<MenuPainter>? postcard { get; init; }

    /// <summary>The sky behind the far end of the road; a snowing sky brings snowfall with it.</summary>
    public SkyLook? sky { get; init; }

    /// <summary>Metres of road after each traffic car before the next object, on the first car (<see cref="RoadTuning.TrafficGapAt"/>).</summary>
    public float trafficGap { get; init; } = RoadTuning.TrafficGap;

    /// <summary>How fast the traffic's spacing grows with the car's road speed (<see cref="RoadTuning.TrafficGapAt"/>).</summary>
    public float trafficGapGrowth { get; init; } = RoadTuning.TrafficGapGrowth;

    /// <summary>The world's own song, handed to the sound manager before the run starts it.</summary>
    public Func<AudioClip>? music { get; init; }
}
