using System.Numerics;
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
        var lambda = MathF.Log2(1f / scale);
        for (var y = top; y < bottom; y++)
        {
            var v = srcY + (y + 0.5f - y0) / scale;
            for (var x = left; x < right; x++)
            {
                var u = srcX + (x + 0.5f - x0) / scale;
                Blend(y * Width + x, Sample(u, v, lambda), color);
            }
        }
    }

    // Colour over what is there, premultiplied: rgb = src·a + dst·(1 − a), alpha = a + dst·(1 − a).
    private void Blend(int pixel, float coverage, Vector4 color)
    {
        var a = color.W * coverage;
        if (a <= 0f)
        {
            return;
        }

        var o = pixel * 4;
        var keep = 1f - a;
        pixels[o] = ToByte(color.X * a + pixels[o] / 255f * keep);
        pixels[o + 1] = ToByte(color.Y * a + pixels[o + 1] / 255f * keep);
        pixels[o + 2] = ToByte(color.Z * a + pixels[o + 2] / 255f * keep);
        pixels[o + 3] = ToByte(a + pixels[o + 3] / 255f * keep);
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)(v * 255f + 0.5f), 0, 255);

    // Trilinear: bilinear in the two levels either side of the footprint, mixed by where it falls between them.
    private float Sample(float u, float v, float lambda)
    {
        if (lambda <= 0f)
        {
            return Bilinear(0, u, v);
        }

        var last = levels.Length - 1;
        if (lambda >= last)
        {
            return Bilinear(last, u, v);
        }

        var level = (int)lambda;
        var share = lambda - level;
        return Bilinear(level, u, v) * (1f - share) + Bilinear(level + 1, u, v) * share;
    }

    // u and v in texels of the full-size level.
    private float Bilinear(int level, float u, float v)
    {
        var w = widths[level];
        var h = heights[level];
        var s = u * w / widths[0] - 0.5f;
        var t = v * h / heights[0] - 0.5f;
        var x0 = (int)MathF.Floor(s);
        var y0 = (int)MathF.Floor(t);
        var fx = s - x0;
        var fy = t - y0;
        var data = levels[level];
        var a = At(data, w, h, x0, y0);
        var b = At(data, w, h, x0 + 1, y0);
        var c = At(data, w, h, x0, y0 + 1);
        var d = At(data, w, h, x0 + 1, y0 + 1);
        return ((a * (1f - fx) + b * fx) * (1f - fy) + (c * (1f - fx) + d * fx) * fy) / 255f;
    }

    private static float At(byte[] data, int w, int h, int x, int y) =>
        data[Math.Clamp(y, 0, h - 1) * w + Math.Clamp(x, 0, w - 1)];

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
