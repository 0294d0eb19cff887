using System.Numerics;
using Quillmoss.Platform.Objects;

namespace Quillmoss.Platform.UI;

/// <summary>
/// Where a widget sits within its parent's rectangle: anchors (fractions of the parent), a pivot (fraction of
/// itself), the anchored position of the pivot relative to the anchors, and a size. (0, 0) is a widget's resting place.
/// </summary>
public sealed class Placement : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);
    public Vector2 Size { get; set; } = new(100f, 100f);

    /// <summary>z is kept for callers that move in three components; the UI ignores it.</summary>
    public Vector3 Offset3D { get; set; }

    public Vector2 Offset
    {
        get => new(Offset3D.X, Offset3D.Y);
        set => Offset3D = new Vector3(value.X, value.Y, Offset3D.Z);
    }

    /// <summary>Scale about the pivot, inherited by children (the object's local scale x and y).</summary>
    public Vector2 Scale
    {
        get => new(Transform.LocalScale.X, Transform.LocalScale.Y);
        set => Transform.LocalScale = new Vector3(value.X, value.Y, 1f);
    }

    /// <summary>
    /// The nearest ancestor's rectangle: a plain grouping object between two widgets does not cut the child loose
    /// from the panel above it.
    /// </summary>
    public Placement? ParentRect
    {
        get
        {
            for (var t = Transform.Parent; t != null; t = t.Parent)
            {
                var rect = t.Owner.Get<Placement>();
                if (rect != null)
                {
                    return rect;
                }
            }

            return null;
        }
    }

    /// <summary>The widget's rectangle in canvas units, after every ancestor's anchors and scale.</summary>
    public Rect GetWorldRect()
    {
        var parent = ParentRect;
        var parentRect = parent?.GetWorldRect() ?? Canvas.RootRect();
        var parentScale = parent?.WorldScale ?? Vector2.One;
        var unscaledParent = new Rect(parentRect.X, parentRect.Y, parentRect.Width / parentScale.X, parentRect.Height / parentScale.Y);
        var aMin = new Vector2(unscaledParent.Width * AnchorMin.X, unscaledParent.Height * AnchorMin.Y);
        var aMax = new Vector2(unscaledParent.Width * AnchorMax.X, unscaledParent.Height * AnchorMax.Y);
        var size = aMax - aMin + Size;
        var anchorRef = aMin + (aMax - aMin) * Pivot;
        var pivotPoint = anchorRef + Offset;
        var own = Scale;
        var min = pivotPoint - Pivot * size * own;
        // Child offsets are scaled by the ancestors' scale about the parent's origin.
        var origin = new Vector2(parentRect.X, parentRect.Y);
        var worldMin = origin + min * parentScale;
        var worldSize = size * own * parentScale;
        return new Rect(worldMin.X, worldMin.Y, worldSize.X, worldSize.Y);
    }

    public Vector2 WorldScale
    {
        get
        {
            var own = Scale;
            var parent = ParentRect;
            return parent == null ? own : own * parent.WorldScale;
        }
    }

    /// <summary>Sets anchors, pivot, position and size in one call; the usual way scenes place widgets.</summary>
    public Placement Place(Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivotAt = null)
    {
        AnchorMin = anchor;
        AnchorMax = anchor;
        Pivot = pivotAt ?? new Vector2(0.5f, 0.5f);
        Offset = position;
        Size = size;
        return this;
    }

    /// <summary>Fills the parent, inset by <paramref name="inset"/> units on every side.</summary>
    public Placement Stretch(float inset = 0f)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = new Vector2(0.5f, 0.5f);
        Offset = Vector2.Zero;
        Size = new Vector2(-2f * inset, -2f * inset);
        return this;
    }
}
