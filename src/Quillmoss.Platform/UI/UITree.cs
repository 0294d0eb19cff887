namespace Quillmoss.Platform;

/// <summary>Active widgets of every canvas in drawing order: canvases by sorting order, then depth first.</summary>
public static class UITree
{
    private static readonly List<Canvas> canvases = new(8);
    private static readonly List<Canvas> sorted = new(8);

    internal static void Register(Canvas canvas) => canvases.Add(canvas);

    /// <summary>Fills <paramref name="results"/> with every active graphic, slider and button, back to front.</summary>
    public static void Collect(List<Component> results)
    {
        results.Clear();
        canvases.RemoveAll(static c => c.IsDestroyed);
        SortBySortingOrder();
        for (var i = 0; i < sorted.Count; i++)
        {
            if (sorted[i].Owner.IsActivated)
            {
                Walk(sorted[i].Owner, results);
            }
        }
    }

    private static void Walk(SceneObject obj, List<Component> results)
    {
        for (var i = 0; i < obj.ComponentCount; i++)
        {
            var c = obj.ComponentAt(i);
            if (c is Graphic or Slider or Button)
            {
                results.Add(c);
            }
        }

        for (var i = 0; i < obj.Transform.ChildCount; i++)
        {
            var child = obj.Transform.GetChild(i).Owner;
            if (child.ActivatedSelf)
            {
                Walk(child, results);
            }
        }
    }

    // An insertion sort: stable, so canvases of equal order keep their creation order, and unlike List.Sort with
    // a comparer it allocates nothing, which matters because drawing and pointer routing collect every frame.
    private static void SortBySortingOrder()
    {
        sorted.Clear();
        for (var i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            var at = sorted.Count;
            while (at > 0 && sorted[at - 1].sortingOrder > canvas.sortingOrder)
            {
                at--;
            }

            sorted.Insert(at, canvas);
        }
    }

    internal static void Clear()
    {
        canvases.Clear();
        sorted.Clear();
    }
}
