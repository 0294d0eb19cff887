using System.Numerics;
using Quillmoss.Platform;
using static Quillmoss.Platform.Anchors;

namespace Quillmoss;

/// <summary>
/// Small builders for the run's widgets: boxes, labels, bars and buttons placed on the 800 × 480 canvas, on top of
/// the menu's builders, in the run's style: outlined text, boxes that let the pointer through unless asked.
/// </summary>
public static class HudKit
{
    /// <summary>An empty widget that fills its parent.</summary>
    public static SceneObject Layer(Transform parent, string name)
    {
        var obj = new SceneObject(name, parent);
        obj.Attach<Placement>().Stretch();
        return obj;
    }

    /// <summary>A full-size coloured panel; it blocks the pointer, so steering stops under it.</summary>
    public static SceneObject Panel(Transform parent, string name, Color color)
    {
        var obj = Layer(parent, name);
        obj.Attach<Image>().color = color;
        return obj;
    }

    /// <summary>A rounded box; decorative unless <paramref name="blocks"/>.</summary>
    public static Image Box(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color color,
        float radius = 8f, bool blocks = false)
    {
        var image = MenuWidgets.Card(name, parent.Owner, anchor, position, size, color, radius);
        image.catchesPointer = blocks;
        return image;
    }

    /// <summary>A menu label with an outline, readable over the moving road.</summary>
    public static Text Label(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, float fontSize,
        string text, Color color, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var label = MenuWidgets.Label(name, parent.Owner, text, anchor, position, size, fontSize, color, alignment);
        label.outline = true;
        return label;
    }

    public static Slider Bar(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color fill, float value)
    {
        var obj = new SceneObject(name, parent);
        obj.Attach<Placement>().Place(anchor, position, size);
        var slider = obj.Attach<Slider>();
        slider.fillColor = fill;
        slider.backgroundColor = new Color(0f, 0f, 0f, 0.5f);
        slider.cornerRadius = size.Y * 0.5f;
        slider.Value = value;
        return slider;
    }

    /// <summary>A button with a rounded face and a centred caption.</summary>
    public static Button Button(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color color,
        string caption, float fontSize)
    {
        var face = Box(parent, name, anchor, position, size, color, size.Y * 0.3f, blocks: true);
        var button = face.Owner.Attach<Button>();
        var label = Label(face.Transform, "Label", Center, Vector2.Zero, size, fontSize, caption, Color.White);
        label.outline = true;
        return button;
    }
}
