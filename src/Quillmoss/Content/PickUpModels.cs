/*
 * Builds the collectables' meshes from ArtBuilder primitives, each requested from ArtCache under a
 * string key. Coin assembles its own rim and faces, while Bolt, Magnet and Crest give Icon a main
 * colour and a drawing function, and Icon supplies the builder and a common transform. Halo makes
 * the matching glow as a separate mesh. Shading is done by multiplying colours, mostly brighter
 * toward the top.
 */
using System.Numerics;
using Quillmoss.Platform.Rendering;

namespace Quillmoss.Content;

/// <summary>
/// The collectables, drawn unlit with their shading painted in, so they read the same by day and by night:
/// a gold coin, a blue lightning bolt, a red horseshoe magnet, a green crest. Each is centred on its origin (the
/// road code lifts it to its height) and faces −z, toward the player.
/// </summary>
public static class PickUpModels
{
    private static readonly Color Gold = Color.Rgb(255, 204, 40);
    private static readonly Color GoldLight = Color.Rgb(255, 236, 120);
    private static readonly Color GoldDark = Color.Rgb(196, 130, 16);

    public static Mesh Coin => ArtCache.Mesh("Coin", static () =>
    {
        const int Sides = 12;
        var b = new ArtBuilder();
        var c = Vector3.Zero;
        const float R = 0.55f;
        const float Half = 0.07f;
        for (var i = 0; i < Sides; i++)
        {
            var d0 = Dir(i, Sides);
            var d1 = Dir(i + 1, Sides);
            // Brightness follows height: about 0.6 at the bottom of the rim and nearly 1 at the
            // top.
            var lit = 0.8f + 0.2f * d0.Y;
            b.Face(c + d0 * R + new Vector3(0, 0, -Half), c + d1 * R + new Vector3(0, 0, -Half), c + d1 * R + new Vector3(0, 0, Half),
                c + d0 * R + new Vector3(0, 0, Half), GoldDark * lit, c);
            for (var side = -1; side <= 1; side += 2)
            {
                var z = new Vector3(0, 0, side * Half);
                var face = new Vector3(0, 0, side);
                // A bevel from the rim, at radius 0.55 and z 0.07, to the inner disc at 0.72 of
                // that radius and z 0.098, so the middle stands proud on both sides.
                b.Quad(c + d0 * R + z, c + d1 * R + z, c + d1 * R * 0.72f + z * 1.4f, c + d0 * R * 0.72f + z * 1.4f, Gold * (0.85f + 0.15f * d0.Y), face);
                b.Tri(c + d0 * R * 0.72f + z * 1.4f, c + d1 * R * 0.72f + z * 1.4f, c + z * 1.4f, GoldLight, face);
            }
        }

        // A raised bar across the face, like a stamped mark.
        for (var side = -1; side <= 1; side += 2)
        {
            // 0.012 beyond the raised disc, at z 0.11, so that the bar and the disc do not share a
            // plane and flicker.
            var z = side * (Half * 1.4f + 0.012f);
            b.Quad(new Vector3(-0.09f, -0.28f, z), new Vector3(0.09f, -0.28f, z), new Vector3(0.09f, 0.28f, z), new Vector3(-0.09f, 0.28f, z), GoldDark, new Vector3(0, 0, side));
        }

        return b.Build("Coin");
    });

    public static Mesh Bolt => Icon("Bolt", Color.Rgb(70, 190, 255), static (b, main) =>
    {
        Span<Vector2> upper = stackalloc Vector2[] { new(-0.02f, 0.78f), new(0.42f, 0.78f), new(0.12f, 0.06f), new(-0.34f, 0.06f) };
        // Overlaps the upper half between y 0.06 and 0.14, leaving no gap at the kink. The depths
        // 0.26, 0.27 and 0.28 differ to keep overlapping faces off one plane.
        Span<Vector2> lower = stackalloc Vector2[] { new(-0.24f, 0.14f), new(0.4f, 0.14f), new(-0.2f, -0.82f) };
        b.Plate(upper, 0.26f, main, main * 0.7f);
        b.Plate(lower, 0.27f, main, main * 0.7f);
        Span<Vector2> spark = stackalloc Vector2[] { new(0.02f, 0.66f), new(0.26f, 0.66f), new(0.06f, 0.2f), new(-0.12f, 0.2f) };
        b.Push(new Vector3(0, 0, -0.005f));
        b.Plate(spark, 0.28f, Color.Rgb(220, 245, 255), main);
        b.Pop();
    });

