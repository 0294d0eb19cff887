namespace Quillmoss.Desktop;

/// <summary>
/// A texture's smaller levels made on the CPU, each the 2 × 2 average of the one above, laid out one after another
/// as Raylib uploads an image with mipmaps (each side halved, rounded down, never below 1). A software GL makes
/// them far slower itself: 5–130 ms a texture, a hitch each time one goes up.
/// </summary>
public static class MipChain
{
    /// <summary>How many levels a <paramref name="width"/> × <paramref name="height"/> texture has, itself included.</summary>
    public static int Levels(int width, int height)
    {
        var levels = 1;
        while (width > 1 || height > 1)
        {
            width = Math.Max(1, width / 2);
            height = Math.Max(1, height / 2);
            levels++;
        }

        return levels;
    }

    /// <summary>RGBA pixels of every level, the full-size one first.</summary>
    public static byte[] Build(byte[] pixels, int width, int height)
    {
        var chain = new byte[Size(width, height)];
        Fill(pixels, width, height, chain);
        return chain;
    }

    /// <summary>The bytes of every level together.</summary>
    public static int Size(int width, int height)
    {
        var total = 0;
        for (int w = width, h = height, i = 0; i < Levels(width, height); i++, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2))
        {
            total += w * h * 4;
        }

        return total;
    }

    /// <summary>Writes every level into the start of <paramref name="chain"/>, which holds at least <see cref="Size"/> bytes.</summary>
    public static void Fill(byte[] pixels, int width, int height, byte[] chain)
    {
        Array.Copy(pixels, chain, width * height * 4);
        var from = 0;
        var to = width * height * 4;
        while (width > 1 || height > 1)
        {
            var w = Math.Max(1, width / 2);
            var h = Math.Max(1, height / 2);
            Halve(chain, from, width, height, to, w, h);
            from = to;
            to += w * h * 4;
            width = w;
            height = h;
        }
    }

    // Each pixel averages the 2 × 2 block above it; on a side of odd or single length the block is cut at the edge.
    private static void Halve(byte[] data, int from, int width, int height, int to, int w, int h)
    {
        for (var y = 0; y < h; y++)
        {
            var y0 = Math.Min(y * 2, height - 1);
            var y1 = Math.Min(y * 2 + 1, height - 1);
            for (var x = 0; x < w; x++)
            {
                var x0 = Math.Min(x * 2, width - 1);
                var x1 = Math.Min(x * 2 + 1, width - 1);
                var a = from + (y0 * width + x0) * 4;
                var b = from + (y0 * width + x1) * 4;
                var c = from + (y1 * width + x0) * 4;
                var d = from + (y1 * width + x1) * 4;
                var o = to + (y * w + x) * 4;
                for (var k = 0; k < 4; k++)
                {
                    data[o + k] = (byte)((data[a + k] + data[b + k] + data[c + k] + data[d + k] + 2) >> 2);
                }
            }
        }
    }
}
