/*
 * Paints small landscapes from back to front with a MenuPainter. For looks a picture up by scene
 * name and runs the given painting method only when there is none yet. Each scene lays down sky,
 * then distant shapes, then a ground gradient that hides their feet, then nearer props, and the
 * road last. Road and the small prop helpers are shared between scenes, and the props return the
 * painter so that calls can be chained.
 */
using System.Numerics;
using Quillmoss.Platform.Rendering;
using Quillmoss.Platform.UI;

namespace Quillmoss.Content;

/// <summary>Each world's postcard for the selector: its sky, its land and its road, painted in code.</summary>
public static class MenuPostcards
{
    public const int Width = 320;
    public const int Height = 180;
    /// <summary>
    /// The row where sky meets land; the ground fills the 76 rows below it.
    /// </summary>
    private const float Horizon = 104f;

    private static readonly PaintedSprites Made = new("postcard-", Width, Height);

    /// <summary>The postcard of the world of <paramref name="sceneName"/>, painted by <paramref name="paint"/> the first time it is asked for.</summary>
    public static Sprite For(string sceneName, Action<MenuPainter> paint) => Made.Get(sceneName, paint);

    public static void Sunny(MenuPainter p)
    {
        p.Gradient(Color.Rgb(86, 160, 240), Color.Rgb(196, 228, 255), 0, Horizon);
        // The wider, faint disc goes over the sun and past its rim, which makes the glow.
        p.Circle(254, 34, 18, Color.Rgb(255, 236, 120)).Circle(254, 34, 26, Color.Rgb(255, 236, 120, 70));
        p.Cloud(70, 32, 1f).Cloud(170, 20, 0.7f);
        // Hill outlines reach one pixel below the horizon, so they come before the ground
        // gradient, which covers that edge.
        p.Polygon(Color.Rgb(96, 176, 92), Hill(0, 150, Horizon, 26)).Polygon(Color.Rgb(76, 156, 76), Hill(170, 320, Horizon, 34));
        p.Gradient(Color.Rgb(92, 172, 80), Color.Rgb(58, 132, 56), Horizon, Height);
        p.Tree(40, 140, 1.1f).Tree(276, 150, 1.3f).Tree(250, 118, 0.7f).Tree(70, 116, 0.6f);
        Road(p, Color.Rgb(80, 84, 92), Color.White, false);
    }

    public static void Desert(MenuPainter p)
    {
        p.Gradient(Color.Rgb(255, 150, 84), Color.Rgb(255, 214, 150), 0, Horizon);
        p.Circle(90, 70, 30, Color.Rgb(255, 244, 200)).Circle(90, 70, 40, Color.Rgb(255, 244, 200, 60));
        p.Polygon(Color.Rgb(176, 92, 60), new Vector2(190, Horizon), new Vector2(204, 62), new Vector2(250, 62), new Vector2(262, Horizon));
        p.Polygon(Color.Rgb(150, 76, 52), new Vector2(260, Horizon), new Vector2(270, 78), new Vector2(300, 78), new Vector2(310, Horizon));
        p.Gradient(Color.Rgb(236, 190, 120), Color.Rgb(214, 156, 92), Horizon, Height);
        // These dunes have their bases at 150 and 160, below the horizon, so they must follow the
        // ground or it would paint over them.
        p.Polygon(Color.Rgb(228, 176, 106), Hill(0, 120, 150, 20)).Polygon(Color.Rgb(226, 172, 100), Hill(210, 320, 160, 24));
        p.Cactus(40, 150).Cactus(284, 138).Cactus(236, 118);
        Road(p, Color.Rgb(96, 86, 80), Color.Rgb(255, 214, 60), true);
    }

