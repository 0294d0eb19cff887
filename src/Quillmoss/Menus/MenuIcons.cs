/*
 * Each icon is a property that hands a name and a chain of shape calls to Get, which passes them
 * to one shared PaintedSprites set, so the chain runs on the first read and later reads reuse its
 * result. Shapes are placed in pixels on a square canvas with y growing downward. Order within a
 * chain matters: Erase clears only what is already painted, and later shapes cover earlier ones.
 * PaintAll reads every property ahead of time, while Speaker and StarPoints supply shapes to the
 * icons.
 */
using System.Numerics;
using Quillmoss.Content;
using Quillmoss.Platform.Rendering;
using Quillmoss.Platform.UI;
using Quillmoss.Widgets;

namespace Quillmoss.Menus;

/// <summary>The menu's icons, painted once per process in white on clear so a button's colour shows around them.</summary>
public static class MenuIcons
{
    /// <summary>
    /// The coordinates below are plain numbers laid out for 64, so changing this resizes the canvas
    /// without scaling the drawings.
    /// </summary>
    private const int S = 64;
    private static readonly Color W = Color.White;
    private static readonly PaintedSprites Made = new("icon-", S, S);

    /// <summary>
    /// Paints every icon now: the window's start-up does it on a thread of its own while the window opens, so the
    /// menu's first build finds them made.
    /// </summary>
    public static void PaintAll()
    {
        // Reading an icon paints it, the first time.
        Sprite[] all =
        [
            Gift, Facebook, Twitter, SoundOn, SoundOff, MoreGames, Star, Trophy, Coin, Video,
            ArrowLeft, ArrowRight, Play, Car, Share, Lock, Help, Gear, Power,
        ];
        // The array exists only for the reads that fill it; an icon left out of it would be
        // painted when first shown instead.
        _ = all;
    }

    public static Sprite Gift => Get("gift", p => p
        .Box(10, 26, 54, 56, W, 4).Box(6, 16, 58, 28, W, 4).Erase(29, 16, 35, 56)
        .Line(30, 15, 20, 6, 6, W).Line(34, 15, 44, 6, 6, W));

    /// <summary>
    /// The erasures leave the ring's upper-left quarter as the hook. Its band runs from x 31 to 40
    /// (44 - 13, then 9 wide), exactly the stem's width.
    /// </summary>
    public static Sprite Facebook => Get("facebook", p => p
        .Ring(44, 22, 13, 9, W).Erase(44, 0, 64, 64).Erase(0, 22, 64, 64)
        .Box(31, 21, 40, 58, W, 1).Box(22, 28, 50, 36, W, 2).Box(43, 9, 50, 18, W, 2));

    public static Sprite Twitter => Get("twitter", p => p
        .Circle(30, 36, 16, W).Circle(44, 22, 9, W)
        .Polygon(W, new Vector2(50, 18), new Vector2(62, 20), new Vector2(51, 27))
        .Polygon(W, new Vector2(6, 22), new Vector2(28, 34), new Vector2(14, 46))
        .Erase(45, 19, 48, 22));

    /// <summary>
    /// The waves are painted and trimmed before Speaker runs; erasing up to x 36 afterwards would
    /// wipe the speaker, which ends at x 32.
    /// </summary>
    public static Sprite SoundOn => Get("sound-on", p => Speaker(p
        .Ring(30, 32, 16, 4, W).Ring(30, 32, 26, 4, W).Erase(0, 0, 36, 64)));

    public static Sprite SoundOff => Get("sound-off", p => Speaker(p)
        .Line(40, 22, 58, 42, 5, W).Line(58, 22, 40, 42, 5, W));

    public static Sprite MoreGames => Get("more-games", p => p
        .Box(8, 8, 29, 29, W, 5).Box(35, 8, 56, 29, W, 5).Box(8, 35, 29, 56, W, 5).Box(35, 35, 56, 56, W, 5));

    public static Sprite Star => Get("star", p => p.Polygon(W, StarPoints(32, 34, 28, 12)));

    public static Sprite Trophy => Get("trophy", p => p
        .Ring(14, 24, 10, 5, W).Ring(50, 24, 10, 5, W).Box(16, 8, 48, 24, W, 2).Circle(32, 24, 16, W)
        .Box(28, 36, 36, 50, W).Box(18, 48, 46, 58, W, 3));

