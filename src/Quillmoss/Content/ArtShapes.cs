using System.Numerics;
using Quillmoss.Platform.Rendering;

namespace Quillmoss.Content;

/// <summary>The low-poly solids the road's models are made of: boxes, prisms, cones, wheels, gems and plates.</summary>
public static class ArtShapes
{
    /// <summary>An axis-aligned box between two corners.</summary>
    public static void Box(this ArtBuilder b, Vector3 min, Vector3 max, Color color) =>
        b.Block(min, max, color, color, color);

    /// <summary>A box with its own colour on top, on the sides and at both ends.</summary>
    public static void Block(this ArtBuilder b, Vector3 min, Vector3 max, Color top, Color sides, Color ends)
    {
        var c = (min + max) * 0.5f;
        Vector3 P(int x, int y, int z) => new(x == 0 ? min.X : max.X, y == 0 ? min.Y : max.Y, z == 0 ? min.Z : max.Z);
        b.Face(P(0, 1, 0), P(1, 1, 0), P(1, 1, 1), P(0, 1, 1), top, c);
        b.Face(P(0, 0, 0), P(1, 0, 0), P(1, 0, 1), P(0, 0, 1), sides * 0.7f, c);
        b.Face(P(0, 0, 0), P(0, 1, 0), P(0, 1, 1), P(0, 0, 1), sides, c);
        b.Face(P(1, 0, 0), P(1, 1, 0), P(1, 1, 1), P(1, 0, 1), sides, c);
        b.Face(P(0, 0, 0), P(1, 0, 0), P(1, 1, 0), P(0, 1, 0), ends, c);
        b.Face(P(0, 0, 1), P(1, 0, 1), P(1, 1, 1), P(0, 1, 1), ends, c);
    }

    /// <summary>
    /// An upright prism or frustum around the y axis from <paramref name="y0"/> to <paramref name="y1"/>;
    /// a top radius of 0 makes a cone. <paramref name="turn"/> rotates the corners, in fractions of a side.
    /// </summary>
    public static void Prism(this ArtBuilder b, Vector3 basePoint, int sides, float r0, float r1, float y0, float y1,
        Color side, Color top, float turn = 0f, bool bottom = false)
    {
        var center = basePoint + new Vector3(0, (y0 + y1) * 0.5f, 0);
        Span<Vector3> low = stackalloc Vector3[sides];
        Span<Vector3> high = stackalloc Vector3[sides];
        for (var i = 0; i < sides; i++)
        {
            var a = MathF.Tau * (i + turn) / sides;
            var dir = new Vector3(MathF.Cos(a), 0, MathF.Sin(a));
            low[i] = basePoint + dir * r0 + new Vector3(0, y0, 0);
            high[i] = basePoint + dir * r1 + new Vector3(0, y1, 0);
        }

        for (var i = 0; i < sides; i++)
        {
            var j = (i + 1) % sides;
            var shade = Shade(side, i, sides);
            if (r1 <= 0f)
            {
                b.Tri(low[i], low[j], high[0], shade, (low[i] + low[j] + high[0]) / 3f - center);
            }
            else
            {
                b.Face(low[i], low[j], high[j], high[i], shade, center);
            }
        }

        if (r1 > 0f)
        {
            b.Polygon(high, top, Vector3.UnitY);
        }

        if (bottom)
        {
            b.Polygon(low, side * 0.6f, -Vector3.UnitY);
        }
    }

    /// <summary>A wheel on the x axis: tyre tread, a tyre wall and a lighter hub on the outer side (+x or −x).</summary>
    public static void Wheel(this ArtBuilder b, Vector3 center, float radius, float width, float outerSign, Color tyre, Color hub)
    {
        const int Sides = 8;
        var half = width * 0.5f;
        var outer = center + new Vector3(outerSign * half, 0, 0);
        var inner = center - new Vector3(outerSign * half, 0, 0);
        for (var i = 0; i < Sides; i++)
        {
            var d0 = Rim(i + 0.5f, Sides);
            var d1 = Rim(i + 1.5f, Sides);
            b.Face(outer + d0 * radius, outer + d1 * radius, inner + d1 * radius, inner + d0 * radius, Shade(tyre, i, Sides), center);
            var lip = outer + new Vector3(outerSign * 0.01f, 0, 0);
            var side = new Vector3(outerSign, 0, 0);
            b.Quad(outer + d0 * radius, outer + d1 * radius, lip + d1 * radius * 0.62f, lip + d0 * radius * 0.62f, tyre * 1.3f, side);
            b.Tri(lip + d0 * radius * 0.62f, lip + d1 * radius * 0.62f, lip + new Vector3(outerSign * 0.03f, 0, 0), hub, side);
        }
    }

