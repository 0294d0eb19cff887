using Quillmoss.Content;
using Quillmoss.Platform.Rendering;
using Quillmoss.Platform.Sound;

namespace Quillmoss.Tables;

/// <summary>
/// One world of the game: what the menus show, how its road runs, and every piece of its art and sound. The world
/// scenes, the selector, the car shop and the save read a world only through its row, so a new world is a new row.
/// </summary>
public sealed record WorldDefinition(
    #pragma warning disable IDE1006 // the game's design gives this name
    string sceneName,
    string worldName,
    string description,
    #pragma warning restore IDE1006
    string UnlockHint,
    #pragma warning disable IDE1006 // the game's design gives this name
    bool twoWay,
    bool nightTime,
    int unlockLevel)
    #pragma warning restore IDE1006
{
    /// <summary>Sky, fog, light and ground around the world's road texture.</summary>
    public Func<Texture2D, WorldLook>? Look { get; init; }

    /// <summary>The road-side pieces, handed out in turn; at least one.</summary>
    public SceneryPiece[] Scenery { get; init; } = Array.Empty<SceneryPiece>();

    /// <summary>How the road is painted; the centre line follows <see cref="twoWay"/>.</summary>
    public RoadPaint? RoadPaint { get; init; }

    /// <summary>The paint of each kind of traffic car.</summary>
    public TrafficPalette? TrafficPalette { get; init; }

    /// <summary>Paints the selector's postcard of the world.</summary>
    public Action<MenuPainter>? Postcard { get; init; }

    /// <summary>The sky behind the far end of the road.</summary>
    public SkyLook? Sky { get; init; }

    /// <summary>What falls over the road (snow, rain); none for clear air.</summary>
    public WeatherLook? Weather { get; init; }

    /// <summary>Metres of road after each traffic car before the next object, on the first car (<see cref="RoadTuning.TrafficGapAt"/>).</summary>
    public float TrafficGap { get; init; } = RoadTuning.TrafficGap;

    /// <summary>How fast the traffic's spacing grows with the car's road speed (<see cref="RoadTuning.TrafficGapAt"/>).</summary>
    public float TrafficGapGrowth { get; init; } = RoadTuning.TrafficGapGrowth;

    /// <summary>The world's own song, handed to the sound manager before the run starts it.</summary>
    public Func<AudioClip>? Music { get; init; }
}
