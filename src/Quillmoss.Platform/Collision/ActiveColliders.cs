namespace Quillmoss.Platform.Collision;

/// <summary>
/// The box colliders whose objects are active in the hierarchy, in the order they were added, so the contact step
/// and the ray cast walk a handful of boxes instead of every sleeping pooled copy.
/// </summary>
internal static class ActiveColliders
{
    private static readonly List<BoxCollider> Active = new(256);
    private static long nextOrder;

    internal static List<BoxCollider> List => Active;

    internal static void OnAdded(BoxCollider collider)
    {
        collider.order = nextOrder++;
        if (collider.Owner.IsActivated)
        {
            Insert(collider);
        }
    }

    internal static void OnActiveChanged(BoxCollider collider, bool value)
    {
        if (value)
        {
            Insert(collider);
        }
        else
        {
            Remove(collider);
        }
    }

    internal static void Remove(BoxCollider collider)
    {
        if (!collider.listed)
        {
            return;
        }

        collider.listed = false;
        Active.RemoveAt(IndexOf(collider.order));
    }

    internal static void Clear()
    {
        for (var i = 0; i < Active.Count; i++)
        {
            Active[i].listed = false;
        }

        Active.Clear();
    }

    // Keeps the order of addition, which is the order every collider is listed in: ties in a ray cast and the order
    // of contact reports follow it.
    private static void Insert(BoxCollider collider)
    {
        if (collider.listed)
        {
            return;
        }

        collider.listed = true;
        Active.Insert(IndexOf(collider.order), collider);
    }

    // The first index whose collider was added no earlier than the given order.
    private static int IndexOf(long order)
    {
        var lo = 0;
        var hi = Active.Count;
        while (lo < hi)
        {
            var mid = (lo + hi) >> 1;
            if (Active[mid].order < order)
            {
                lo = mid + 1;
            }
            else
            {
                hi = mid;
            }
        }

        return lo;
    }
}
