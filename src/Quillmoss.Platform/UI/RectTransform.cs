using System.Numerics;

namespace Quillmoss.Platform;

/// <summary>
/// Where a widget sits within its parent's rectangle: anchors (fractions of the parent), a pivot (fraction of
/// itself), the anchored position of the pivot relative to the anchors, and a size. (0, 0) is a widget's resting place.
/// </summary>
public sealed class RectTransform : Component
{
    public Vector2 anchorMin = new(0.5f, 0.5f);
    public Vector2 anchorMax = new(0.5f, 0.5f);
    public Vector2 pivot = new(0.5f, 0.5f);
    public Vector2 sizeDelta = new(100f, 100f);

    /// <summary>z is kept for callers that move in three components; the UI ignores it.</summary>
    public Vector3 anchoredPosition3D;

    public Vector2 anchoredPosition
    {
        get => new(anchoredPosition3D.X, anchoredPosition3D.Y);
        set => anchoredPosition3D = new Vector3(value.X, value.Y, anchoredPosition3D.Z);
    }

    /// <summary>Scale about the pivot, inherited by children (the object's local scale x and y).</summary>
    public Vector2 scale
    {
        get => new(transform.LocalScale.X, transform.LocalScale.Y);
        set => transform.LocalScale = new Vector3(value.X, value.Y, 1f);
    }

    /// <summary>
    /// The nearest ancestor's rectangle: a plain grouping object between two widgets does not cut the child loose
    /// from the panel above it.
    /// </summary>
    public RectTransform? ParentRect
    {
        get
        {
            for (var t = transform.parent; t != null; t = t.parent)
            {
                var rect = t.gameObject.GetComponent<RectTransform>();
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
        var unscaledParent = new Rect(parentRect.x, parentRect.y, parentRect.width / parentScale.X, parentRect.height / parentScale.Y);
        var aMin = new Vector2(unscaledParent.width * anchorMin.X, unscaledParent.height * anchorMin.Y);
        var aMax = new Vector2(unscaledParent.width * anchorMax.X, unscaledParent.height * anchorMax.Y);
        var size = aMax - aMin + sizeDelta;
        var anchorRef = aMin + (aMax - aMin) * pivot;
        var pivotPoint = anchorRef + anchoredPosition;
        var own = scale;
        var min = pivotPoint - pivot * size * own;
        // Child offsets are scaled by the ancestors' scale about the parent's origin.
        var origin = new Vector2(parentRect.x, parentRect.y);
        var worldMin = origin + min * parentScale;
        var worldSize = size * own * parentScale;
        return new Rect(worldMin.X, worldMin.Y, worldSize.X, worldSize.Y);
    }

    public Vector2 WorldScale
    {
        get
        {
            var own = scale;
            var parent = ParentRect;
            return parent == null ? own : own * parent.WorldScale;
        }
    }

    /// <summary>Sets anchors, pivot, position and size in one call; the usual way scenes place widgets.</summary>
    public RectTransform Place(Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivotAt = null)
    {
        anchorMin = anchor;
        anchorMax = anchor;
        pivot = pivotAt ?? new Vector2(0.5f, 0.5f);
        anchoredPosition = position;
        sizeDelta = size;
        return this;
    }

    /// <summary>Fills the parent, inset by <paramref name="inset"/> units on every side.</summary>
    public RectTransform Stretch(float inset = 0f)
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        pivot = new Vector2(0.5f, 0.5f);
        anchoredPosition = Vector2.Zero;
        sizeDelta = new Vector2(-2f * inset, -2f * inset);
        return this;
    }
}
