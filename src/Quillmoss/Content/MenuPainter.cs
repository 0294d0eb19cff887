/*
 * Draws shapes into one texture through chained calls, each painting over what is already there,
 * so call order is layer order. Circle, Ring, Box, Line and Polygon each pair a bounding box with
 * an inside test and hand both to Shape, which counts sample hits per pixel and passes the covered
 * share to Blend. Gradient goes to Blend directly, and Erase writes its pixels itself. Done or
 * Sprite comes last, to mark the texture changed. The row counter is shared between calls, so a
 * painter serves one thread at a time.
 */
using System.Numerics;
using Quillmoss.Platform.Rendering;
using Quillmoss.Platform.UI;

namespace Quillmoss.Content;

/// <summary>
/// Paints the menu's pictures in code: anti-aliased shapes blended over a texture, pixel coordinates from the top
/// left. Used only while a scene is built, never in a frame step.
/// </summary>
public sealed class MenuPainter
{
    /// <summary>
    /// Samples per pixel along each axis: 4 gives 16 a pixel, so edge coverage moves in steps of
    /// 1/16.
    /// </summary>
    private const int Samples = 4;
    private readonly Texture2D texture;
    private int[] rowHits = Array.Empty<int>();

    public MenuPainter(string name, int width, int height)
    {
        texture = new Texture2D(name, width, height);
    }

    public int Width => texture.Width;

    public int Height => texture.Height;

    /// <summary>
    /// Hands out the painter's own texture, not a copy: later drawing still lands in it and needs
    /// another call here.
    /// </summary>
    public Texture2D Done()
    {
        texture.MarkChanged();
        return texture;
    }

    public Sprite Sprite() => new(texture.Name, Done());

    /// <summary>Top colour at <paramref name="y0"/> blending to the bottom colour at <paramref name="y1"/>.</summary>
    public MenuPainter Gradient(Color top, Color bottom, float y0, float y1)
    {
        for (var y = (int)MathF.Max(0, y0); y < MathF.Min(Height, y1); y++)
        {
            // With y0 = 0 and y1 = 104, row 0 takes the top colour and row 103 is 103/104 of the
            // way down. The floor of 1 keeps a very thin or empty span from dividing by zero.
            var c = Color.Lerp(top, bottom, (y - y0) / MathF.Max(1f, y1 - y0));
            for (var x = 0; x < Width; x++)
            {
                Blend(x, y, c, 1f);
            }
        }

        return this;
    }

    /// <summary>Clears a rectangle back to transparent, to cut shapes.</summary>
    public MenuPainter Erase(float x0, float y0, float x1, float y1)
    {
        for (var y = Math.Max(0, (int)y0); y < Math.Min(Height, (int)MathF.Ceiling(y1)); y++)
        {
            for (var x = Math.Max(0, (int)x0); x < Math.Min(Width, (int)MathF.Ceiling(x1)); x++)
            {
                // Written directly, because blending a transparent colour would leave the pixel as
                // it was. Whole pixels go, with no soft edge: x from 10.2 to 12.5 clears columns
                // 10, 11 and 12.
                texture.SetPixel(x, y, Color.Clear);
            }
        }

        return this;
    }

    public MenuPainter Circle(float cx, float cy, float r, Color c) =>
        Shape(cx - r, cy - r, cx + r, cy + r, c, new InCircle(cx, cy, r));

    /// <summary>
    /// The radius is the outer edge; the width is taken inward from it.
    /// </summary>
    public MenuPainter Ring(float cx, float cy, float r, float width, Color c) =>
        Shape(cx - r, cy - r, cx + r, cy + r, c, new InRing(cx, cy, r, width));

    public MenuPainter Box(float x0, float y0, float x1, float y1, Color c, float radius = 0f) =>
        Shape(x0, y0, x1, y1, c, new InBox(x0, y0, x1, y1, radius));

