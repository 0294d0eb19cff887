using System.Numerics;
using Quillmoss.Platform.Objects;
using Quillmoss.Platform.UI;

namespace Quillmoss.Tests.PlatformUI;

/// <summary>Small canvases for the UI tests: a fresh headless engine and helpers that place widgets.</summary>
internal static class UIFixture
{
    public static SceneObject Canvas(int sortingOrder = 0)
    {
        var obj = new SceneObject("Canvas " + sortingOrder);
        obj.Attach<Canvas>().sortingOrder = sortingOrder;
        return obj;
    }

    /// <summary>A button with an image at <paramref name="position"/> (units from the canvas centre).</summary>
    public static Button Button(SceneObject parent, string name, Vector2 position, Vector2 size)
    {
        var obj = new SceneObject(name, parent.Transform);
        obj.Attach<Placement>().Place(new Vector2(0.5f, 0.5f), position, size);
        obj.Attach<Image>();
        return obj.Attach<Button>();
    }

    public static Image Panel(SceneObject parent, string name, Vector2 position, Vector2 size)
    {
        var obj = new SceneObject(name, parent.Transform);
        obj.Attach<Placement>().Place(new Vector2(0.5f, 0.5f), position, size);
        return obj.Attach<Image>();
    }

    /// <summary>The pixel of a canvas point given in units from the canvas centre.</summary>
    public static Vector2 Pixel(Vector2 fromCentre)
    {
        var root = Platform.UI.Canvas.RootRect();
        return Platform.UI.Canvas.CanvasToScreen(root.Center + fromCentre);
    }
}