    public static Mesh Magnet => Icon("Magnet", Color.Rgb(232, 36, 52), static (b, main) =>
    {
        const int Arc = 7;
        const float Inner = 0.3f;
        const float Outer = 0.66f;
        // Taken once and refilled for each segment: a stackalloc inside the loop would use more
        // stack on each pass until the method returns.
        Span<Vector2> q = stackalloc Vector2[4];
        // Seven segments sweep the upper half turn from right to left, about 25.7° each.
        // Neighbours meet at the same angle, so the arch has no gaps.
        for (var i = 0; i < Arc; i++)
        {
            var a0 = MathF.PI * i / Arc;
            var a1 = MathF.PI * (i + 1) / Arc;
            q[0] = new Vector2(MathF.Cos(a0), MathF.Sin(a0)) * Inner;
            q[1] = new Vector2(MathF.Cos(a0), MathF.Sin(a0)) * Outer;
            q[2] = new Vector2(MathF.Cos(a1), MathF.Sin(a1)) * Outer;
            q[3] = new Vector2(MathF.Cos(a1), MathF.Sin(a1)) * Inner;
            // Lifts the arch so that its feet, at y = 0 in its own coordinates, land on the legs'
            // top at 0.1.
            b.Push(new Vector3(0, 0.1f, 0));
            b.Plate(q, 0.3f, main * (0.85f + 0.15f * MathF.Sin(a0)), main * 0.7f);
            b.Pop();
        }

        var silver = Color.Rgb(225, 230, 240);
        Span<Vector2> leg = stackalloc Vector2[4];
        for (var side = -1; side <= 1; side += 2)
        {
            // On the left side the products run from −0.3 to −0.66, so Min and Max put the smaller
            // x first, as Rect expects.
            var x0 = MathF.Min(side * Inner, side * Outer);
            var x1 = MathF.Max(side * Inner, side * Outer);
            Rect(leg, x0, x1, -0.35f, 0.1f);
            b.Plate(leg, 0.3f, main, main * 0.7f);
            // The silver tip starts at −0.35, exactly where the red leg stops.
            Rect(leg, x0, x1, -0.72f, -0.35f);
            b.Plate(leg, 0.3f, silver, silver * 0.75f);
        }
    });

    /// <summary>
    /// The cache key and mesh name say Shield, not Crest.
    /// </summary>
    public static Mesh Crest => Icon("Shield", Color.Rgb(40, 200, 110), static (b, main) =>
    {
        Span<Vector2> crest = stackalloc Vector2[]
        {
            new(-0.62f, 0.72f), new(-0.62f, 0.08f), new(-0.38f, -0.46f), new(0f, -0.84f), new(0.38f, -0.46f), new(0.62f, 0.08f), new(0.62f, 0.72f),
        };
        b.Plate(crest, 0.24f, Color.Rgb(235, 250, 240), main * 0.65f);
        Span<Vector2> inner = stackalloc Vector2[crest.Length];
        for (var i = 0; i < crest.Length; i++)
        {
            // Shrinks the outline and nudges it up, leaving the paler plate visible as a border:
            // the corner (0.62, 0.72) becomes (0.496, 0.596).
            inner[i] = crest[i] * 0.8f + new Vector2(0, 0.02f);
        }

        b.Plate(inner, 0.28f, main, main * 0.7f);
        b.Box(new Vector3(-0.07f, -0.5f, -0.16f), new Vector3(0.07f, 0.55f, 0.16f), Color.Rgb(245, 255, 245));
        // The two bars cross with equal depth and the same colour, so the shared faces do not
        // show.
        b.Box(new Vector3(-0.4f, 0.14f, -0.16f), new Vector3(0.4f, 0.28f, 0.16f), Color.Rgb(245, 255, 245));
    });

    /// <summary>A soft disc of the icon's colour behind it, seen from both sides.</summary>
    public static Mesh Halo(string name, Color color) => ArtCache.Mesh("Halo/" + name, () =>
    {
        var b = new ArtBuilder();
        var center = new Vector3(0, 0, 0.2f);
        for (var side = -1; side <= 1; side += 2)
        {
            // Reversing one axis turns the second disc to face the other way; its alpha fades from
            // 0.7 at the centre to 0 at the rim.
            var axisB = side < 0 ? Vector3.UnitY : -Vector3.UnitY;
            b.Ring(center, 0f, 1.35f, 16, color.WithAlpha(0.7f), color.WithAlpha(0f), Vector3.UnitX, axisB);
        }

        return b.Build("Halo" + name);
    });

    /// <summary>
    /// The shape function draws inside this Push, so it must pop whatever it pushes itself, or the
    /// Pop here would undo the wrong transform.
    /// </summary>
    private static Mesh Icon(string name, Color main, Action<ArtBuilder, Color> shape) => ArtCache.Mesh("Icon/" + name, () =>
    {
        var b = new ArtBuilder();
        b.Push(Vector3.Zero, 0f, 1.25f);
        shape(b, main);
        b.Pop();
        return b.Build(name);
    });

    /// <summary>
    /// Fills all four corners, so the span can be reused: top left, bottom left, bottom right, top
    /// right, given x0 &lt; x1 and y0 &lt; y1.
    /// </summary>
    private static void Rect(Span<Vector2> q, float x0, float x1, float y0, float y1)
    {
        q[0] = new Vector2(x0, y1);
        q[1] = new Vector2(x0, y0);
        q[2] = new Vector2(x1, y0);
        q[3] = new Vector2(x1, y1);
    }

    private static Vector3 Dir(int i, int n)
    {
        // The half step puts a flat side, not a corner, at the top of the twelve-sided coin: its
        // corners there are at 75° and 105°. An index of n lands on the direction of index 0,
        // which closes the circle.
        var a = MathF.Tau * (i + 0.5f) / n;
        return new Vector3(MathF.Cos(a), MathF.Sin(a), 0);
    }
}