    /// <summary>A stroke with round ends.</summary>
    public MenuPainter Line(float x0, float y0, float x1, float y1, float width, Color c)
    {
        var h = width * 0.5f;
        var a = new Vector2(x0, y0);
        var ab = new Vector2(x1, y1) - a;
        // A line whose ends coincide has length zero; the floor avoids 0 / 0 in the stroke test,
        // and the line comes out as a round dot.
        var len2 = MathF.Max(ab.LengthSquared(), 1e-6f);
        return Shape(MathF.Min(x0, x1) - h, MathF.Min(y0, y1) - h, MathF.Max(x0, x1) + h, MathF.Max(y0, y1) + h, c,
            new InStroke(a, ab, len2, h));
    }

    /// <summary>A filled polygon (even-odd rule), points in order.</summary>
    public MenuPainter Polygon(Color c, params Vector2[] points)
    {
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        foreach (var p in points)
        {
            minX = MathF.Min(minX, p.X);
            minY = MathF.Min(minY, p.Y);
            maxX = MathF.Max(maxX, p.X);
            maxY = MathF.Max(maxY, p.Y);
        }

        // An edge crosses a sample row at most once, so one slot per point is enough for the
        // crossings.
        return Shape(minX, minY, maxX, maxY, c, new InPolygon(points, new float[points.Length]));
    }

    // Each pixel takes Samples × Samples point samples; the shape is a struct, so its test is compiled into the loop,
    // and a sample row at a time, so a polygon finds its edge crossings once a row instead of at every sample.
    private MenuPainter Shape<T>(float x0, float y0, float x1, float y1, Color c, T shape)
        where T : struct, IInside
    {
        // The box is widened by a pixel on each side and then clipped to the texture: a circle at
        // x = 254 with radius 18 scans columns 235 to 273.
        var xa = Math.Max(0, (int)MathF.Floor(x0) - 1);
        var ya = Math.Max(0, (int)MathF.Floor(y0) - 1);
        var xb = Math.Min(Width - 1, (int)MathF.Ceiling(x1) + 1);
        var yb = Math.Min(Height - 1, (int)MathF.Ceiling(y1) + 1);
        // A shape wholly to the left or right would give the array clear below a negative length.
        // One wholly above or below needs no test, as the row loop then never runs.
        if (xb < xa)
        {
            return this;
        }

        // Grows straight to the full width, the widest a clipped row can be, so a painter
        // allocates this at most once.
        var hits = rowHits.Length >= xb - xa + 1 ? rowHits : rowHits = new int[Width];
        for (var y = ya; y <= yb; y++)
        {
            Array.Clear(hits, 0, xb - xa + 1);
            for (var sy = 0; sy < Samples; sy++)
            {
                // Samples sit at the centres of their cells: 0.125, 0.375, 0.625 and 0.875 of the
                // pixel.
                var py = y + (sy + 0.5f) / Samples;
                // Must come before the row's Inside calls: a polygon keeps the crossings it finds
                // here in this method's own copy of the struct.
                shape.Row(py);
                for (var x = xa; x <= xb; x++)
                {
                    for (var sx = 0; sx < Samples; sx++)
                    {
                        if (shape.Inside(x + (sx + 0.5f) / Samples, py))
                        {
                            hits[x - xa]++;
                        }
                    }
                }
            }

            for (var x = xa; x <= xb; x++)
            {
                if (hits[x - xa] > 0)
                {
                    Blend(x, y, c, hits[x - xa] / (float)(Samples * Samples));
                }
            }
        }

        return this;
    }

    private interface IInside
    {
        /// <summary>The sample row at <paramref name="y"/> begins; every sample until the next call has this y.</summary>
        void Row(float y);

        bool Inside(float x, float y);
    }

    private readonly record struct InCircle(float Cx, float Cy, float R) : IInside
    {
        public void Row(float y) { }

        public bool Inside(float x, float y) => (x - Cx) * (x - Cx) + (y - Cy) * (y - Cy) <= R * R;
    }

