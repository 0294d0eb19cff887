/*
 * Turns short strings into block letters, either as pixels in a texture or as flat quads in a mesh
 * under construction. Both routes look each character up in one glyph table and step six font
 * columns per character, five for the letter and one blank. Draw hands every set font pixel to
 * Fill, which clips it to the texture, while Quads merges the set pixels of a row into runs.
 * Measure and Span give the matching widths, without the blank column after the last letter, so
 * callers can place text before painting it.
 */
using System.Numerics;
using Quillmoss.Platform.Rendering;

namespace Quillmoss.Content;

/// <summary>A five-by-seven block font for the few words painted into textures.</summary>
public static class PixelFont
{
    public const int GlyphWidth = 5;
    public const int GlyphHeight = 7;

    /// <summary>
    /// Keys are upper case because lookups raise the character first. Rows run from top to bottom,
    /// and each glyph needs seven strings of five characters: the loops index by GlyphHeight and
    /// GlyphWidth without checking, so a short row would throw.
    /// </summary>
    private static readonly Dictionary<char, string[]> Glyphs = new()
    {
        ['C'] = new[] { ".###.", "#...#", "#....", "#....", "#....", "#...#", ".###." },
        ['H'] = new[] { "#...#", "#...#", "#...#", "#####", "#...#", "#...#", "#...#" },
        ['E'] = new[] { "#####", "#....", "#....", "####.", "#....", "#....", "#####" },
        ['K'] = new[] { "#...#", "#..#.", "#.#..", "##...", "#.#..", "#..#.", "#...#" },
        ['P'] = new[] { "####.", "#...#", "#...#", "####.", "#....", "#....", "#...." },
        ['O'] = new[] { ".###.", "#...#", "#...#", "#...#", "#...#", "#...#", ".###." },
        ['I'] = new[] { ".###.", "..#..", "..#..", "..#..", "..#..", "..#..", ".###." },
        ['N'] = new[] { "#...#", "##..#", "#.#.#", "#..##", "#...#", "#...#", "#...#" },
        ['T'] = new[] { "#####", "..#..", "..#..", "..#..", "..#..", "..#..", "..#.." },
        ['S'] = new[] { ".####", "#....", "#....", ".###.", "....#", "....#", "####." },
        ['X'] = new[] { "#...#", "#...#", ".#.#.", "..#..", ".#.#.", "#...#", "#...#" },
        ['A'] = new[] { ".###.", "#...#", "#...#", "#####", "#...#", "#...#", "#...#" },
        ['R'] = new[] { "####.", "#...#", "#...#", "####.", "#.#..", "#..#.", "#...#" },
        ['L'] = new[] { "#....", "#....", "#....", "#....", "#....", "#....", "#####" },
        ['B'] = new[] { "####.", "#...#", "#...#", "####.", "#...#", "#...#", "####." },
        ['Y'] = new[] { "#...#", "#...#", ".#.#.", "..#..", "..#..", "..#..", "..#.." },
        ['D'] = new[] { "####.", "#...#", "#...#", "#...#", "#...#", "#...#", "####." },
        ['U'] = new[] { "#...#", "#...#", "#...#", "#...#", "#...#", "#...#", ".###." },
        ['M'] = new[] { "#...#", "##.##", "#.#.#", "#.#.#", "#...#", "#...#", "#...#" },
        ['G'] = new[] { ".###.", "#...#", "#....", "#.###", "#...#", "#...#", ".###." },
        ['F'] = new[] { "#####", "#....", "#....", "####.", "#....", "#....", "#...." },
        ['Q'] = new[] { ".###.", "#...#", "#...#", "#...#", "#.#.#", "#..#.", ".##.#" },
        ['4'] = new[] { "...#.", "..##.", ".#.#.", "#..#.", "#####", "...#.", "...#." },
        ['W'] = new[] { "#...#", "#...#", "#...#", "#.#.#", "#.#.#", "##.##", "#...#" },
        ['V'] = new[] { "#...#", "#...#", "#...#", "#...#", "#...#", ".#.#.", "..#.." },
        ['0'] = new[] { ".###.", "#...#", "#..##", "#.#.#", "##..#", "#...#", ".###." },
        ['1'] = new[] { "..#..", ".##..", "..#..", "..#..", "..#..", "..#..", ".###." },
        ['2'] = new[] { ".###.", "#...#", "....#", "...#.", "..#..", ".#...", "#####" },
        ['3'] = new[] { "####.", "....#", "....#", ".###.", "....#", "....#", "####." },
        ['5'] = new[] { "#####", "#....", "####.", "....#", "....#", "#...#", ".###." },
        ['6'] = new[] { ".###.", "#....", "#....", "####.", "#...#", "#...#", ".###." },
        ['8'] = new[] { ".###.", "#...#", "#...#", ".###.", "#...#", "#...#", ".###." },
    };

