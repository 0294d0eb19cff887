using System.Reflection;
using Raylib_cs;
using RL = Raylib_cs;

namespace Quillmoss.Desktop;

/// <summary>The bundled TTF, rasterised once at a large size with mipmaps so small labels stay crisp.</summary>
public sealed unsafe class GameFont : IDisposable
{
    /// <summary>
    /// Label widths are measured at this size and scaled by pixel size / 64, so a 32 pixel label
    /// takes half the measured width.
    /// </summary>
    public const int BaseSize = 64;
    public const string ResourceName = "Quillmoss.Font.ttf";

    public GameFont()
    {
        var pics = StartupPictures.TakeFont();
        var font = pics.ToFont(BaseSize);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        Font = font;
    }

    public RL.Font Font { get; }

    public static byte[] ReadBundled()
    {
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream(ResourceName)
            ?? throw new InvalidOperationException("The game font is missing from the executable.");
        using var copy = new MemoryStream();
        stream.CopyTo(copy);
        return copy.ToArray();
    }

    // Latin-1 plus the few symbols menus use (dashes, quotes, arrows, stars, the multiplication sign).
    public static int[] Codepoints()
    {
        var list = new List<int>();
        for (var c = 32; c < 127; c++)
        {
            list.Add(c);
        }

        for (var c = 160; c < 256; c++)
        {
            list.Add(c);
        }

        list.AddRange(new[] { 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2190, 0x2191, 0x2192, 0x2193, 0x2605, 0x2606, 0x2713, 0x2715, 0x25B6, 0x266A });
        return list.ToArray();
    }

    public void Dispose() => Raylib.UnloadFont(Font);
}
