using System.Numerics;
using Quillmoss.Platform.Rendering;

namespace Quillmoss.Content;

/// <summary>How a world looks: road surface, ground, sky, fog and light.</summary>
public sealed record WorldLook(
    Texture2D RoadTexture,
    Color GroundColor,
    Color SkyColor,
    Color FogColor,
    float FogStart,
    float FogEnd,
    Color LightColor,
    Vector3 LightEuler,
    Color Ambient)
{
    /// <summary>A tiling texture for the ground beside the road, in the ground's colours.</summary>
    public Texture2D? GroundTexture { get; init; }

    /// <summary>World units that the road texture spans across the road, centred on x = 0.</summary>
    public float RoadWidth { get; init; } = RoadTextures.Width;

    /// <summary>World units of road per repeat of the road texture along v.</summary>
    public float RoadTileLength { get; init; } = RoadTextures.TileLength;

    public float LightIntensity { get; init; } = 1f;
}
