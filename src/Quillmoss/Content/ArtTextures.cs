using Quillmoss.Platform.Rendering;

namespace Quillmoss.Content;

/// <summary>The small textures painted in code: the shield's honeycomb, the checkpoint banner, the grounds.</summary>
public static class ArtTextures
{
    /// <summary>A honeycomb of bright lines on a faint fill; it tiles, so the shield can scroll it.</summary>
    public static Texture2D Hex => ArtCache.Texture("Hex", static () =>
    {
        const int W = 64;
        const int H = 64;
        var t = new Texture2D("ShieldHex", W, H);
        for (var y = 0; y < H; y++)
        {
            for (var x = 0; x < W; x++)
            {
                var edge = HexEdge(x / (float)W * 4f, y / (float)H * 4f);
                var a = edge < 0.08f ? 1f : 0.25f + 0.2f * edge;
                t.SetPixel(x, y, new Color(0.75f + 0.25f * (1 - edge), 0.95f, 1f, a));
            }
        }

        return t;
    });

    /// <summary>Distance to the nearest cell edge of a hexagonal grid, 0 on an edge and about 0.5 at a centre.</summary>
    private static float HexEdge(float u, float v)
    {
        var best = float.MaxValue;
        var second = float.MaxValue;
        for (var row = -1; row <= 5; row++)
        {
            for (var col = -1; col <= 5; col++)
            {
                var cx = col + (row % 2 == 0 ? 0f : 0.5f);
                // Rows one unit apart (slightly squashed cells) so four rows tile the texture exactly.
                var cy = (float)row;
                var d = MathF.Sqrt((u - cx) * (u - cx) + (v - cy) * (v - cy));
                if (d < best)
                {
                    second = best;
                    best = d;
                }
                else if (d < second)
                {
                    second = d;
                }
            }
        }

        return (second - best) * 0.5f;
    }

    /// <summary>A ground that is not flat colour: a soft blotchy noise in the tones of the world.</summary>
    public static Texture2D Ground(string key, Color baseColor, Color dark, Color light, int specks) => ArtCache.Texture("Ground/" + key, () =>
    {
        const int S = 64;
        var t = new Texture2D("Ground" + key, S, S);
        for (var y = 0; y < S; y++)
        {
            for (var x = 0; x < S; x++)
            {
                var n = Noise(x, y, S);
                var c = n < 0.4f ? Color.Lerp(dark, baseColor, n / 0.4f) : Color.Lerp(baseColor, light, (n - 0.4f) / 0.6f * 0.5f);
                if (ArtShapes.Hash(x * 131 + y * 977 + specks) < specks / 1000f)
                {
                    c = light;
                }

                t.SetPixel(x, y, c.WithAlpha(1f));
            }
        }

        return t;
    });

    // Two octaves of tiling value noise; the lattice wraps at the texture size so the ground tiles.
    private static float Noise(int x, int y, int size)
    {
        var a = Lattice(x, y, size, 8);
        var b = Lattice(x, y, size, 16);
        return Math.Clamp(a * 0.65f + b * 0.35f, 0f, 1f);
    }

    private static float Lattice(int x, int y, int size, int cells)
    {
        var cell = size / (float)cells;
        var fx = x / cell;
        var fy = y / cell;
        var x0 = (int)fx;
        var y0 = (int)fy;
        var tx = Smooth(fx - x0);
        var ty = Smooth(fy - y0);
        float V(int i, int j) => ArtShapes.Hash(((i % cells) + cells) % cells * 7919 + (((j % cells) + cells) % cells) * 104729 + cells);
        var top = V(x0, y0) + (V(x0 + 1, y0) - V(x0, y0)) * tx;
        var bottom = V(x0, y0 + 1) + (V(x0 + 1, y0 + 1) - V(x0, y0 + 1)) * tx;
        return top + (bottom - top) * ty;
    }

    private static float Smooth(float t) => t * t * (3f - 2f * t);
}
