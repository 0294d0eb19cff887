using Quillmoss.Platform.Rendering;

namespace Quillmoss.Content;

/// <summary>The checkpoint's banner (chequered borders around its word) and the chequered road line.</summary>
public static class CheckpointTextures
{
    public const string Word = "CHECKPOINT";

    public static Texture2D Banner => ArtCache.Texture("CheckpointBanner", static () =>
    {
        const int W = 512;
        const int H = 48;
        const int Band = 8;
        var t = new Texture2D("CheckpointBanner", W, H);
        var blue = Color.Rgb(20, 60, 170);
        for (var y = 0; y < H; y++)
        {
            for (var x = 0; x < W; x++)
            {
                var border = y < Band || y >= H - Band;
                var check = ((x / Band) + (y / Band)) % 2 == 0;
                t.SetPixel(x, y, border ? (check ? Color.White : Color.Rgb(20, 20, 24)) : blue);
            }
        }

        // Letters wider than tall: the banner is stretched thinner than its texture, and wide letters read from afar.
        const int Wide = 7;
        const int Tall = 4;
        var left = (W - PixelFont.Measure(Word, Wide)) / 2;
        var top = (H - PixelFont.GlyphHeight * Tall) / 2;
        PixelFont.Draw(t, Word, left + 3, top + 2, Wide, Tall, Color.Rgb(10, 20, 60));
        PixelFont.Draw(t, Word, left, top, Wide, Tall, Color.Rgb(255, 226, 60));
        return t;
    });

    /// <summary>Two rows of squares; tiled twelve times across the road.</summary>
    public static Texture2D Checker => ArtCache.Texture("Checker", static () =>
    {
        const int S = 16;
        var t = new Texture2D("Checker", S, S) { filter = false };
        for (var y = 0; y < S; y++)
        {
            for (var x = 0; x < S; x++)
            {
                var on = ((x / (S / 2)) + (y / (S / 2))) % 2 == 0;
                t.SetPixel(x, y, on ? Color.White : Color.Rgb(20, 20, 24));
            }
        }

        return t;
    });
}
