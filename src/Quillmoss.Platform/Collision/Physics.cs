/*
 * Moves rigid bodies, finds trigger overlaps and answers ray casts, all on axis-aligned boxes from
 * the active collider list. Step runs four stages in a fixed order: integrate, collect live boxes,
 * find pairs, report. The stages pass data through static lists that are refilled each step, while
 * Touching alone carries over, so that a lasting overlap is reported once. CastRay works apart
 * from those lists and reads current bounds itself.
 */
using System.Numerics;
using Quillmoss.Platform.Objects;

namespace Quillmoss.Platform.Collision;

/// <summary>Integrates rigid bodies, reports trigger contacts as they begin, and casts rays against boxes.</summary>
public static class Physics
{
    public static Vector3 gravity = new(0f, -9.81f, 0f);

    private static readonly HashSet<long> Touching = new(1024);
    private static readonly HashSet<long> TouchingNow = new(1024);
    private static readonly List<BoxCollider> Bodies = new(256);
    private static readonly List<(BoxCollider a, BoxCollider b)> Begun = new(64);
    private static readonly List<Behaviour> Receivers = new(16);
    /// <summary>
    /// Ids are handed out once per collider and not restarted by Reset, so pair keys stay distinct.
    /// </summary>
    private static int nextId;

    /// <summary>Frame step 6: move non-kinematic bodies, then report contacts that began since the last step.</summary>
    internal static void Step(float dt)
    {
        // Moving comes first so that the bounds collected next are those of the new positions.
        Integrate(dt);
        CollectLive();
        FindContacts();
        Report();
    }

    private static void Integrate(float dt)
    {
        var all = Scenes.Rigidbodies;
        for (var i = 0; i < all.Count; i++)
        {
            var body = all[i];
            if (body.IsKinematic || !body.Owner.IsActivated)
            {
                continue;
            }

            Move(body, dt);
        }
    }

    private static void Move(Rigidbody body, float dt)
    {
        if (body.useGravity)
        {
            // Velocity changes before position, so the new speed already counts: from rest with dt
            // 0.1, it becomes -0.981 and the body moves -0.0981.
            body.velocity += gravity * dt;
        }

        var t = body.Transform;
        t.Position += body.velocity * dt;
        var spin = body.angularVelocity;
        var angle = spin.Length() * dt;
        // Below this angle the turn is skipped, which also keeps a zero spin from being normalized
        // into NaN.
        if (angle > 1e-6f)
        {
            // The new turn multiplies from the left, so it is about world axes; normalizing stops
            // rounding drift from building up.
            t.Rotation = Quaternion.Normalize(Quaternion.CreateFromAxisAngle(Vector3.Normalize(spin), angle) * t.Rotation);
        }
    }

    private struct LiveBox
    {
        public BoxCollider collider;
        public Rigidbody? body;
        public Vector3 min;
        public Vector3 max;
    }

    private static LiveBox[] boxes = new LiveBox[1024];
    private static int boxCount;

    // Bounds and bodies are looked up once a step, so the pair loop below only compares numbers.
    private static void CollectLive()
    {
        Bodies.Clear();
        boxCount = 0;
        var all = ActiveColliders.List;
        if (boxes.Length < all.Count)
        {
            // Old contents need no copying because the array is refilled from index 0 each step.
            boxes = new LiveBox[all.Count * 2];
        }

        for (var i = 0; i < all.Count; i++)
        {
            var c = all[i];
            if (!c.IsLive)
            {
                continue;
            }

            if (c.id < 0)
            {
                c.id = nextId++;
            }

            ref var box = ref boxes[boxCount];
            box.collider = c;
            box.body = c.Body;
            c.GetWorldBounds(out box.min, out box.max);
            if (box.body != null)
            {
                Bodies.Add(c);
                // Only colliders with a body get a fresh index, and FindContacts reads it only for
                // those.
                c.liveIndex = boxCount;
            }

            boxCount++;
        }
    }

    private static void FindContacts()
    {
        TouchingNow.Clear();
        Begun.Clear();
        for (var i = 0; i < Bodies.Count; i++)
        {
            ref var a = ref boxes[Bodies[i].liveIndex];
            for (var j = 0; j < boxCount; j++)
            {
                ref var b = ref boxes[j];
                // A pair needs a trigger on at least one side, and boxes sharing one body never
                // touch each other. The outer loop visits only boxes with a body, so two bodiless
                // boxes are never paired.
                if (a.collider == b.collider || (!a.collider.isTrigger && !b.collider.isTrigger) || (b.body != null && b.body == a.body))
                {
                    continue;
                }

                // A pair of two bodies is seen twice; count it from the lower id only.
                if (b.body != null && b.collider.id < a.collider.id)
                {
                    continue;
                }

                if (!Overlaps(a.min, a.max, b.min, b.max))
                {
                    continue;
                }

                var key = PairKey(a.collider.id, b.collider.id);
                TouchingNow.Add(key);
                if (!Touching.Contains(key))
                {
                    Begun.Add((a.collider, b.collider));
                }
            }
        }

        // This step's pairs replace the old ones, so a pair that separates and meets again counts
        // as a new contact.
        Touching.Clear();
        foreach (var key in TouchingNow)
        {
            Touching.Add(key);
        }
    }

