using System.Numerics;
using Quillmoss.Platform.Controls;
using Quillmoss.Platform.Objects;

namespace Quillmoss.Platform.UI;

/// <summary>
/// The root of a scene's UI: 800 × 480 reference units scaled uniformly to fit the window; on a wider or taller
/// window the canvas grows in units so that anchors reach the real edges.
/// </summary>
public sealed class Canvas : Component
{
    public const float ReferenceWidth = 800f;
    public const float ReferenceHeight = 480f;

    /// <summary>Canvases draw in ascending order; later ones cover earlier ones.</summary>
    public int sortingOrder;

    public static float ScaleFactor(int screenWidth, int screenHeight) =>
        MathF.Min(screenWidth / ReferenceWidth, screenHeight / ReferenceHeight);

    /// <summary>The canvas's own rectangle in units for the current screen.</summary>
    public static Rect RootRect()
    {
        var scale = ScaleFactor(Screen.Width, Screen.Height);
        return new Rect(0, 0, Screen.Width / scale, Screen.Height / scale);
    }

    /// <summary>A pixel position (origin top left, y down) in canvas units.</summary>
    public static Vector2 ScreenToCanvas(Vector2 pixels)
    {
        var scale = ScaleFactor(Screen.Width, Screen.Height);
        return new Vector2(pixels.X / scale, (Screen.Height - pixels.Y) / scale);
    }

    public static Vector2 CanvasToScreen(Vector2 units)
    {
        var scale = ScaleFactor(Screen.Width, Screen.Height);
        return new Vector2(units.X * scale, Screen.Height - units.Y * scale);
    }
}