    public static void City(MenuPainter p)
    {
        p.Gradient(Color.Rgb(18, 18, 56), Color.Rgb(92, 46, 120), 0, Horizon);
        // The second disc has nearly the sky's colour at that height (at y = 24 the gradient is
        // about 35, 24, 71), so it bites a crescent out of the moon.
        p.Circle(262, 28, 14, Color.Rgb(236, 236, 255)).Circle(268, 24, 12, Color.Rgb(34, 25, 70));
        // A fixed seed gives the same skyline on each run. Heights and windows draw from one
        // sequence, so an extra call changes every building after it.
        var random = new Random(7);
        // Buildings are 24 wide with a gap of 2. The last starts at 312 and would end at 336; the
        // painter clips it.
        for (var x = 0; x < Width; x += 26)
        {
            var top = 30 + random.Next(0, 50);
            p.Box(x, top, x + 24, Horizon + 2, Color.Rgb(30, 28, 62));
            for (var wy = top + 6; wy < Horizon - 6; wy += 10)
            {
                for (var wx = x + 4; wx < x + 20; wx += 7)
                {
                    // Two windows in three are lit, since 1 and 2 pass and 0 does not.
                    if (random.Next(0, 3) > 0)
                    {
                        p.Box(wx, wy, wx + 4, wy + 5, Color.Rgb(255, 214, 110, 220));
                    }
                }
            }
        }

        p.Gradient(Color.Rgb(40, 34, 74), Color.Rgb(22, 20, 44), Horizon, Height);
        Road(p, Color.Rgb(44, 44, 60), Color.Rgb(250, 90, 200), false);
    }

    public static void Snow(MenuPainter p)
    {
        p.Gradient(Color.Rgb(20, 30, 70), Color.Rgb(70, 100, 160), 0, Horizon);
        var random = new Random(3);
        for (var i = 0; i < 40; i++)
        {
            // Stars stay above row 80, clear of the horizon, and the mountains painted next hide
            // those behind them.
            p.Circle(random.Next(0, Width), random.Next(0, 80), 1f, Color.Rgb(255, 255, 255, 200));
        }

        p.Mountain(60, 36, 90).Mountain(170, 24, 110).Mountain(280, 44, 80);
        p.Gradient(Color.Rgb(220, 232, 248), Color.Rgb(176, 196, 224), Horizon, Height);
        p.Pine(36, 150, 1.2f).Pine(70, 126, 0.8f).Pine(262, 146, 1.3f).Pine(296, 122, 0.8f);
        Road(p, Color.Rgb(104, 112, 130), Color.Rgb(255, 214, 60), true);
    }

    /// <summary>The road runs from the bottom edge to a vanishing point on the horizon.</summary>
    private static void Road(MenuPainter p, Color surface, Color lines, bool centreLine)
    {
        // Two rows above the road's far edge, so the lane lines run together just beyond it.
        var vanish = new Vector2(160, Horizon - 2);
        p.Polygon(surface, new Vector2(40, Height), new Vector2(150, Horizon), new Vector2(170, Horizon), new Vector2(280, Height));
        // The edge strips narrow with the road, from 8 pixels at the bottom to 1.5 at the horizon.
        p.Polygon(Color.Rgb(240, 240, 240, 180), new Vector2(40, Height), new Vector2(150, Horizon), new Vector2(151.5f, Horizon), new Vector2(48, Height));
        p.Polygon(Color.Rgb(240, 240, 240, 180), new Vector2(272, Height), new Vector2(168.5f, Horizon), new Vector2(170, Horizon), new Vector2(280, Height));
        // Four lanes, as on the real road: dashes between the lanes, and a solid centre line where traffic meets.
        var dashes = centreLine ? Color.Rgb(240, 240, 240) : lines;
        // At the bottom the road spans 40 to 280, so lines at 100, 160 and 220 cut it into four
        // lanes of 60.
        Dashed(p, vanish, 100f, dashes);
        Dashed(p, vanish, 220f, dashes);
        if (centreLine)
        {
            p.Line(vanish.X, vanish.Y, 160f, Height, 3f, lines);
        }
        else
        {
            Dashed(p, vanish, 160f, lines);
        }
    }

    private static void Dashed(MenuPainter p, Vector2 vanish, float laneX, Color color)
    {
        // t runs from the vanishing point to the bottom edge. Dashes start at 0.12, 0.32, 0.52,
        // 0.72 and 0.92, each 0.1 long; the last is cut at 1. Their width grows from about 1.4 to
        // 3.8 pixels toward the viewer.
        for (var t = 0.12f; t < 1f; t += 0.2f)
        {
            var a = Vector2.Lerp(vanish, new Vector2(laneX, Height), t);
            var b = Vector2.Lerp(vanish, new Vector2(laneX, Height), MathF.Min(1f, t + 0.1f));
            p.Line(a.X, a.Y, b.X, b.Y, 1f + 3f * t, color);
        }
    }

