/*
 * Paints the demo's two textures pixel by pixel from arithmetic on the coordinates, with no random
 * input, so each call builds a new texture with the same picture.
 */
using Quillmoss.Platform.Rendering;

namespace Quillmoss.Tools;

/// <summary>The demo's textures, painted in code: asphalt with lane marks, and a checker for the verges.</summary>
public static class DemoArt
{
    /// <summary>
    /// DemoMover.Lane centres its boxes on lane 1.5, which fits lanes 0 to 3, so a change here
    /// needs one there.
    /// </summary>
    public const int Lanes = 4;

    /// <summary>One repeat of the road: dark asphalt, white edges, dashed lane lines in the first half.</summary>
    public static Texture2D Road()
    {
        const int W = 128, H = 128;
        var t = new Texture2D("DemoRoad", W, H);
        var asphalt = Color.Rgb(58, 60, 66);
        var mark = Color.Rgb(235, 235, 225);
        for (var y = 0; y < H; y++)
        {
            for (var x = 0; x < W; x++)
            {
                // A repeating pattern of five brightness steps, from 0 to 0.024, keeps the asphalt
                // from looking flat.
                var grain = ((x * 7 + y * 13) % 5) * 0.006f;
                var c = new Color(asphalt.r + grain, asphalt.g + grain, asphalt.b + grain);
                var edge = x < 4 || x >= W - 4;
                var laneLine = y < H / 2 && IsLaneLine(x, W);
                t.SetPixel(x, y, edge || laneLine ? mark : c);
            }
        }

        t.MarkChanged();
        return t;
    }

    private static bool IsLaneLine(int x, int width)
    {
        for (var i = 1; i < Lanes; i++)
        {
            // At width 128 the centres are 32, 64 and 96, and each line is three pixels wide;
            // starting at 1 leaves the outer edges to the caller.
            var centre = width * i / Lanes;
            if (Math.Abs(x - centre) <= 1)
            {
                return true;
            }
        }

        return false;
    }

    public static Texture2D Grass()
    {
        const int Size = 32;
        var t = new Texture2D("DemoGrass", Size, Size);
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                // Squares of 8 pixels, four to a side; the even number keeps the checker
                // alternating where the texture repeats.
                var dark = ((x / 8) + (y / 8)) % 2 == 0;
                t.SetPixel(x, y, dark ? Color.Rgb(86, 140, 70) : Color.Rgb(98, 156, 78));
            }
        }

        t.MarkChanged();
        return t;
    }
}
