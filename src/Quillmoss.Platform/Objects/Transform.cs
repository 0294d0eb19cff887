using System.Numerics;
using Quillmoss.Platform.Loop;

namespace Quillmoss.Platform.Objects;

/// <summary>Position, rotation and scale of a scene object relative to its parent, with world-space views.</summary>
public sealed class Transform
{
    private readonly List<Transform> children = new();
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;

    // World pose kept from the last walk up the hierarchy. A dirty transform's descendants are all dirty too, so
    // marking stops at the first one already dirty; values are the very ones the walk would give.
    private bool poseDirty = true;
    private Vector3 worldPosition;
    private Quaternion worldRotation;
    private Vector3 worldScale;

    // The world pose as the step that last moved this transform found it, so the window can draw it part way
    // along that step. Kept before the first change in a step, for the whole subtree (children move with it).
    private int keptStep;
    private bool hasStepStart;
    private Vector3 startPosition;
    private Quaternion startRotation;

    internal Transform(SceneObject owner)
    {
        Owner = owner;
        keptStep = Clock.Frame;
    }

    public SceneObject Owner { get; }

    public Transform? Parent { get; private set; }

    public int ChildCount => children.Count;

    public Transform GetChild(int index) => children[index];

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            KeepStepStart();
            localPosition = value;
            MarkDirty();
        }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            KeepStepStart();
            localRotation = Quaternion.Normalize(value);
            MarkDirty();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            KeepStepStart();
            localScale = value;
            MarkDirty();
        }
    }

    public Vector3 LocalEulerAngles
    {
        get => Objects.EulerAngles.FromQuaternion(localRotation);
        set
        {
            KeepStepStart();
            localRotation = Objects.EulerAngles.ToQuaternion(value);
            MarkDirty();
        }
    }

    public Vector3 Position
    {
        get
        {
            if (Parent == null)
            {
                return localPosition;
            }

            Refresh();
            return worldPosition;
        }
        set => LocalPosition = Parent == null ? value : Parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get
        {
            if (Parent == null)
            {
                return localRotation;
            }

            Refresh();
            return Quaternion.Normalize(worldRotation);
        }
        set => LocalRotation = Parent == null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    /// <summary>World position, rotation and scale in one walk up the hierarchy.</summary>
    public void GetWorldPose(out Vector3 position, out Quaternion rotation, out Vector3 scale)
    {
        Refresh();
        position = worldPosition;
        rotation = worldRotation;
        scale = worldScale;
    }

    private void Refresh()
    {
        if (!poseDirty)
        {
            return;
        }

        if (Parent == null)
        {
            worldPosition = localPosition;
            worldRotation = localRotation;
            worldScale = localScale;
        }
        else
        {
            Parent.Refresh();
            worldPosition = Parent.worldPosition + Vector3.Transform(localPosition * Parent.worldScale, Parent.worldRotation);
            worldRotation = Parent.worldRotation * localRotation;
            worldScale = Parent.worldScale * localScale;
        }

        poseDirty = false;
    }

    private void MarkDirty()
    {
        if (poseDirty)
        {
            return;
        }

        poseDirty = true;
        for (var i = 0; i < children.Count; i++)
        {
            children[i].MarkDirty();
        }
    }

    public Vector3 EulerAngles
    {
        get => Objects.EulerAngles.FromQuaternion(Rotation);
        set => Rotation = Objects.EulerAngles.ToQuaternion(value);
    }

    /// <summary>Scale of the object in the world, ignoring rotation skew.</summary>
    public Vector3 LossyScale
    {
        get
        {
            Refresh();
            return worldScale;
        }
    }

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 TransformPoint(Vector3 local)
    {
        GetWorldPose(out var position, out var rotation, out var scale);
        return position + Vector3.Transform(local * scale, rotation);
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var scale = LossyScale;
        var local = Vector3.Transform(world - Position, Quaternion.Inverse(Rotation));
        return new Vector3(Divide(local.X, scale.X), Divide(local.Y, scale.Y), Divide(local.Z, scale.Z));
    }

    /// <summary>World matrix (scale, rotate, translate) for drawing.</summary>
    public Matrix4x4 LocalToWorld
    {
        get
        {
            var local = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation)
                * Matrix4x4.CreateTranslation(localPosition);
            return Parent == null ? local : local * Parent.LocalToWorld;
        }
    }

    public void Translate(Vector3 translation, Space relativeTo = Space.Self)
    {
        Position += relativeTo == Space.World ? translation : Vector3.Transform(translation, Rotation);
    }

    public void Translate(float x, float y, float z, Space relativeTo = Space.Self) =>
        Translate(new Vector3(x, y, z), relativeTo);

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    /// <summary>Re-parents this transform; with <paramref name="worldPositionStays"/> the world pose is kept.</summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == Parent)
        {
            return;
        }

        for (var p = newParent; p != null; p = p.Parent)
        {
            if (p == this)
            {
                throw new InvalidOperationException($"'{Owner.Name}' cannot become a child of its own descendant.");
            }
        }

        var worldPos = Position;
        var worldRot = Rotation;
        var wasActive = Owner.IsActivated;
        KeepStepStart();
        Parent?.children.Remove(this);
        Parent = newParent;
        newParent?.children.Add(this);
        MarkDirty();
        if (worldPositionStays)
        {
            Position = worldPos;
            Rotation = worldRot;
        }

        Scenes.StructureChanged();
        Owner.OnParentChanged(wasActive);
    }

    /// <summary>
    /// The world pose to draw at <paramref name="blend"/> of the last step (1 is where the step left it). Something
    /// the last step did not move, just made or shown, or moved further than <see cref="TeleportDistance"/> (a pool
    /// or a road piece put back ahead) is drawn where it is.
    /// </summary>
    public bool GetDrawPose(float blend, out Vector3 position, out Quaternion rotation)
    {
        Refresh();
        position = worldPosition;
        rotation = worldRotation;
        if (blend >= 1f || !hasStepStart || keptStep != Clock.Frame
            || Vector3.DistanceSquared(startPosition, worldPosition) > TeleportDistance * TeleportDistance)
        {
            return false;
        }

        position = Vector3.Lerp(startPosition, worldPosition, blend);
        rotation = Quaternion.Slerp(startRotation, worldRotation, blend);
        return true;
    }

    /// <summary>A move longer than this in one step is a jump, drawn at once rather than swept across the screen.</summary>
    public const float TeleportDistance = 10f;

    /// <summary>Shown again (a pooled object handed out): its last step starts where it now is.</summary>
    internal void DrawFromHere()
    {
        keptStep = Clock.Frame;
        hasStepStart = false;
    }

    private void KeepStepStart()
    {
        if (keptStep == Clock.Frame)
        {
            return;
        }

        Refresh();
        keptStep = Clock.Frame;
        hasStepStart = true;
        startPosition = worldPosition;
        startRotation = worldRotation;
        for (var i = 0; i < children.Count; i++)
        {
            children[i].KeepStepStart();
        }
    }

    internal void DetachChildrenForDestroy() => children.Clear();

    private static float Divide(float value, float by) => by == 0 ? 0 : value / by;
}
