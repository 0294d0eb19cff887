using Quillmoss.Platform.Objects;

namespace Quillmoss.Platform.UI;

/// <summary>Active widgets of every canvas in drawing order: canvases by sorting order, then depth first.</summary>
public static class UITree
{
    private static readonly List<Canvas> Canvases = new(8);
    private static readonly List<Canvas> Sorted = new(8);

    internal static void Register(Canvas canvas) => Canvases.Add(canvas);

    /// <summary>Fills <paramref name="results"/> with every active graphic, slider and button, back to front.</summary>
    public static void Collect(List<Component> results)
    {
        results.Clear();
        Canvases.RemoveAll(static c => c.IsDestroyed);
        SortBySortingOrder();
        for (var i = 0; i < Sorted.Count; i++)
        {
            if (Sorted[i].Owner.IsActivated)
            {
                Walk(Sorted[i].Owner, results);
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
        Sorted.Clear();
        for (var i = 0; i < Canvases.Count; i++)
        {
            var canvas = Canvases[i];
            var at = Sorted.Count;
            while (at > 0 && Sorted[at - 1].sortingOrder > canvas.sortingOrder)
            {
                at--;
            }

            Sorted.Insert(at, canvas);
        }
    }

    internal static void Clear()
    {
        Canvases.Clear();
        Sorted.Clear();
    }
}
