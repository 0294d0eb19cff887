using System.Numerics;
using Quillmoss.Platform.Objects;
using Quillmoss.Platform.Rendering;
using Quillmoss.Platform.UI;
using static Quillmoss.Platform.UI.Anchors;

namespace Quillmoss.Widgets;

/// <summary>
/// The one widget kit: panels, boxes, labels, buttons, icons and bars for the menu, the run and the shop alike, each
/// built in the <see cref="WidgetStyle"/> of its use (the menu's when none is given).
/// </summary>
public static class MenuWidgets
{
    public static SceneObject Canvas(string name, int sortingOrder)
    {
        var obj = new SceneObject(name);
        obj.Attach<Canvas>().sortingOrder = sortingOrder;
        obj.Attach<Placement>().Stretch();
        return obj;
    }

    /// <summary>An empty container filling its parent; slides as one piece.</summary>
    public static SceneObject Panel(string name, SceneObject parent, Vector3 parkedAt)
    {
        var obj = new SceneObject(name, parent.Transform);
        var rect = obj.Attach<Placement>().Stretch();
        rect.Offset3D = parkedAt;
        return obj;
    }

    /// <summary>An empty widget that fills its parent.</summary>
    public static SceneObject Layer(string name, SceneObject parent)
    {
        var obj = new SceneObject(name, parent.Transform);
        obj.Attach<Placement>().Stretch();
        return obj;
    }

    /// <summary>A coloured sheet filling its parent; it blocks the pointer, so nothing under it is pressed or steered.</summary>
    public static SceneObject Backdrop(string name, SceneObject parent, Color color)
    {
        var obj = Layer(name, parent);
        obj.Attach<Image>().color = color;
        return obj;
    }

    /// <summary>A panel's content, hidden by the panel while it rests at its parked place.</summary>
    public static SceneObject PanelContent(SceneObject panel, Vector3 parkedAt)
    {
        var content = new SceneObject("Content", panel.Transform);
        content.Attach<Placement>().Stretch();
        var guard = panel.Attach<ParkedPanel>();
        guard.panel = panel.Get<Placement>()!;
        guard.content = content;
        guard.parkedAt = parkedAt;
        guard.Refresh();
        return content;
    }

    public static Image Card(string name, SceneObject parent, Vector2 anchor, Vector2 position, Vector2 size,
        Color color, float radius = MenuStyle.CardRadius) => Box(WidgetStyle.Menu, name, parent, anchor, position, size, color, radius);

    /// <summary>A rounded box; it catches the pointer if the style's boxes do.</summary>
    public static Image Box(WidgetStyle style, string name, SceneObject parent, Vector2 anchor, Vector2 position, Vector2 size,
        Color color, float? radius = null)
    {
        var obj = new SceneObject(name, parent.Transform);
        obj.Attach<Placement>().Place(anchor, position, size);
        var image = obj.Attach<Image>();
        image.color = color;
        image.cornerRadius = radius ?? style.BoxRadius;
        image.catchesPointer = style.BoxesCatchPointer;
        return image;
    }

    public static Image Picture(string name, SceneObject parent, Vector2 anchor, Vector2 position, Vector2 size,
        Sprite? sprite, float radius = 0f)
    {
        var image = Card(name, parent, anchor, position, size, Color.White, radius);
        image.sprite = sprite;
        image.catchesPointer = false;
        return image;
    }

    public static Text Label(string name, SceneObject parent, string text, Vector2 anchor, Vector2 position,
        Vector2 size, float fontSize, Color color, TextAnchor alignment = TextAnchor.MiddleCenter) =>
        Label(WidgetStyle.Menu, name, parent, text, anchor, position, size, fontSize, color, alignment);

    public static Text Label(WidgetStyle style, string name, SceneObject parent, string text, Vector2 anchor, Vector2 position,
        Vector2 size, float fontSize, Color? color = null, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var obj = new SceneObject(name, parent.Transform);
        obj.Attach<Placement>().Place(anchor, position, size);
        var label = obj.Attach<Text>();
        label.text = text;
        label.fontSize = fontSize;
        label.color = color ?? style.LabelInk;
        label.alignment = alignment;
        label.outline = style.OutlinedLabels;
        return label;
    }

    /// <summary>A rounded button with a centred caption as its first child.</summary>
    public static Button Button(string name, SceneObject parent, string caption, Vector2 anchor, Vector2 position,
        Vector2 size, Color color, float fontSize = MenuStyle.Heading) =>
        Button(WidgetStyle.Menu, name, parent, caption, anchor, position, size, color, fontSize);

    /// <summary>A button with the style's corners and an outlined caption as its first child.</summary>
    public static Button Button(WidgetStyle style, string name, SceneObject parent, string caption, Vector2 anchor,
        Vector2 position, Vector2 size, Color color, float fontSize)
    {
        var button = Plain(style, name, parent, anchor, position, size, color);
        var label = Label(style, style.CaptionName, button.Owner, caption, Center, Vector2.Zero, size, fontSize, style.CaptionColor);
        label.outline = true;
        return button;
    }

    /// <summary>A button with no caption, in the style's corners; its face always catches the pointer.</summary>
    public static Button Plain(WidgetStyle style, string name, SceneObject parent, Vector2 anchor, Vector2 position, Vector2 size,
        Color color)
    {
        var image = Box(style, name, parent, anchor, position, size, color, style.ButtonRadius(size));
        image.catchesPointer = true;
        return image.Owner.Attach<Button>();
    }

    /// <summary>A rounded bar that fills from the left, over the style's track colour.</summary>
    public static Slider Bar(WidgetStyle style, string name, SceneObject parent, Vector2 anchor, Vector2 position, Vector2 size,
        Color fill, float value = 0f, Color? background = null)
    {
        var obj = new SceneObject(name, parent.Transform);
        obj.Attach<Placement>().Place(anchor, position, size);
        var slider = obj.Attach<Slider>();
        slider.fillColor = fill;
        slider.backgroundColor = background ?? style.BarBackground;
        slider.cornerRadius = size.Y * 0.5f;
        slider.Value = value;
        return slider;
    }

    /// <summary>A round button whose first child is its icon.</summary>
    public static Button IconButton(string name, SceneObject parent, Sprite icon, Vector2 anchor, Vector2 position,
        float diameter, Color color)
    {
        var button = Plain(name, parent, anchor, position, new Vector2(diameter, diameter), color, diameter * 0.5f);
        Picture("Icon", button.Owner, Center, Vector2.Zero, new Vector2(diameter * 0.62f, diameter * 0.62f), icon);
        return button;
    }

    public static Button Plain(string name, SceneObject parent, Vector2 anchor, Vector2 position, Vector2 size,
        Color color, float radius)
    {
        var button = Plain(WidgetStyle.Menu, name, parent, anchor, position, size, color);
        button.Owner.Get<Image>()!.cornerRadius = radius;
        return button;
    }

    /// <summary>The caption of a button built by <see cref="Button"/>.</summary>
    public static Text CaptionOf(Button button) => button.Transform.GetChild(0).Owner.Get<Text>()!;
}