    /// <summary>
    /// The lighter disc is smaller and sits 2 higher, so the dark rim is 1 pixel at the top and 5
    /// at the bottom.
    /// </summary>
    public static Sprite Coin => Get("coin", p => p
        .Circle(32, 32, 30, MenuStyle.CoinDark).Circle(32, 30, 27, MenuStyle.Coin)
        .Ring(32, 30, 20, 3, MenuStyle.CoinDark).Box(28, 18, 36, 42, MenuStyle.CoinDark, 3));

    public static Sprite Video => Get("video", p => p
        .Box(4, 18, 44, 48, W, 6).Polygon(W, new Vector2(42, 33), new Vector2(60, 20), new Vector2(60, 46))
        .Polygon(MenuStyle.Accent, new Vector2(18, 25), new Vector2(18, 41), new Vector2(31, 33)));

    public static Sprite ArrowLeft => Get("arrow-left", p => p.Line(40, 12, 20, 32, 9, W).Line(20, 32, 40, 52, 9, W));

    public static Sprite ArrowRight => Get("arrow-right", p => p.Line(24, 12, 44, 32, 9, W).Line(44, 32, 24, 52, 9, W));

    public static Sprite Play => Get("play", p => p.Polygon(W, new Vector2(14, 8), new Vector2(56, 32), new Vector2(14, 56)));

    /// <summary>A side view of a little racer, facing right.</summary>
    public static Sprite Car => Get("car", p => p
        .Box(4, 30, 60, 48, W, 7).Polygon(W, new Vector2(16, 31), new Vector2(24, 16), new Vector2(44, 16), new Vector2(52, 31))
        .Erase(26, 20, 34, 30).Erase(37, 20, 45, 30)
        .Circle(17, 48, 8, Color.Rgb(30, 34, 48)).Circle(47, 48, 8, Color.Rgb(30, 34, 48))
        .Circle(17, 48, 3.5f, W).Circle(47, 48, 3.5f, W));

    public static Sprite Share => Get("share", p => p
        .Circle(46, 14, 9, W).Circle(18, 32, 9, W).Circle(46, 50, 9, W)
        .Line(18, 32, 46, 14, 5, W).Line(18, 32, 46, 50, 5, W));

    public static Sprite Lock => Get("lock", p => p.Ring(32, 26, 15, 6, W).Box(12, 28, 52, 58, W, 6)
        .Box(29, 36, 35, 50, MenuStyle.Locked, 3));

    public static Sprite Help => Get("help", p => p
        .Ring(32, 22, 15, 7, W).Erase(10, 22, 30, 40).Line(40, 33, 32, 40, 7, W).Line(32, 40, 32, 45, 7, W).Circle(32, 56, 5, W));

    /// <summary>
    /// Four bars through the centre make eight teeth. The hub is erased before the ring is drawn,
    /// which leaves a hole of radius 4 (15 - 11).
    /// </summary>
    public static Sprite Gear => Get("gear", p => p
        .Line(32, 3, 32, 61, 10, W).Line(3, 32, 61, 32, 10, W).Line(11, 11, 53, 53, 10, W).Line(53, 11, 11, 53, 10, W)
        .Erase(20, 20, 44, 44).Ring(32, 32, 15, 11, W));

    public static Sprite Power => Get("power", p => p.Ring(32, 35, 22, 6, W).Erase(24, 0, 40, 30).Box(29, 4, 35, 34, W, 2));

    private static MenuPainter Speaker(MenuPainter p) =>
        p.Box(6, 24, 18, 40, W, 2).Polygon(W, new Vector2(14, 24), new Vector2(32, 10), new Vector2(32, 54), new Vector2(14, 40));

    /// <summary>
    /// Corners of a five-pointed star, in drawing order around its centre.
    /// </summary>
    internal static Vector2[] StarPoints(float cx, float cy, float outer, float inner)
    {
        var points = new Vector2[10];
        for (var i = 0; i < 10; i++)
        {
            // Even corners are tips and odd ones the notches between them.
            var r = i % 2 == 0 ? outer : inner;
            // Starts straight up and steps 36 degrees. For Star, corner 0 is (32, 34 - 28) = (32,
            // 6) and corner 1, at radius 12, is about (39.1, 24.3).
            var angle = -MathF.PI / 2f + i * MathF.PI / 5f;
            points[i] = new Vector2(cx + MathF.Cos(angle) * r, cy + MathF.Sin(angle) * r);
        }

        return points;
    }

    private static Sprite Get(string name, Action<MenuPainter> paint) => Made.Get(name, paint);
}
