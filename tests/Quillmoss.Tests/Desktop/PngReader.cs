/*
 * Turns the bytes of a PNG into its size and a flat array of RGB bytes, three to a pixel, rows
 * from the top down. Read walks the chunks, taking the size from IHDR and gathering the IDAT data,
 * which is one zlib stream however many chunks hold it, so it is inflated only after the walk.
 * Unfilter then rebuilds the rows and drops any alpha.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Quillmoss.Tests.Desktop;

/// <summary>Just enough PNG decoding for the tests: 8-bit RGB or RGBA, any of the five row filters.</summary>
internal static class PngReader
{
    public static (int width, int height, byte[] rgb) Read(byte[] file)
    {
        int width = 0, height = 0, channels = 0;
        using var idat = new MemoryStream();
        for (var at = 8; at < file.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(at));
            var type = System.Text.Encoding.ASCII.GetString(file, at + 4, 4);
            var data = file.AsSpan(at + 8, length);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(data);
                height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                channels = data[9] == 6 ? 4 : 3;
            }
            else if (type == "IDAT")
            {
                idat.Write(data);
            }

            // A chunk is a 4-byte length, a 4-byte type, the data and a 4-byte checksum, which is
            // stepped over unread: 12 bytes beside the data.
            at += 12 + length;
        }

        idat.Position = 0;
        using var z = new ZLibStream(idat, CompressionMode.Decompress);
        using var raw = new MemoryStream();
        z.CopyTo(raw);
        return (width, height, Unfilter(raw.ToArray(), width, height, channels));
    }

    private static byte[] Unfilter(byte[] raw, int width, int height, int channels)
    {
        var stride = width * channels;
        var rows = new byte[height * stride];
        for (var y = 0; y < height; y++)
        {
            // Each raw row has one filter byte before its pixels: with 4 RGB pixels the stride is
            // 12 and row 2 starts at raw[26].
            var filter = raw[y * (stride + 1)];
            for (var x = 0; x < stride; x++)
            {
                var a = x >= channels ? rows[y * stride + x - channels] : 0;
                var b = y > 0 ? rows[(y - 1) * stride + x] : 0;
                var c = x >= channels && y > 0 ? rows[(y - 1) * stride + x - channels] : 0;
                var v = raw[y * (stride + 1) + 1 + x];
                rows[y * stride + x] = (byte)(filter switch
                {
                    1 => v + a,
                    2 => v + b,
                    3 => v + (a + b) / 2,
                    4 => v + Paeth(a, b, c),
                    _ => v,
                });
            }
        }

        if (channels == 3)
        {
            return rows;
        }

        var rgb = new byte[width * height * 3];
        for (var i = 0; i < width * height; i++)
        {
            rgb[i * 3] = rows[i * 4];
            rgb[i * 3 + 1] = rows[i * 4 + 1];
            rgb[i * 3 + 2] = rows[i * 4 + 2];
        }

        return rgb;
    }

    private static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        // Picks the neighbour nearest to p, ties going to a, then b, as the format lays down: 10,
        // 20 and 12 give p = 18 and distances 8, 2 and 6, so b.
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