    private static void Report()
    {
        // Reporting waits until the pair search is over, so handlers can change the scene without
        // disturbing it.
        for (var i = 0; i < Begun.Count; i++)
        {
            var (a, b) = Begun[i];
            Notify(a, b);
            Notify(b, a);
        }

        Begun.Clear();
    }

    /// <summary>Tells the behaviours of <paramref name="self"/>'s object (and of its body's object) about <paramref name="other"/>.</summary>
    private static void Notify(BoxCollider self, BoxCollider other)
    {
        // Checked for each call, because an earlier handler may have disabled or destroyed either
        // collider.
        if (!self.IsLive || !other.IsLive)
        {
            return;
        }

        Receivers.Clear();
        AddReceivers(self.Owner);
        var body = self.Body;
        if (body != null && body.Owner != self.Owner)
        {
            AddReceivers(body.Owner);
        }

        // Receivers are gathered before any is called, and IsRunning is asked just before each
        // call since a previous one may have stopped it.
        for (var i = 0; i < Receivers.Count; i++)
        {
            if (Receivers[i].IsRunning)
            {
                Receivers[i].OnContact(other);
            }
        }
    }

    private static void AddReceivers(SceneObject obj)
    {
        for (var i = 0; i < obj.ComponentCount; i++)
        {
            if (obj.ComponentAt(i) is Behaviour b)
            {
                Receivers.Add(b);
            }
        }
    }

    /// <summary>
    /// Strict comparisons mean that boxes which only share a face do not overlap.
    /// </summary>
    private static bool Overlaps(Vector3 aMin, Vector3 aMax, Vector3 bMin, Vector3 bMax) =>
        aMin.X < bMax.X && aMax.X > bMin.X && aMin.Y < bMax.Y && aMax.Y > bMin.Y && aMin.Z < bMax.Z && aMax.Z > bMin.Z;

    /// <summary>
    /// The lower id goes in the high half, so (7, 3) and (3, 7) give the same key.
    /// </summary>
    private static long PairKey(int a, int b) => a < b ? ((long)a << 32) | (uint)b : ((long)b << 32) | (uint)a;

    /// <summary>
    /// The nearest enabled collider of an active object along the ray within <paramref name="maxDistance"/>.
    /// A box the ray starts inside is not hit.
    /// </summary>
    public static bool CastRay(Vector3 origin, Vector3 direction, out RayHit hit, float maxDistance = float.PositiveInfinity)
    {
        hit = default;
        // A direction of almost no length cannot be normalized, so it hits nothing.
        if (direction.LengthSquared() < 1e-12f)
        {
            return false;
        }

        var dir = Vector3.Normalize(direction);
        var best = maxDistance;
        var all = ActiveColliders.List;
        for (var i = 0; i < all.Count; i++)
        {
            var c = all[i];
            if (!c.IsLive)
            {
                continue;
            }

            c.GetWorldBounds(out var min, out var max);
            // Each hit shortens the reach for the rest; at equal distance the collider added later
            // wins.
            if (RayBox(origin, dir, min, max, out var t) && t <= best)
            {
                best = t;
                hit.collider = c;
                hit.distance = t;
                hit.point = origin + dir * t;
            }
        }

        return hit.collider != null;
    }

    private static bool RayBox(Vector3 o, Vector3 d, Vector3 min, Vector3 max, out float t)
    {
        var tMin = float.NegativeInfinity;
        var tMax = float.PositiveInfinity;
        t = 0;
        if (!Slab(o.X, d.X, min.X, max.X, ref tMin, ref tMax)
            || !Slab(o.Y, d.Y, min.Y, max.Y, ref tMin, ref tMax)
            || !Slab(o.Z, d.Z, min.Z, max.Z, ref tMin, ref tMax))
        {
            return false;
        }

        // A negative entry distance means the ray starts inside the box or the box lies behind it;
        // starting exactly on the entry face gives 0 and hits.
        if (tMin < 0f)
        {
            return false;
        }

        t = tMin;
        return true;
    }

    /// <summary>
    /// Narrows the ray's interval to the part between two parallel faces; the box is missed once
    /// the interval is empty. From 0 with direction 0.5, faces at 1 and 2 give 2 to 4.
    /// </summary>
    private static bool Slab(float o, float d, float min, float max, ref float tMin, ref float tMax)
    {
        // A ray parallel to the faces never crosses them, so it passes only if it starts between
        // them; this also avoids dividing by zero.
        if (MathF.Abs(d) < 1e-9f)
        {
            return o >= min && o <= max;
        }

        var t1 = (min - o) / d;
        var t2 = (max - o) / d;
        // With a negative direction the far face gives the smaller distance, so the two are
        // swapped into entry and exit.
        if (t1 > t2)
        {
            (t1, t2) = (t2, t1);
        }

        tMin = MathF.Max(tMin, t1);
        tMax = MathF.Min(tMax, t2);
        return tMin <= tMax;
    }

    internal static void Reset()
    {
        // With the remembered pairs gone, overlaps found in the next step are reported as new.
        Touching.Clear();
        TouchingNow.Clear();
        boxCount = 0;
        Bodies.Clear();
        Begun.Clear();
        gravity = new Vector3(0f, -9.81f, 0f);
    }
}