    /// <summary>A faceted gem of twenty triangles: crowns of trees, rocks, bushes. Corners may be pushed by <paramref name="jitter"/>.</summary>
    public static void Gem(this ArtBuilder b, Vector3 center, Vector3 radii, Color color, float jitter = 0f, int seed = 0,
        Color? topColor = null, float topFrom = 0.55f)
    {
        var corners = GemCorners();
        Span<Vector3> p = stackalloc Vector3[corners.Length];
        for (var i = 0; i < corners.Length; i++)
        {
            var push = 1f + jitter * (Hash(seed * 31 + i) * 2f - 1f);
            p[i] = center + corners[i] * radii * push;
        }

        var faces = GemFaces;
        for (var f = 0; f < faces.Length; f += 3)
        {
            var a = p[faces[f]];
            var c1 = p[faces[f + 1]];
            var c2 = p[faces[f + 2]];
            var mid = (a + c1 + c2) / 3f;
            var n = Vector3.Normalize(Vector3.Cross(c1 - a, c2 - a));
            if (Vector3.Dot(n, mid - center) < 0f)
            {
                n = -n;
            }

            var tint = topColor.HasValue && n.Y > topFrom ? topColor.Value : color;
            b.Tri(a, c1, c2, tint * (0.9f + 0.2f * Hash(seed * 17 + f)), mid - center);
        }
    }

    /// <summary>A flat plate cut out of a convex outline in the x–y plane, <paramref name="depth"/> thick, centred on z.</summary>
    public static void Plate(this ArtBuilder b, ReadOnlySpan<Vector2> outline, float depth, Color front, Color rim)
    {
        var half = depth * 0.5f;
        Span<Vector3> near = stackalloc Vector3[outline.Length];
        Span<Vector3> far = stackalloc Vector3[outline.Length];
        var center = Vector3.Zero;
        for (var i = 0; i < outline.Length; i++)
        {
            near[i] = new Vector3(outline[i], -half);
            far[i] = new Vector3(outline[i], half);
            center += near[i];
        }

        center /= outline.Length;
        b.Polygon(near, front, -Vector3.UnitZ);
        b.Polygon(far, front, Vector3.UnitZ);
        for (var i = 0; i < outline.Length; i++)
        {
            var j = (i + 1) % outline.Length;
            b.Face(near[i], near[j], far[j], far[i], rim, center);
        }
    }

    /// <summary>A flat ring on the ground (or any plane given by its axes), fading from inner to outer colour.</summary>
    public static void Ring(this ArtBuilder b, Vector3 center, float inner, float outer, int sides, Color innerColor, Color outerColor,
        Vector3 axisA, Vector3 axisB)
    {
        var normal = Vector3.Cross(axisB, axisA);
        for (var i = 0; i < sides; i++)
        {
            var a0 = MathF.Tau * i / sides;
            var a1 = MathF.Tau * (i + 1) / sides;
            var d0 = axisA * MathF.Cos(a0) + axisB * MathF.Sin(a0);
            var d1 = axisA * MathF.Cos(a1) + axisB * MathF.Sin(a1);
            b.ShadedTri(center + d0 * inner, center + d0 * outer, center + d1 * outer, innerColor, outerColor, outerColor, normal);
            b.ShadedTri(center + d0 * inner, center + d1 * outer, center + d1 * inner, innerColor, outerColor, innerColor, normal);
        }
    }

    /// <summary>A number from 0 to 1 that depends only on <paramref name="n"/>: fixed variety without a random source.</summary>
    public static float Hash(int n)
    {
        unchecked
        {
            var x = (uint)n * 747796405u + 2891336453u;
            x = ((x >> (int)((x >> 28) + 4u)) ^ x) * 277803737u;
            x = (x >> 22) ^ x;
            return (x & 0xFFFFFF) / (float)0xFFFFFF;
        }
    }

    private static Color Shade(Color c, int i, int n) => c * (0.86f + 0.14f * MathF.Cos(MathF.Tau * i / n));

    private static Vector3 Rim(float i, int n)
    {
        var a = MathF.Tau * i / n;
        return new Vector3(0, MathF.Sin(a), MathF.Cos(a));
    }

    private static Vector3[]? gemCorners;

    private static Vector3[] GemCorners()
    {
        if (gemCorners != null)
        {
            return gemCorners;
        }

        var t = (1f + MathF.Sqrt(5f)) / 2f;
        var raw = new[]
        {
            new Vector3(-1, t, 0), new Vector3(1, t, 0), new Vector3(-1, -t, 0), new Vector3(1, -t, 0),
            new Vector3(0, -1, t), new Vector3(0, 1, t), new Vector3(0, -1, -t), new Vector3(0, 1, -t),
            new Vector3(t, 0, -1), new Vector3(t, 0, 1), new Vector3(-t, 0, -1), new Vector3(-t, 0, 1),
        };
        for (var i = 0; i < raw.Length; i++)
        {
            raw[i] = Vector3.Normalize(raw[i]);
        }

        gemCorners = raw;
        return raw;
    }

    private static readonly int[] GemFaces =
    {
        0, 11, 5, 0, 5, 1, 0, 1, 7, 0, 7, 10, 0, 10, 11, 1, 5, 9, 5, 11, 4, 11, 10, 2, 10, 7, 6, 7, 1, 8,
        3, 9, 4, 3, 4, 2, 3, 2, 6, 3, 6, 8, 3, 8, 9, 4, 9, 5, 2, 4, 11, 6, 2, 10, 8, 6, 7, 9, 8, 1,
    };
}
