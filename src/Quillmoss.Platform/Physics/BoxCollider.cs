using System.Numerics;

namespace Quillmoss.Platform;

/// <summary>An axis-aligned box in the object's space; road objects are never rotated, so rotation is ignored.</summary>
public sealed class BoxCollider : Component
{
    internal int id = -1;
    internal int liveIndex;

    public Vector3 center;
    public Vector3 size = Vector3.One;
    public bool isTrigger;
    public bool enabled = true;

    /// <summary>The rigid body on this object or the nearest ancestor, looked up when needed.</summary>
    public Rigidbody? attachedRigidbody
    {
        get
        {
            for (var t = transform; t != null; t = t.parent)
            {
                var body = t.gameObject.GetComponent<Rigidbody>();
                if (body != null)
                {
                    return body;
                }
            }

            return null;
        }
    }

    public bool IsLive => enabled && !gameObject.IsDestroyed && gameObject.activeInHierarchy;

    public void GetWorldBounds(out Vector3 min, out Vector3 max)
    {
        var scale = transform.LossyScale;
        var c = transform.Position + center * scale;
        var half = Vector3.Abs(size * scale) * 0.5f;
        min = c - half;
        max = c + half;
    }
}