    private static Vector2[] Hill(float x0, float x1, float baseY, float rise)
    {
        var points = new Vector2[18];
        for (var i = 0; i < 16; i++)
        {
            // Sixteen points along half a sine wave: both ends rest on the base line and the
            // middle rises by almost the full rise.
            var t = i / 15f;
            points[i] = new Vector2(x0 + (x1 - x0) * t, baseY - MathF.Sin(t * MathF.PI) * rise);
        }

        // The outline closes right corner first, then left, so that it does not cross itself.
        points[16] = new Vector2(x1, baseY + 1);
        points[17] = new Vector2(x0, baseY + 1);
        return points;
    }

    /// <summary>
    /// x and y are the centre of the left puff, not of the cloud, which reaches from x − 12k to x +
    /// 41k.
    /// </summary>
    private static MenuPainter Cloud(this MenuPainter p, float x, float y, float k)
    {
        var c = Color.Rgb(250, 252, 255);
        return p.Circle(x, y, 12 * k, c).Circle(x + 14 * k, y - 5 * k, 14 * k, c).Circle(x + 30 * k, y, 11 * k, c)
            .Box(x, y - 2 * k, x + 30 * k, y + 11 * k, c, 5 * k);
    }

    private static MenuPainter Tree(this MenuPainter p, float x, float y, float k) =>
        p.Box(x - 2 * k, y - 6 * k, x + 2 * k, y + 6 * k, Color.Rgb(110, 76, 50))
            .Circle(x, y - 14 * k, 11 * k, Color.Rgb(44, 128, 60)).Circle(x - 4 * k, y - 18 * k, 6 * k, Color.Rgb(70, 156, 76));

    /// <summary>
    /// y is the foot of the stem. Each arm is an upright and a crossbar whose round ends meet at
    /// the elbow; the right arm sits 4 pixels higher.
    /// </summary>
    private static MenuPainter Cactus(this MenuPainter p, float x, float y)
    {
        var c = Color.Rgb(62, 140, 80);
        return p.Line(x, y, x, y - 26, 6, c).Line(x - 8, y - 12, x - 8, y - 20, 4, c).Line(x - 8, y - 12, x, y - 12, 4, c)
            .Line(x + 8, y - 16, x + 8, y - 24, 4, c).Line(x + 8, y - 16, x, y - 16, 4, c);
    }

    private static MenuPainter Mountain(this MenuPainter p, float peakX, float peakY, float halfWidth)
    {
        p.Polygon(Color.Rgb(70, 84, 120), new Vector2(peakX - halfWidth, Horizon + 1), new Vector2(peakX, peakY), new Vector2(peakX + halfWidth, Horizon + 1));
        // Height and half-width use the same 0.35, which keeps the cap's corners on the mountain's
        // slopes. For a peak at 36 with half-width 90, the cap ends at y = 59.8 and is 31.5 wide
        // each way; the last three points roughen its lower edge.
        var capY = peakY + (Horizon - peakY) * 0.35f;
        var capW = halfWidth * 0.35f;
        return p.Polygon(Color.Rgb(240, 246, 255), new Vector2(peakX - capW, capY), new Vector2(peakX, peakY), new Vector2(peakX + capW, capY),
            new Vector2(peakX + capW * 0.4f, capY - 4), new Vector2(peakX, capY + 3), new Vector2(peakX - capW * 0.5f, capY - 3));
    }

    private static MenuPainter Pine(this MenuPainter p, float x, float y, float k)
    {
        var green = Color.Rgb(34, 84, 64);
        p.Box(x - 2 * k, y - 4 * k, x + 2 * k, y + 4 * k, Color.Rgb(90, 64, 44));
        for (var i = 0; i < 3; i++)
        {
            // Tiers go from the bottom up, with tips at 14k, 23k and 32k above y and half-widths
            // of 12k, 9k and 6k. Each is 12k tall but only 9k above the last, so they overlap by
            // 3k.
            var top = y - (14 + i * 9) * k;
            var w = (12 - i * 3) * k;
            p.Polygon(green, new Vector2(x - w, top + 12 * k), new Vector2(x, top), new Vector2(x + w, top + 12 * k));
        }

        return p.Circle(x, y - 32 * k, 2.5f * k, Color.Rgb(250, 252, 255));
    }
}
