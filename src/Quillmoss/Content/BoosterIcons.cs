using System.Numerics;
using Quillmoss.Platform.Rendering;
using Quillmoss.Platform.UI;

namespace Quillmoss.Content;

/// <summary>
/// The boosters' icons, painted once per process in white on clear so the booster's colour shows around them: the
/// truck, the bolt, two coins, a stopwatch with a plus, a shield.
/// </summary>
public static class BoosterIcons
{
    private const int S = 64;
    private static readonly Color W = Color.White;
    private static readonly Color Ink = Color.Rgb(30, 34, 48);
    private static readonly PaintedSprites Made = new("booster-", S, S);

    /// <summary>A heavy truck from the side, cab on the right, facing the way the road runs.</summary>
    public static Sprite Truck => Get("truck", p => p
        .Box(3, 16, 40, 46, W, 3).Box(38, 24, 61, 46, W, 4)
        .Polygon(W, new Vector2(40, 24), new Vector2(50, 24), new Vector2(56, 32), new Vector2(40, 32))
        .Box(44, 27, 53, 33, Ink, 1)
        .Line(8, 24, 34, 24, 3, Ink).Line(8, 32, 34, 32, 3, Ink)
        .Circle(14, 48, 8, Ink).Circle(30, 48, 8, Ink).Circle(51, 48, 8, Ink)
        .Circle(14, 48, 3.5f, W).Circle(30, 48, 3.5f, W).Circle(51, 48, 3.5f, W));

    public static Sprite Bolt => Get("bolt", p => p.Polygon(W,
        new Vector2(38, 2), new Vector2(12, 36), new Vector2(29, 36), new Vector2(22, 62),
        new Vector2(52, 24), new Vector2(35, 24), new Vector2(44, 2)));

    /// <summary>Two coins, one over the other: twice the coins.</summary>
    public static Sprite DoubleCoins => Get("double-coins", p => Coin(Coin(p, 24, 26), 40, 38));

    /// <summary>A stopwatch with a plus on its face: more time.</summary>
    public static Sprite ExtraTime => Get("extra-time", p => p
        .Box(27, 2, 37, 9, W, 2).Line(32, 8, 32, 13, 5, W).Line(49, 14, 53, 10, 5, W)
        .Ring(32, 37, 25, 6, W).Line(32, 27, 32, 47, 7, W).Line(22, 37, 42, 37, 7, W));

    public static Sprite Shield => Get("shield", p => p
        .Polygon(W, new Vector2(32, 3), new Vector2(57, 12), new Vector2(55, 34), new Vector2(44, 52),
            new Vector2(32, 61), new Vector2(20, 52), new Vector2(9, 34), new Vector2(7, 12))
        .Polygon(Ink, new Vector2(32, 10), new Vector2(50, 17), new Vector2(48, 33), new Vector2(40, 46),
            new Vector2(32, 53), new Vector2(24, 46), new Vector2(16, 33), new Vector2(14, 17))
        .Line(22, 32, 29, 40, 6, W).Line(29, 40, 43, 23, 6, W));

    private static MenuPainter Coin(MenuPainter p, float cx, float cy) => p
        .Circle(cx, cy, 20, Ink).Circle(cx, cy, 17, W).Ring(cx, cy, 12, 3, Ink).Box(cx - 2.5f, cy - 8, cx + 2.5f, cy + 8, Ink, 2);

    private static Sprite Get(string name, Action<MenuPainter> paint) => Made.Get(name, paint);
}
