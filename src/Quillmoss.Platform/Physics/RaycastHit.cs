using System.Numerics;

namespace Quillmoss.Platform;

/// <summary>What a ray cast met first.</summary>
public struct RaycastHit
{
    public BoxCollider collider;
    public Vector3 point;
    public float distance;

    public readonly Transform transform => collider.transform;
}