    private readonly record struct InRing(float Cx, float Cy, float R, float Width) : IInside
    {
        public void Row(float y) { }

        public bool Inside(float x, float y)
        {
            var d = MathF.Sqrt((x - Cx) * (x - Cx) + (y - Cy) * (y - Cy));
            return d <= R && d >= R - Width;
        }
    }

    private readonly record struct InBox(float X0, float Y0, float X1, float Y1, float Radius) : IInside
    {
        public void Row(float y) { }

        public bool Inside(float x, float y)
        {
            // Distance past an inner box that is smaller by the radius on each side, zero within
            // it. For a box from 0 to 10 with radius 2, the point (9.5, 9.5) gives 1.5 on both
            // axes, and 4.5 > 4 leaves it outside the rounded corner.
            var qx = MathF.Max(MathF.Abs(x - (X0 + X1) * 0.5f) - ((X1 - X0) * 0.5f - Radius), 0f);
            var qy = MathF.Max(MathF.Abs(y - (Y0 + Y1) * 0.5f) - ((Y1 - Y0) * 0.5f - Radius), 0f);
            return qx * qx + qy * qy <= Radius * Radius;
        }
    }

    private readonly record struct InStroke(Vector2 A, Vector2 Ab, float Len2, float H) : IInside
    {
        public void Row(float y) { }

        public bool Inside(float x, float y)
        {
            var p = new Vector2(x, y) - A;
            // The nearest point along the segment, as a share of its length; the clamp holds it at
            // the ends, which is what rounds them.
            var t = Math.Clamp(Vector2.Dot(p, Ab) / Len2, 0f, 1f);
            return (p - Ab * t).LengthSquared() <= H * H;
        }
    }

    /// <summary>Even-odd: a sample is inside when an odd number of the row's edge crossings lie to its right.</summary>
    private struct InPolygon : IInside
    {
        private readonly Vector2[] points;
        private readonly float[] crossings;
        private int count;

        public InPolygon(Vector2[] points, float[] crossings)
        {
            this.points = points;
            this.crossings = crossings;
            count = 0;
        }

        public void Row(float y)
        {
            count = 0;
            // j trails i by one point and starts at the last, so the closing edge is included.
            for (int i = 0, j = points.Length - 1; i < points.Length; j = i++)
            {
                var pi = points[i];
                var pj = points[j];
                // True only when the ends lie on different sides of the row. A horizontal edge is
                // skipped, so the division below never meets zero, and a corner exactly on the row
                // is not counted twice where the outline passes through it.
                if ((pi.Y > y) != (pj.Y > y))
                {
                    crossings[count++] = (pj.X - pi.X) * (y - pi.Y) / (pj.Y - pi.Y) + pi.X;
                }
            }
        }

        public readonly bool Inside(float x, float y)
        {
            var inside = false;
            for (var i = 0; i < count; i++)
            {
                // With crossings at 2 and 8, x = 5 flips once and is inside; x = 1 flips twice and
                // is outside. The order of the crossings does not matter.
                if (x < crossings[i])
                {
                    inside = !inside;
                }
            }

            return inside;
        }
    }

    private void Blend(int x, int y, Color c, float coverage)
    {
        var a = c.a * coverage;
        var under = texture.GetPixel(x, y);
        // Source over destination: half-covered paint on a half-opaque pixel gives 0.5 + 0.5 × 0.5
        // = 0.75.
        var outA = a + under.a * (1f - a);
        // Nothing here and nothing added: leaving now avoids dividing by zero below.
        if (outA <= 0f)
        {
            return;
        }

        // Colours are stored unmultiplied by alpha, hence the division: white at half coverage
        // over an empty pixel stays white at alpha 0.5 instead of turning grey.
        var r = (c.r * a + under.r * under.a * (1f - a)) / outA;
        var g = (c.g * a + under.g * under.a * (1f - a)) / outA;
        var b = (c.b * a + under.b * under.a * (1f - a)) / outA;
        texture.SetPixel(x, y, new Color(r, g, b, outA));
    }
}
