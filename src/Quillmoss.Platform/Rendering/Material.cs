using System.Numerics;

namespace Quillmoss.Platform.Rendering;

/// <summary>How a surface looks: a tint, an optional texture with offset and tiling, lit or glowing.</summary>
public sealed class Material
{
    public Material(string name, Color color, Texture2D? mainTexture = null)
    {
        this.Name = name;
        this.color = color;
        this.mainTexture = mainTexture;
    }

    public string Name { get; }

    public Color color;
    public Texture2D? mainTexture;
    public Vector2 mainTextureOffset;
    public Vector2 mainTextureScale = Vector2.One;

    /// <summary>Drawn at full brightness without lighting or fog darkening: lamps, headlights, sky.</summary>
    public bool unlit;

    /// <summary>Drawn after opaque surfaces with alpha blending: shields, glows.</summary>
    public bool transparent;

    /// <summary>A shadow laid on the ground; a lower graphics quality leaves such surfaces out.</summary>
    public bool groundShadow;

    /// <summary>
    /// Stands behind everything else (the sky): drawn after the other opaque surfaces, so the depth test turns away
    /// every pixel they already cover instead of filling it twice.
    /// </summary>
    public bool backdrop;

    public Material Clone() => new(Name, color, mainTexture)
    {
        mainTextureOffset = mainTextureOffset,
        mainTextureScale = mainTextureScale,
        unlit = unlit,
        transparent = transparent,
        groundShadow = groundShadow,
        backdrop = backdrop,
    };
}
