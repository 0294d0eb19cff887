using System.Numerics;
using System.Runtime.CompilerServices;
using Raylib_cs;
using RL = Raylib_cs;

namespace Quillmoss.Desktop;

/// <summary>
/// Paints a label's picture on the CPU, as the GPU drew it into a render texture: each glyph one quad of the
/// font's texture, sampled from its mipmaps as trilinear filtering does, blended "over" into premultiplied RGBA.
/// The picture then goes up with one rectangle update, so the frame never renders into a texture it samples
/// later (a software GL waits there for everything drawn before).
/// </summary>
public sealed unsafe class LabelRaster
{
    private readonly byte[][] levels;
    private readonly int[] widths;
    private readonly int[] heights;
    private readonly Taps[] columnsAt = { new(), new() };
    private readonly Taps[] rowsAt = { new(), new() };
    private byte[] pixels = new byte[256 * 64 * 4];

    public LabelRaster(RL.Font font)
    {
        var image = Raylib.LoadImageFromTexture(font.Texture);
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        var count = MipChain.Levels(image.Width, image.Height);
        levels = new byte[count][];
        widths = new int[count];
        heights = new int[count];
        var top = new byte[image.Width * image.Height];
        var rgba = (byte*)image.Data;
        for (var i = 0; i < top.Length; i++)
        {
            top[i] = rgba[i * 4 + 3];
        }

        levels[0] = top;
        widths[0] = image.Width;
        heights[0] = image.Height;
        for (var l = 1; l < count; l++)
        {
            widths[l] = Math.Max(1, widths[l - 1] / 2);
            heights[l] = Math.Max(1, heights[l - 1] / 2);
            levels[l] = Halve(levels[l - 1], widths[l - 1], heights[l - 1], widths[l], heights[l]);
        }

        Raylib.UnloadImage(image);
    }

    /// <summary>The picture, <see cref="Width"/> × <see cref="Height"/> premultiplied RGBA rows from the top.</summary>
    public byte[] Pixels => pixels;

    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>Starts an empty (transparent) picture of the given size.</summary>
    public void Begin(int width, int height)
    {
        var bytes = width * height * 4;
        if (pixels.Length < bytes)
        {
            pixels = new byte[bytes * 2];
        }

        Array.Clear(pixels, 0, bytes);
        Width = width;
        Height = height;
    }

    /// <summary>One line of zero-terminated UTF-8 as DrawTextEx lays it out: <paramref name="at"/> is its top-left, spacing 0.</summary>
    public void Text(RL.Font font, byte* text, Vector2 at, float pixelSize, Vector4 color)
    {
        var scale = pixelSize / font.BaseSize;
        var pen = 0f;
        for (var i = 0; text[i] != 0;)
        {
            var size = 0;
            var codepoint = Raylib.GetCodepointNext((sbyte*)text + i, &size);
            i += Math.Max(1, size);
            var index = Raylib.GetGlyphIndex(font, codepoint);
            if (codepoint != ' ' && codepoint != '\t')
            {
                Glyph(font, index, new Vector2(at.X + pen, at.Y), scale, color);
            }

            pen += Advance(font, index) * scale;
        }
    }

    /// <summary>How far a glyph moves the pen at the font's base size, as the font's own layout has it.</summary>
    public static float Advance(RL.Font font, int index)
    {
        var advance = font.Glyphs[index].AdvanceX;
        return advance == 0 ? font.Recs[index].Width : advance;
    }

