/*
 * Measures text by reading the bundled TrueType font directly. Read finds the tables, takes the
 * font's height from hhea, and joins the character map from cmap with the advance widths in hmtx.
 * The result is parsed once, on first use, and Of then adds up the advances of a line and scales
 * them to the label's size.
 */
using System.Buffers.Binary;
using Quillmoss.Desktop;

namespace Quillmoss.Tests.Layout;

/// <summary>
/// How wide the game's font sets a line, read from the bundled TTF's own advance widths and scaled as the window's
/// renderer scales it (the font's height from ascender to descender is the label's size), so a layout can be
/// checked without a window.
/// </summary>
public static class FontWidths
{
    private static readonly Lazy<(Dictionary<int, int> advances, float unitsPerSize)> Font = new(Read);

    /// <summary>Width of <paramref name="line"/> in the units of <paramref name="size"/>.</summary>
    public static float Of(string line, float size)
    {
        var (advances, units) = Font.Value;
        var sum = 0;
        foreach (var c in line)
        {
            // A character the map lacks is counted as wide as '?', or as 0 if that is missing too.
            // Kerning is not counted.
            sum += advances.TryGetValue(c, out var a) ? a : advances.GetValueOrDefault('?');
        }

        // With a font height of 2400 units, advances adding up to 3600 at size 20 give 3600 * 20 /
        // 2400 = 30.
        return sum * size / units;
    }

    private static (Dictionary<int, int>, float) Read()
    {
        var ttf = GameFont.ReadBundled();
        var tables = new Dictionary<string, int>(StringComparer.Ordinal);
        var count = U16(ttf, 4);
        for (var i = 0; i < count; i++)
        {
            // The table records follow a 12 byte header and take 16 bytes each, with the tag first
            // and the table's offset at byte 8; the third record starts at 44.
            var at = 12 + 16 * i;
            tables[System.Text.Encoding.ASCII.GetString(ttf, at, 4)] = (int)BinaryPrimitives.ReadUInt32BigEndian(ttf.AsSpan(at + 8));
        }

        var hhea = tables["hhea"];
        var ascender = (short)U16(ttf, hhea + 4);
        var descender = (short)U16(ttf, hhea + 6);
        var metrics = U16(ttf, hhea + 34);
        var hmtx = tables["hmtx"];
        var advances = new Dictionary<int, int>();
        foreach (var (code, glyph) in Cmap(ttf, tables["cmap"]))
        {
            // Glyphs past the last full metric share its advance: with 100 metrics, glyph 250
            // reads entry 99.
            advances[code] = U16(ttf, hmtx + 4 * Math.Min(glyph, metrics - 1));
        }

        // The descender is normally negative, so subtracting adds it: 1900 - (-500) = 2400. Both
        // must be read as signed for this to hold.
        return (advances, ascender - descender);
    }

    // The Unicode BMP subtable, format 4.
    private static List<(int, int)> Cmap(byte[] ttf, int cmap)
    {
        var count = U16(ttf, cmap + 2);
        for (var i = 0; i < count; i++)
        {
            var platform = U16(ttf, cmap + 4 + 8 * i);
            var encoding = U16(ttf, cmap + 6 + 8 * i);
            // Subtable offsets count from the start of cmap, not from the start of the file.
            var sub = cmap + (int)BinaryPrimitives.ReadUInt32BigEndian(ttf.AsSpan(cmap + 8 + 8 * i));
            if (platform == 3 && encoding == 1 && U16(ttf, sub) == 4)
            {
                return Format4(ttf, sub);
            }
        }

        throw new InvalidDataException("the game font has no Unicode map");
    }

    private static List<(int, int)> Format4(byte[] ttf, int sub)
    {
        var found = new List<(int, int)>();
        // The field holds twice the segment count. Four parallel arrays follow, with 2 bytes of
        // padding after the end codes, which is why starts adds 2.
        var segments = U16(ttf, sub + 6) / 2;
        var ends = sub + 14;
        var starts = ends + 2 * segments + 2;
        var deltas = starts + 2 * segments;
        var offsets = deltas + 2 * segments;
        for (var s = 0; s < segments; s++)
        {
            var start = U16(ttf, starts + 2 * s);
            var end = U16(ttf, ends + 2 * s);
            var delta = (short)U16(ttf, deltas + 2 * s);
            var offset = U16(ttf, offsets + 2 * s);
            // Codes above 0x2FFF are left out, the closing 0xFFFF segment among them, so Of gives
            // them the width of '?'.
            for (var c = start; c <= Math.Min(end, 0x2FFF); c++)
            {
                // With no offset the glyph is the code plus delta, modulo 65536: 65 with delta -29
                // gives 36. Otherwise the offset counts from its own place in the array, and a
                // stored 0 means no glyph and takes no delta.
                var glyph = offset == 0 ? (c + delta) & 0xFFFF
                    : U16(ttf, offsets + 2 * s + offset + 2 * (c - start)) is var g && g != 0 ? (g + delta) & 0xFFFF : 0;
                found.Add((c, glyph));
            }
        }

        return found;
    }

    private static int U16(byte[] b, int at) => BinaryPrimitives.ReadUInt16BigEndian(b.AsSpan(at));
}
