/*
 * Builds a WorldLook from a road texture the caller supplies, with one factory method per world
 * and no state kept between calls. Each call creates a new record and asks ArtTextures for its
 * ground texture. Road width and tile length are left at the record's defaults, so a supplied
 * texture has to suit those.
 */
using System.Numerics;
using Quillmoss.Platform.Rendering;

namespace Quillmoss.Content;

/// <summary>The sky, fog, light and ground of each world around its road: bright highway, warm desert, blue city night, pale snowy night.</summary>
public static class WorldLooks
{
    /// <summary>
    /// The three colours after the road are ground, sky and fog, passed by position, so swapping
    /// two still compiles.
    /// </summary>
    public static WorldLook Sunny(Texture2D road) =>
            new WorldLook(road, Color.Rgb(88, 152, 64), Color.Rgb(118, 184, 242), Color.Rgb(196, 222, 246), 45f, 200f,
                Color.Rgb(255, 248, 232), new Vector3(50f, -30f, 0f), new Color(0.46f, 0.48f, 0.54f))
            {
                GroundTexture = ArtTextures.Ground("Grass", Color.Rgb(88, 152, 64), Color.Rgb(64, 124, 50), Color.Rgb(130, 180, 80), 12),
            };

    /// <summary>
    /// The ground colour is repeated as the texture's first colour; change both together to keep
    /// them matching.
    /// </summary>
    public static WorldLook Desert(Texture2D road) =>
            new WorldLook(road, Color.Rgb(220, 182, 124), Color.Rgb(126, 182, 228), Color.Rgb(255, 212, 160), 45f, 200f,
                Color.Rgb(255, 226, 182), new Vector3(35f, -50f, 0f), new Color(0.52f, 0.44f, 0.38f))
            {
                GroundTexture = ArtTextures.Ground("Sand", Color.Rgb(220, 182, 124), Color.Rgb(196, 150, 98), Color.Rgb(240, 212, 160), 8),
            };

    /// <summary>
    /// Fog spans 145 units here (35 to 180), against 155 in the daytime worlds, and light drops to
    /// 0.6 from the default 1.
    /// </summary>
    public static WorldLook City(Texture2D road) =>
            new WorldLook(road, Color.Rgb(44, 46, 56), Color.Rgb(14, 18, 42), Color.Rgb(64, 38, 96), 35f, 180f,
                Color.Rgb(128, 146, 210), new Vector3(60f, 25f, 0f), new Color(0.2f, 0.22f, 0.32f))
            {
                GroundTexture = ArtTextures.Ground("Pavement", Color.Rgb(52, 54, 62), Color.Rgb(40, 42, 50), Color.Rgb(66, 68, 76), 4),
                LightIntensity = 0.6f,
            };

    /// <summary>
    /// Shares the city's fog distances, but with stronger light (0.75) and brighter ambient.
    /// </summary>
    public static WorldLook Snow(Texture2D road) =>
            new WorldLook(road, Color.Rgb(214, 224, 240), Color.Rgb(30, 42, 74), Color.Rgb(64, 90, 146), 35f, 180f,
                Color.Rgb(176, 196, 236), new Vector3(55f, 20f, 0f), new Color(0.34f, 0.38f, 0.5f))
            {
                GroundTexture = ArtTextures.Ground("Snow", Color.Rgb(214, 224, 240), Color.Rgb(184, 198, 222), Color.Rgb(240, 246, 255), 10),
                LightIntensity = 0.75f,
            };
}
