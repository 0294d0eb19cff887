using Quillmoss.Platform.Objects;

namespace Quillmoss.Platform.Rendering;

/// <summary>A directional light shining along its object's forward direction.</summary>
public sealed class Light : Component
{
    public static Light? Main { get; internal set; }

    public Light()
    {
        Main = this;
    }

    public Color color = Color.White;
    public float intensity = 1f;
}