    /// <summary>One glyph's quad, placed as DrawTextCodepoint places it.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Glyph(RL.Font font, int index, Vector2 pen, float scale, Vector4 color)
    {
        var pad = (float)font.GlyphPadding;
        var rec = font.Recs[index];
        var glyph = font.Glyphs[index];
        var srcX = rec.X - pad;
        var srcY = rec.Y - pad;
        var x0 = pen.X + glyph.OffsetX * scale - pad * scale;
        var y0 = pen.Y + glyph.OffsetY * scale - pad * scale;
        var x1 = x0 + (rec.Width + 2f * pad) * scale;
        var y1 = y0 + (rec.Height + 2f * pad) * scale;
        // Pixels whose centres fall inside the quad, as the rasterizer covers them.
        var left = Math.Max(0, (int)MathF.Ceiling(x0 - 0.5f));
        var right = Math.Min(Width, (int)MathF.Ceiling(x1 - 0.5f));
        var top = Math.Max(0, (int)MathF.Ceiling(y0 - 0.5f));
        var bottom = Math.Min(Height, (int)MathF.Ceiling(y1 - 0.5f));
        if (right <= left || bottom <= top)
        {
            return;
        }

        // Trilinear: bilinear in the two levels either side of the footprint, mixed by where it falls between them.
        // The quad is square to the texture, so each level's weights split into one set a column and one a row.
        var lambda = MathF.Log2(1f / scale);
        var last = levels.Length - 1;
        var fine = lambda <= 0f ? 0 : Math.Min((int)lambda, last);
        var coarse = Math.Min(fine + 1, last);
        var share = lambda <= 0f || fine == last ? 0f : lambda - fine;
        var columns = right - left;
        var rows = bottom - top;
        Weights(fine, 0, srcX, x0, left, columns, scale, widths, columnsAt);
        Weights(fine, 0, srcY, y0, top, rows, scale, heights, rowsAt);
        if (share > 0f)
        {
            Weights(coarse, 1, srcX, x0, left, columns, scale, widths, columnsAt);
            Weights(coarse, 1, srcY, y0, top, rows, scale, heights, rowsAt);
        }

        var a = color.W;
        for (var y = 0; y < rows; y++)
        {
            var row = (top + y) * Width + left;
            for (var x = 0; x < columns; x++)
            {
                var coverage = Bilinear(levels[fine], widths[fine], columnsAt[0], rowsAt[0], x, y);
                if (share > 0f)
                {
                    coverage += (Bilinear(levels[coarse], widths[coarse], columnsAt[1], rowsAt[1], x, y) - coverage) * share;
                }

                if (coverage > 0f)
                {
                    Blend(row + x, a * coverage, color);
                }
            }
        }
    }

    // Colour over what is there, premultiplied: rgb = src·a + dst·(1 − a), alpha = a + dst·(1 − a).
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void Blend(int pixel, float a, Vector4 color)
    {
        var o = pixel * 4;
        var keep = (1f - a) * (1f / 255f);
        pixels[o] = ToByte(color.X * a + pixels[o] * keep);
        pixels[o + 1] = ToByte(color.Y * a + pixels[o + 1] * keep);
        pixels[o + 2] = ToByte(color.Z * a + pixels[o + 2] * keep);
        pixels[o + 3] = ToByte(a + pixels[o + 3] * keep);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static byte ToByte(float v) => (byte)Math.Clamp((int)(v * 255f + 0.5f), 0, 255);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float Bilinear(byte[] data, int w, Taps columns, Taps rows, int x, int y)
    {
        var r0 = rows.first[y] * w;
        var r1 = rows.second[y] * w;
        var c0 = columns.first[x];
        var c1 = columns.second[x];
        var fx = columns.share[x];
        var fy = rows.share[y];
        var top = data[r0 + c0] + (data[r0 + c1] - data[r0 + c0]) * fx;
        var bottom = data[r1 + c0] + (data[r1 + c1] - data[r1 + c0]) * fx;
        return (top + (bottom - top) * fy) * (1f / 255f);
    }

    // The two texels either side of each pixel centre's sample in one level, along one axis, and the share of the second.
    private void Weights(int level, int slot, float source, float start, int first, int count, float scale, int[] sizes, Taps[] taps)
    {
        var t = taps[slot];
        t.Ensure(count);
        var size = sizes[level];
        var toLevel = (float)size / sizes[0];
        for (var i = 0; i < count; i++)
        {
            var s = (source + (first + i + 0.5f - start) / scale) * toLevel - 0.5f;
            var i0 = (int)MathF.Floor(s);
            t.first[i] = Math.Clamp(i0, 0, size - 1);
            t.second[i] = Math.Clamp(i0 + 1, 0, size - 1);
            t.share[i] = s - i0;
        }
    }

    /// <summary>Reused sample positions along one axis of one level.</summary>
    private sealed class Taps
    {
        public int[] first = new int[64];
        public int[] second = new int[64];
        public float[] share = new float[64];

        public void Ensure(int count)
        {
            if (first.Length < count)
            {
                first = new int[count * 2];
                second = new int[count * 2];
                share = new float[count * 2];
            }
        }
    }

    private static byte[] Halve(byte[] from, int width, int height, int w, int h)
    {
        var to = new byte[w * h];
        for (var y = 0; y < h; y++)
        {
            var y0 = Math.Min(y * 2, height - 1);
            var y1 = Math.Min(y * 2 + 1, height - 1);
            for (var x = 0; x < w; x++)
            {
                var x0 = Math.Min(x * 2, width - 1);
                var x1 = Math.Min(x * 2 + 1, width - 1);
                to[y * w + x] = (byte)((from[y0 * width + x0] + from[y0 * width + x1] + from[y1 * width + x0] + from[y1 * width + x1] + 2) >> 2);
            }
        }

        return to;
    }
}
