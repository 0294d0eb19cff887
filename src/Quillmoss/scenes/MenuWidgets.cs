/*
 * Builds menu widgets in layers: a card is a placed, coloured image, a picture is a card that lets
 * the pointer through, and a plain button is a card with a button attached. Captioned and icon
 * buttons add one child on top of a plain one. A sliding panel is made in two steps, first the
 * panel and then its content, both given the same parked place. The run's HUD builders reuse the
 * card and label from here.
 */
using System.Numerics;
using Quillmoss.Platform;
using static Quillmoss.Platform.Anchors;

namespace Quillmoss;

/// <summary>Small builders for the menu's widgets: panels, cards, labels, buttons and icons.</summary>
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
        // The panel starts out at its parked place, so whoever opens it has to move it.
        rect.Offset3D = parkedAt;
        return obj;
    }

    /// <summary>A panel's content, hidden by the panel while it rests at its parked place.</summary>
    public static SceneObject Content(SceneObject panel, Vector3 parkedAt)
    {
        // The guard sits on the panel, not on the content, so it is not hidden along with what it
        // hides. Widgets belong under the returned object; those added directly to the panel are
        // outside its control.
        var content = new SceneObject("Content", panel.Transform);
        content.Attach<Placement>().Stretch();
        var guard = panel.Attach<ParkedPanel>();
        guard.panel = panel.Get<Placement>()!;
        guard.content = content;
        guard.parkedAt = parkedAt;
        return content;
    }

    /// <summary>
    /// Returns the image rather than its object; callers that add children go through Owner.
    /// </summary>
    public static Image Card(string name, SceneObject parent, Vector2 anchor, Vector2 position, Vector2 size,
        Color color, float radius = MenuStyle.CardRadius)
    {
        var obj = new SceneObject(name, parent.Transform);
        obj.Attach<Placement>().Place(anchor, position, size);
        var image = obj.Attach<Image>();
        image.color = color;
        image.cornerRadius = radius;
        return image;
    }

    public static Image Picture(string name, SceneObject parent, Vector2 anchor, Vector2 position, Vector2 size,
        Sprite? sprite, float radius = 0f)
    {
        // White leaves the sprite's own colours untinted.
        var image = Card(name, parent, anchor, position, size, Color.White, radius);
        image.sprite = sprite;
        // Lets a press on an icon reach the button beneath it.
        image.catchesPointer = false;
        return image;
    }

    /// <summary>
    /// The size is the box the text is aligned in, so it matters for any alignment, not just for
    /// wrapping.
    /// </summary>
    public static Text Label(string name, SceneObject parent, string text, Vector2 anchor, Vector2 position,
        Vector2 size, float fontSize, Color color, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var obj = new SceneObject(name, parent.Transform);
        obj.Attach<Placement>().Place(anchor, position, size);
        var label = obj.Attach<Text>();
        label.text = text;
        label.fontSize = fontSize;
        label.color = color;
        label.alignment = alignment;
        return label;
    }

    /// <summary>A rounded button with a centred caption as its first child.</summary>
    public static Button Button(string name, SceneObject parent, string caption, Vector2 anchor, Vector2 position,
        Vector2 size, Color color, float fontSize = MenuStyle.Heading)
    {
        var button = Plain(name, parent, anchor, position, size, color, MenuStyle.ButtonRadius);
        // Must stay the first child, since CaptionOf reads child 0; add icons and other children
        // after this call. The label is as large as the button, so the caption centres on its
        // face.
        var label = Label("Caption", button.Owner, caption, Center, Vector2.Zero, size, fontSize, MenuStyle.Text);
        label.outline = true;
        return button;
    }

    /// <summary>A round button whose first child is its icon.</summary>
    public static Button IconButton(string name, SceneObject parent, Sprite icon, Vector2 anchor, Vector2 position,
        float diameter, Color color)
    {
        // A radius of half the diameter turns the square card into a circle, and the icon fills 62
        // percent of it: a diameter of 50 gives a radius of 25 and an icon of 31.
        var button = Plain(name, parent, anchor, position, new Vector2(diameter, diameter), color, diameter * 0.5f);
        Picture("Icon", button.Owner, Center, Vector2.Zero, new Vector2(diameter * 0.62f, diameter * 0.62f), icon);
        return button;
    }

    /// <summary>
    /// Unlike Picture, this leaves the image's pointer setting as it is. The caller adds the
    /// caption or icon, and the listener.
    /// </summary>
    public static Button Plain(string name, SceneObject parent, Vector2 anchor, Vector2 position, Vector2 size,
        Color color, float radius)
    {
        var image = Card(name, parent, anchor, position, size, color, radius);
        return image.Owner.Attach<Button>();
    }

    /// <summary>The caption of a button built by <see cref="Button"/>.</summary>
    public static Text CaptionOf(Button button) => button.Transform.GetChild(0).Owner.Get<Text>()!;
}
