namespace Quillmoss.Preferences;

/// <summary>
/// The graphics levels, one row each, and how "auto" picks one: low under a software renderer (llvmpipe,
/// SwiftShader and the like draw every pixel on the processor), high on a real graphics card.
/// </summary>
public static class GraphicsQuality
{
    public static readonly GraphicsLevel[] Levels =
    {
        new(QualityChoice.Low, Msaa: false, Shadows: false, ParticleShare: 0.35f, DrawDistance: 0.6f),
        new(QualityChoice.Medium, Msaa: true, Shadows: false, ParticleShare: 0.7f, DrawDistance: 0.8f),
        new(QualityChoice.High, Msaa: true, Shadows: true, ParticleShare: 1f, DrawDistance: 1f),
    };

    private static readonly string[] SoftwareRenderers =
    {
        "llvmpipe", "softpipe", "swiftshader", "software rasterizer", "microsoft basic render", "gdi generic", "swrast",
    };

    /// <summary>The renderer the window opened on, as the graphics driver names it; empty until a window opens.</summary>
    public static string RendererName { get; set; } = "";

    /// <summary>The level the current settings draw with, on the current renderer.</summary>
    public static GraphicsLevel Current => Resolve(SettingTable.Quality.Value, RendererName);

    public static GraphicsLevel Resolve(QualityChoice choice, string rendererName)
    {
        if (choice == QualityChoice.Auto)
        {
            choice = IsSoftware(rendererName) ? QualityChoice.Low : QualityChoice.High;
        }

        for (var i = 0; i < Levels.Length; i++)
        {
            if (Levels[i].Quality == choice)
            {
                return Levels[i];
            }
        }

        return Levels[^1];
    }

    public static bool IsSoftware(string rendererName)
    {
        foreach (var name in SoftwareRenderers)
        {
            if (rendererName.Contains(name, StringComparison.OrdinalIgnoreCase))
            {
                return true;
            }
        }

        return false;
    }
}
