using System.Numerics;
using Quillmoss.Platform.Objects;
using Quillmoss.Platform.Rendering;
using Quillmoss.Platform.UI;

namespace Quillmoss.Widgets;

/// <summary>
/// The widget kit in the shop's style (<see cref="WidgetStyle.Shop"/>) for the shop's, the boosters' and the
/// calendar's layouts; every widget is built by <see cref="MenuWidgets"/>.
/// </summary>
public static class ShopUi
{
    public static readonly Color CoinColor = Color.Rgb(255, 204, 0);
    public static readonly Color Ink = WidgetStyle.Shop.LabelInk;

    private static WidgetStyle Style => WidgetStyle.Shop;

    public static Placement Rect(SceneObject obj, Vector2 anchor, Vector2 position, Vector2 size) =>
        obj.Attach<Placement>().Place(anchor, position, size);

    /// <summary>A rounded, coloured rectangle that does not catch the pointer.</summary>
    public static SceneObject Box(string name, SceneObject parent, Vector2 anchor, Vector2 position, Vector2 size, Color color, float radius = 0f) =>
        MenuWidgets.Box(Style, name, parent, anchor, position, size, color, radius).Owner;

    /// <summary>An outlined label in the shop's ink.</summary>
    public static Text Label(string name, SceneObject parent, Vector2 anchor, Vector2 position, Vector2 size, string text, float fontSize) =>
        MenuWidgets.Label(Style, name, parent, text, anchor, position, size, fontSize);

    public static Button Button(string name, SceneObject parent, Vector2 anchor, Vector2 position, Vector2 size, Color color) =>
        MenuWidgets.Plain(Style, name, parent, anchor, position, size, color);

    /// <summary>A round coin icon with a darker rim.</summary>
    public static SceneObject Coin(string name, SceneObject parent, Vector2 anchor, Vector2 position, float diameter)
    {
        var coin = Box(name, parent, anchor, position, new Vector2(diameter, diameter), Color.Rgb(200, 140, 0), diameter / 2f);
        Box("Face", coin, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(diameter * 0.72f, diameter * 0.72f), CoinColor, diameter * 0.36f);
        return coin;
    }

    public static Slider Track(string name, SceneObject parent, Vector2 anchor, Vector2 position, Vector2 size, Color fill) =>
        MenuWidgets.Bar(Style, name, parent, anchor, position, size, fill);
}