    /// <summary>Width in pixels of <paramref name="text"/> at <paramref name="scale"/>, one blank column between letters.</summary>
    public static int Measure(string text, int scale) => text.Length * (GlyphWidth + 1) * scale - scale;

    /// <summary>Paints <paramref name="text"/> with its top left corner at (<paramref name="left"/>, <paramref name="top"/>), rows from the top.</summary>
    public static void Draw(Texture2D texture, string text, int left, int top, int scale, Color color) =>
        Draw(texture, text, left, top, scale, scale, color);

    /// <summary>As <see cref="Draw(Texture2D, string, int, int, int, Color)"/>, with letters <paramref name="wide"/> pixels per column and <paramref name="tall"/> per row.</summary>
    public static void Draw(Texture2D texture, string text, int left, int top, int wide, int tall, Color color)
    {
        for (var i = 0; i < text.Length; i++)
        {
            if (!Glyphs.TryGetValue(char.ToUpperInvariant(text[i]), out var rows))
            {
                // A character without a glyph, such as a space, paints nothing, but i still moves
                // on, so it leaves a full blank cell and the width still agrees with Measure.
                continue;
            }

            // At left 10 and wide 2, the third letter starts at 10 + 2 * 6 * 2 = 34.
            var x0 = left + i * (GlyphWidth + 1) * wide;
            for (var gy = 0; gy < GlyphHeight; gy++)
            {
                for (var gx = 0; gx < GlyphWidth; gx++)
                {
                    if (rows[gy][gx] == '#')
                    {
                        // One font pixel becomes a block of wide by tall texture pixels, so
                        // neighbouring pixels touch without gaps.
                        Fill(texture, x0 + gx * wide, top + gy * tall, wide, tall, color);
                    }
                }
            }
        }
    }

    /// <summary>
    /// Builds <paramref name="text"/> as flat quads on a board facing −z, reading along +x from
    /// <paramref name="topLeft"/>, each font pixel <paramref name="cell"/> units square; a row's run of pixels is one quad.
    /// </summary>
    public static void Quads(ArtBuilder b, string text, Vector3 topLeft, float cell, Color color)
    {
        for (var i = 0; i < text.Length; i++)
        {
            if (!Glyphs.TryGetValue(char.ToUpperInvariant(text[i]), out var rows))
            {
                continue;
            }

            var x0 = topLeft.X + i * (GlyphWidth + 1) * cell;
            for (var gy = 0; gy < GlyphHeight; gy++)
            {
                // World y grows upward while glyph rows count downward, so each row's top edge
                // lies one cell lower than the last.
                var y1 = topLeft.Y - gy * cell;
                for (var gx = 0; gx < GlyphWidth; gx++)
                {
                    // Only the leftmost pixel of a run gets past this test. The gx > 0 check must
                    // come first, or the first column would read index -1.
                    if (rows[gy][gx] != '#' || (gx > 0 && rows[gy][gx - 1] == '#'))
                    {
                        continue;
                    }

                    // The index end is the last set pixel of the run, inclusive. For the row
                    // "#.###", gx 0 gives a run from 0 to 0 and gx 2 a run from 2 to 4, so two
                    // quads replace four.
                    var end = gx;
                    while (end + 1 < GlyphWidth && rows[gy][end + 1] == '#')
                    {
                        end++;
                    }

                    var a = new Vector3(x0 + gx * cell, y1 - cell, topLeft.Z);
                    // The + 1 takes in the whole last pixel: a run from 2 to 4 with cell 0.1 spans
                    // x0 + 0.2 to x0 + 0.5.
                    var c = new Vector3(x0 + (end + 1) * cell, y1, topLeft.Z);
                    // The corners go lower left, lower right, upper right, upper left, all at the
                    // same z.
                    b.Quad(a, new Vector3(c.X, a.Y, a.Z), c, new Vector3(a.X, c.Y, a.Z), color, -Vector3.UnitZ);
                }
            }
        }
    }

    /// <summary>Width in world units of <paramref name="text"/> built as quads of <paramref name="cell"/>.</summary>
    public static float Span(string text, float cell) => (text.Length * (GlyphWidth + 1) - 1) * cell;

    /// <summary>
    /// Paints a rectangle pixel by pixel; a width or height of zero or less paints nothing.
    /// </summary>
    private static void Fill(Texture2D texture, int x, int y, int w, int h, Color color)
    {
        for (var j = 0; j < h; j++)
        {
            for (var i = 0; i < w; i++)
            {
                var px = x + i;
                var py = y + j;
                // Text may overhang any edge, since each pixel is tested by itself: in a texture
                // 256 wide, a block 4 wide at x 254 paints only columns 254 and 255.
                if (px >= 0 && py >= 0 && px < texture.Width && py < texture.Height)
                {
                    texture.SetPixel(px, py, color);
                }
            }
        }
    }
}
