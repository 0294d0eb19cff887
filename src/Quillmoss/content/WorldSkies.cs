using Quillmoss.Platform;

namespace Quillmoss;

/// <summary>The worlds' skies; each world row names its own.</summary>
public static class WorldSkies
{
    /// <summary>Sunny blue with puffy clouds.</summary>
    public static readonly SkyLook Sunny =
        new(Color.Rgb(70, 146, 236), Color.Rgb(255, 240, 150), 0.78f, 0.62f, 0.05f, false, 9, Color.Rgb(252, 253, 255), 0, false);

    /// <summary>A warm desert evening with a low sun.</summary>
    public static readonly SkyLook Desert =
        new(Color.Rgb(250, 140, 80), Color.Rgb(255, 246, 206), 0.25f, 0.28f, 0.08f, false, 3, Color.Rgb(255, 222, 190), 0, false);

    /// <summary>The city's purple night with a crescent moon.</summary>
    public static readonly SkyLook City =
        new(Color.Rgb(16, 16, 52), Color.Rgb(236, 236, 255), 0.8f, 0.7f, 0.045f, true, 3, Color.Rgb(70, 52, 110), 30, false);

    /// <summary>The pass's starry, snowing night.</summary>
    public static readonly SkyLook Snow =
        new(Color.Rgb(18, 28, 68), Color.Rgb(230, 236, 255), 0.2f, 0.66f, 0.04f, true, 0, Color.White, 70, true);
}
