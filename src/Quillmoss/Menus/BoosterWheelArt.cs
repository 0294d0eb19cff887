using System.Numerics;
using Quillmoss.Content;
using Quillmoss.Platform.Rendering;
using Quillmoss.Platform.UI;
using Quillmoss.Tables;

namespace Quillmoss.Menus;

/// <summary>
/// The free spin's wheel, painted once per process: one coloured slice per booster, clockwise from twelve o'clock in
/// spin order, between white spokes inside a dark rim; and the pointer that stands over it.
/// </summary>
public static class BoosterWheelArt
{
    public const int Size = 256;
    private const int ArcSteps = 16;
    private static readonly Color Rim = Color.Rgb(24, 30, 56);
    private static Sprite? disc;
    private static Sprite? pointer;

    public static Sprite Disc => disc ??= PaintDisc();

    /// <summary>A downward arrow with a dark edge, drawn above the wheel's top.</summary>
    public static Sprite Pointer => pointer ??= new MenuPainter("wheel-pointer", 64, 64)
        .Polygon(Rim, new Vector2(6, 4), new Vector2(58, 4), new Vector2(32, 60))
        .Polygon(Color.White, new Vector2(14, 9), new Vector2(50, 9), new Vector2(32, 49))
        .Sprite();

    private static Sprite PaintDisc()
    {
        var boosters = BoosterTable.Boosters;
        const float C = Size / 2f;
        var p = new MenuPainter("booster-wheel", Size, Size).Circle(C, C, C - 1f, Rim);
        var slice = 360f / boosters.Length;
        for (var i = 0; i < boosters.Length; i++)
        {
            p.Polygon(boosters[i].Color, Slice(C, C - 12f, i * slice, (i + 1) * slice));
        }

        for (var i = 0; i < boosters.Length; i++)
        {
            var edge = At(C, C - 12f, i * slice);
            p.Line(C, C, edge.X, edge.Y, 4f, Color.White);
        }

        return p.Ring(C, C, C - 8f, 5f, Color.White).Circle(C, C, 22f, Rim).Circle(C, C, 14f, Color.White).Sprite();
    }

    private static Vector2[] Slice(float centre, float radius, float fromDegrees, float toDegrees)
    {
        var points = new Vector2[ArcSteps + 2];
        points[0] = new Vector2(centre, centre);
        for (var s = 0; s <= ArcSteps; s++)
        {
            points[s + 1] = At(centre, radius, fromDegrees + (toDegrees - fromDegrees) * s / ArcSteps);
        }

        return points;
    }

    /// <summary>A point on the wheel at <paramref name="degrees"/> clockwise from twelve o'clock (y grows downward).</summary>
    internal static Vector2 At(float centre, float radius, float degrees)
    {
        var a = degrees * MathF.PI / 180f;
        return new Vector2(centre + MathF.Sin(a) * radius, centre - MathF.Cos(a) * radius);
    }
}
