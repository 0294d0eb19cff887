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
    private const int Samples = 4;
    private readonly Texture2D texture;

    public MenuPainter(string name, int width, int height)
    {
        texture = new Texture2D(name, width, height);
    }

    public int Width => texture.Width;

    public int Height => texture.Height;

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
                texture.SetPixel(x, y, Color.Clear);
            }
        }

        return this;
    }

    public MenuPainter Circle(float cx, float cy, float r, Color c) =>
        Shape(cx - r, cy - r, cx + r, cy + r, c, (x, y) => (x - cx) * (x - cx) + (y - cy) * (y - cy) <= r * r);

    public MenuPainter Ring(float cx, float cy, float r, float width, Color c) =>
        Shape(cx - r, cy - r, cx + r, cy + r, c, (x, y) =>
        {
            var d = MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy));
            return d <= r && d >= r - width;
        });

    public MenuPainter Box(float x0, float y0, float x1, float y1, Color c, float radius = 0f) =>
        Shape(x0, y0, x1, y1, c, (x, y) =>
        {
            var qx = MathF.Max(MathF.Abs(x - (x0 + x1) * 0.5f) - ((x1 - x0) * 0.5f - radius), 0f);
            var qy = MathF.Max(MathF.Abs(y - (y0 + y1) * 0.5f) - ((y1 - y0) * 0.5f - radius), 0f);
            return qx * qx + qy * qy <= radius * radius;
        });

    /// <summary>A stroke with round ends.</summary>
    public MenuPainter Line(float x0, float y0, float x1, float y1, float width, Color c)
    {
        var h = width * 0.5f;
        var a = new Vector2(x0, y0);
        var ab = new Vector2(x1, y1) - a;
        var len2 = MathF.Max(ab.LengthSquared(), 1e-6f);
        return Shape(MathF.Min(x0, x1) - h, MathF.Min(y0, y1) - h, MathF.Max(x0, x1) + h, MathF.Max(y0, y1) + h, c,
            (x, y) =>
            {
                var p = new Vector2(x, y) - a;
                var t = Math.Clamp(Vector2.Dot(p, ab) / len2, 0f, 1f);
                return (p - ab * t).LengthSquared() <= h * h;
            });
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

        return Shape(minX, minY, maxX, maxY, c, (x, y) => Inside(points, x, y));
    }

    private static bool Inside(Vector2[] points, float x, float y)
    {
        var inside = false;
        for (int i = 0, j = points.Length - 1; i < points.Length; j = i++)
        {
            var pi = points[i];
            var pj = points[j];
            if ((pi.Y > y) != (pj.Y > y) && x < (pj.X - pi.X) * (y - pi.Y) / (pj.Y - pi.Y) + pi.X)
            {
                inside = !inside;
            }
        }

        return inside;
    }

    private MenuPainter Shape(float x0, float y0, float x1, float y1, Color c, Func<float, float, bool> inside)
    {
        var xa = Math.Max(0, (int)MathF.Floor(x0) - 1);
        var ya = Math.Max(0, (int)MathF.Floor(y0) - 1);
        var xb = Math.Min(Width - 1, (int)MathF.Ceiling(x1) + 1);
        var yb = Math.Min(Height - 1, (int)MathF.Ceiling(y1) + 1);
        for (var y = ya; y <= yb; y++)
        {
            for (var x = xa; x <= xb; x++)
            {
                var hits = 0;
                for (var sy = 0; sy < Samples; sy++)
                {
                    for (var sx = 0; sx < Samples; sx++)
                    {
                        if (inside(x + (sx + 0.5f) / Samples, y + (sy + 0.5f) / Samples))
                        {
                            hits++;
                        }
                    }
                }

                if (hits > 0)
                {
                    Blend(x, y, c, hits / (float)(Samples * Samples));
                }
            }
        }

        return this;
    }

    private void Blend(int x, int y, Color c, float coverage)
    {
        var a = c.a * coverage;
        var under = texture.GetPixel(x, y);
        var outA = a + under.a * (1f - a);
        if (outA <= 0f)
        {
            return;
        }

        var r = (c.r * a + under.r * under.a * (1f - a)) / outA;
        var g = (c.g * a + under.g * under.a * (1f - a)) / outA;
        var b = (c.b * a + under.b * under.a * (1f - a)) / outA;
        texture.SetPixel(x, y, new Color(r, g, b, outA));
    }
}
