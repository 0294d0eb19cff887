using System.Numerics;
using Quillmoss.Platform.Objects;
using Quillmoss.Platform.Rendering;
using Quillmoss.Platform.UI;

namespace Quillmoss.Widgets;

/// <summary>
/// The widget kit in the run's style (<see cref="WidgetStyle.Hud"/>), with the parent first as the HUD's layouts
/// read; every widget is built by <see cref="MenuWidgets"/>.
/// </summary>
public static class HudKit
{
    private static WidgetStyle Style => WidgetStyle.Hud;

    public static SceneObject Layer(Transform parent, string name) => MenuWidgets.Layer(name, parent.Owner);

    /// <summary>A full-size coloured panel; it blocks the pointer, so steering stops under it.</summary>
    public static SceneObject Panel(Transform parent, string name, Color color) => MenuWidgets.Backdrop(name, parent.Owner, color);

    /// <summary>A rounded box; decorative unless <paramref name="blocks"/>.</summary>
    public static Image Box(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color color,
        float radius = 8f, bool blocks = false)
    {
        var image = MenuWidgets.Box(Style, name, parent.Owner, anchor, position, size, color, radius);
        image.catchesPointer = blocks;
        return image;
    }

    public static Text Label(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, float fontSize,
        string text, Color color, TextAnchor alignment = TextAnchor.MiddleCenter) =>
        MenuWidgets.Label(Style, name, parent.Owner, text, anchor, position, size, fontSize, color, alignment);

    public static Slider Bar(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color fill, float value) =>
        MenuWidgets.Bar(Style, name, parent.Owner, anchor, position, size, fill, value);

    public static Button Button(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color color,
        string caption, float fontSize) =>
        MenuWidgets.Button(Style, name, parent.Owner, caption, anchor, position, size, color, fontSize);
}
