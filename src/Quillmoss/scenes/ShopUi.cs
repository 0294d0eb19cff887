using System.Numerics;
using Quillmoss.Platform;

namespace Quillmoss;

/// <summary>
/// Small builders for the shop's, the boosters' and the calendar's widgets, so each setup reads as a layout; they are
/// the menu's builders in the shop's style (outlined ink labels, boxes that let the pointer through).
/// </summary>
public static class ShopUi
{
    public static readonly Color CoinColor = Color.Rgb(255, 204, 0);
    public static readonly Color Ink = Color.Rgb(250, 250, 255);

    public static Placement Rect(SceneObject obj, Vector2 anchor, Vector2 position, Vector2 size) =>
        obj.Attach<Placement>().Place(anchor, position, size);

    /// <summary>A rounded, coloured rectangle that does not catch the pointer.</summary>
    public static SceneObject Box(string name, SceneObject parent, Vector2 anchor, Vector2 position, Vector2 size, Color color, float radius = 0f)
    {
        var image = MenuWidgets.Card(name, parent, anchor, position, size, color, radius);
        image.catchesPointer = false;
        return image.Owner;
    }

    /// <summary>An outlined label in the shop's ink.</summary>
    public static Text Label(string name, SceneObject parent, Vector2 anchor, Vector2 position, Vector2 size, string text, float fontSize)
    {
        var label = MenuWidgets.Label(name, parent, text, anchor, position, size, fontSize, Ink);
        label.outline = true;
        return label;
    }

    public static Button Button(string name, SceneObject parent, Vector2 anchor, Vector2 position, Vector2 size, Color color) =>
        MenuWidgets.Plain(name, parent, anchor, position, size, color, MathF.Min(size.X, size.Y) * 0.3f);

    /// <summary>A round coin icon with a darker rim.</summary>
    public static SceneObject Coin(string name, SceneObject parent, Vector2 anchor, Vector2 position, float diameter)
    {
        var coin = Box(name, parent, anchor, position, new Vector2(diameter, diameter), Color.Rgb(200, 140, 0), diameter / 2f);
        Box("Face", coin, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(diameter * 0.72f, diameter * 0.72f), CoinColor, diameter * 0.36f);
        return coin;
    }

    public static Slider Track(string name, SceneObject parent, Vector2 anchor, Vector2 position, Vector2 size, Color fill)
    {
        var obj = new SceneObject(name, parent.Transform);
        Rect(obj, anchor, position, size);
        var slider = obj.Attach<Slider>();
        slider.fillColor = fill;
        slider.cornerRadius = size.Y / 2f;
        return slider;
    }
}
