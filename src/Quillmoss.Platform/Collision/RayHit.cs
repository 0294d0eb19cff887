using System.Numerics;
using Quillmoss.Platform.Objects;

namespace Quillmoss.Platform.Collision;

/// <summary>What a ray cast met first.</summary>
public struct RayHit
{
    public BoxCollider collider;
    public Vector3 point;
    public float distance;

    public readonly Transform Transform => collider.Transform;
}
