using Quillmoss.Platform;

namespace Quillmoss;

/// <summary>Scrolls the road surface and holds the run's signed road speed. STUB.</summary>
public sealed class ScrollTexture : Behaviour
{
    public static ScrollTexture? instance;

    public float scrollSpeed;
    public MeshRenderer[] renderers = Array.Empty<MeshRenderer>();

    public float ScrollSpeed { get => scrollSpeed; set => scrollSpeed = value; }

    protected override void Awake()
    {
        if (instance == null || instance.IsDestroyed)
        {
            instance = this;
        }
    }
}
