using Raylib_cs;
using RL = Raylib_cs;

namespace Quillmoss.Desktop;

/// <summary>
/// The font's glyphs rasterised and packed into one picture: all of it work for the processor alone, so it can be
/// done on another thread while the window opens, its mipmaps too. <see cref="ToFont"/> then only sends them up.
/// The steps are the ones Raylib's own font loading takes, in its order.
/// </summary>
public sealed unsafe class FontPictures
{
    private const int Padding = 4;
    private readonly GlyphInfo* glyphs;
    private readonly Rectangle* recs;
    private readonly int count;
    private readonly int width;
    private readonly int height;
    private byte[] chain;

    private FontPictures(GlyphInfo* glyphs, Rectangle* recs, int count, int width, int height, byte[] chain)
    {
        this.glyphs = glyphs;
        this.recs = recs;
        this.count = count;
        this.width = width;
        this.height = height;
        this.chain = chain;
    }

    public static FontPictures Make(byte[] ttf, int size, int[] codepoints)
    {
        GlyphInfo* glyphs;
        fixed (byte* data = ttf)
        fixed (int* points = codepoints)
        {
            glyphs = Raylib.LoadFontData(data, ttf.Length, size, points, codepoints.Length, FontType.Default);
        }

        if (glyphs == null)
        {
            throw new InvalidOperationException("The game font could not be read.");
        }

        Rectangle* recs;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, Padding, 0);
        // Each glyph keeps its own picture cut from the packed one, as text drawn into an image needs.
        for (var i = 0; i < codepoints.Length; i++)
        {
            Raylib.UnloadImage(glyphs[i].Image);
            glyphs[i].Image = Raylib.ImageFromImage(atlas, recs[i]);
        }

        // The texture's levels are made here too (a software GL makes them itself far slower, on the window's
        // thread): grey and alpha spread to RGBA, as the GL would sample them.
        Raylib.ImageFormat(ref atlas, PixelFormat.UncompressedR8G8B8A8);
        var pixels = new byte[atlas.Width * atlas.Height * 4];
        new ReadOnlySpan<byte>(atlas.Data, pixels.Length).CopyTo(pixels);
        var made = new FontPictures(glyphs, recs, codepoints.Length, atlas.Width, atlas.Height, MipChain.Build(pixels, atlas.Width, atlas.Height));
        Raylib.UnloadImage(atlas);
        return made;
    }

    /// <summary>On the window's thread: the font, its picture and its smaller levels on the GPU.</summary>
    public RL.Font ToFont(int size)
    {
        RL.Texture2D texture;
        fixed (byte* p = chain)
        {
            texture = Raylib.LoadTextureFromImage(new RL.Image
            {
                Data = p,
                Width = width,
                Height = height,
                Mipmaps = MipChain.Levels(width, height),
                Format = PixelFormat.UncompressedR8G8B8A8,
            });
        }

        chain = [];
        return new RL.Font
        {
            BaseSize = size,
            GlyphCount = count,
            GlyphPadding = Padding,
            Glyphs = glyphs,
            Recs = recs,
            Texture = texture,
        };
    }
}
