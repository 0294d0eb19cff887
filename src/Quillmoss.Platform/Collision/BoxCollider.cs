using System.Numerics;
using Quillmoss.Platform.Objects;

namespace Quillmoss.Platform.Collision;

/// <summary>An axis-aligned box in the object's space; road objects are never rotated, so rotation is ignored.</summary>
public sealed class BoxCollider : Component
{
    internal int id = -1;
    internal int liveIndex;
    internal long order;
    internal bool listed;

    public Vector3 center;
    public Vector3 size = Vector3.One;
    public bool isTrigger;
    public bool enabled = true;

    private Rigidbody? cachedBody;
    private int cachedVersion = -1;

    /// <summary>The rigid body on this object or the nearest ancestor; looked up again only after the hierarchy changed.</summary>
    public Rigidbody? Body
    {
        get
        {
            if (cachedVersion == Scenes.StructureVersion)
            {
                return cachedBody;
            }

            cachedBody = null;
            for (var t = Transform; t != null; t = t.Parent)
            {
                var body = t.Owner.Get<Rigidbody>();
                if (body != null && !body.IsDestroyed)
                {
                    cachedBody = body;
                    break;
                }
            }

            cachedVersion = Scenes.StructureVersion;
            return cachedBody;
        }
    }

    public bool IsLive => enabled && !Owner.IsDestroyed && Owner.IsActivated;

    internal override void OnHierarchyActiveChanged(bool active) => ActiveColliders.OnActiveChanged(this, active);

    public void GetWorldBounds(out Vector3 min, out Vector3 max)
    {
        Transform.GetWorldPose(out var position, out _, out var scale);
        var c = position + center * scale;
        var half = Vector3.Abs(size * scale) * 0.5f;
        min = c - half;
        max = c + half;
    }
}
