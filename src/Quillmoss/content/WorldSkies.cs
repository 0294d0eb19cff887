using Quillmoss.Platform;

namespace Quillmoss;

/// <summary>The sky of each world, in the world table's order: sunny blue with puffy clouds, a warm desert evening with a
/// low sun, the city's purple night with a crescent moon, the pass's starry snowing night.</summary>
public static class WorldSkies
{
    public static readonly SkyLook[] Skies =
    {
        new(Color.Rgb(70, 146, 236), Color.Rgb(255, 240, 150), 0.78f, 0.62f, 0.05f, false, 9, Color.Rgb(252, 253, 255), 0, false),
        new(Color.Rgb(250, 140, 80), Color.Rgb(255, 246, 206), 0.25f, 0.28f, 0.08f, false, 3, Color.Rgb(255, 222, 190), 0, false),
        new(Color.Rgb(16, 16, 52), Color.Rgb(236, 236, 255), 0.8f, 0.7f, 0.045f, true, 3, Color.Rgb(70, 52, 110), 30, false),
        new(Color.Rgb(18, 28, 68), Color.Rgb(230, 236, 255), 0.2f, 0.66f, 0.04f, true, 0, Color.White, 70, true),
    };

    public static SkyLook Sky(int worldIndex) => Skies[worldIndex];
}
