using System.Numerics;
using Quillmoss.Platform;

namespace Quillmoss;

/// <summary>How a world looks: road surface, ground, sky, fog and light.</summary>
public sealed record WorldLook(
    Texture2D roadTexture,
    Color groundColor,
    Color skyColor,
    Color fogColor,
    float fogStart,
    float fogEnd,
    Color lightColor,
    Vector3 lightEuler,
    Color ambient)
{
    /// <summary>A tiling texture for the ground beside the road, in the ground's colours.</summary>
    public Texture2D? groundTexture { get; init; }

    /// <summary>World units that the road texture spans across the road, centred on x = 0.</summary>
    public float roadWidth { get; init; } = RoadTextures.Width;

    /// <summary>World units of road per repeat of the road texture along v.</summary>
    public float roadTileLength { get; init; } = RoadTextures.TileLength;

    public float lightIntensity { get; init; } = 1f;
}
