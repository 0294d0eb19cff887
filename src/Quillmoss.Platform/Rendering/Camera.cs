using System.Numerics;
using Quillmoss.Platform.Objects;

namespace Quillmoss.Platform.Rendering;

/// <summary>The scene's view: its object's position, looking along its forward direction or at a target.</summary>
public sealed class Camera : Component
{
    /// <summary>The camera that draws the scene; the last one created wins.</summary>
    public static Camera? Main { get; internal set; }

    public Camera()
    {
        Main = this;
    }

    public float fieldOfView = 60f;
    public float nearClip = 0.3f;
    public float farClip = 400f;
    public Color backgroundColor = Color.Rgb(120, 180, 235);

    /// <summary>When set, the camera looks at this world point instead of along its forward direction.</summary>
    public Vector3? target;

    public Vector3 LookPoint => target ?? Transform.Position + Transform.Forward;
}
