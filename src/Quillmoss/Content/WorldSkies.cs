using Quillmoss.Platform.Rendering;

namespace Quillmoss.Content;

/// <summary>
/// The worlds' skies; each world row names its own. The backdrop is far wider than the view: a 4:3 window sees only
/// its middle fifth (0.39 to 0.61 across) and about the lowest 0.4 of its height above the horizon, and the top cards
/// cover the upper half of that. Each sun or moon sits in what is left, beside the mission banner, between the
/// city's towers.
/// </summary>
public static class WorldSkies
{
    /// <summary>Sunny blue with puffy clouds.</summary>
    public static readonly SkyLook Sunny =
        new(Color.Rgb(70, 146, 236), Color.Rgb(255, 240, 150), 0.6f, 0.15f, 0.05f, false, 9, Color.Rgb(252, 253, 255), 0);

    /// <summary>A warm desert evening with a low sun.</summary>
    public static readonly SkyLook Desert =
        new(Color.Rgb(250, 140, 80), Color.Rgb(255, 246, 206), 0.44f, 0.08f, 0.08f, false, 3, Color.Rgb(255, 222, 190), 0);

    /// <summary>The city's purple night with a crescent moon.</summary>
    public static readonly SkyLook City =
        new(Color.Rgb(16, 16, 52), Color.Rgb(236, 236, 255), 0.505f, 0.2f, 0.045f, true, 3, Color.Rgb(70, 52, 110), 30);

    /// <summary>The pass's starry, snowing night.</summary>
    public static readonly SkyLook Snow =
        new(Color.Rgb(18, 28, 68), Color.Rgb(230, 236, 255), 0.57f, 0.2f, 0.04f, true, 0, Color.White, 70);
}
