using RL = Raylib_cs;
using Raylib_cs;

namespace Quillmoss.Desktop;

/// <summary>
/// One shared texture holding every label's picture, its outline baked in, painted again only when the label's text
/// or pixel size changes; and a white block the canvas's boxes are drawn with. Boxes and labels then share one
/// texture, so a whole canvas reaches the rasterizer as one batch instead of a flush at every switch, and an
/// outlined label costs one quad a frame instead of five copies of its text.
/// Pictures are kept with premultiplied alpha (white text on a black outline), tinted by the label's colour. It is
/// a plain texture, each picture painted on the CPU and sent up as one rectangle before the frame's world is drawn.
/// </summary>
public sealed unsafe class LabelAtlas : IDisposable
{
    // Tall enough for every label of a world's run and its cards at 1920x1080 (a taller window's run may start
    // the atlas over once); 32 MB.
    public const int Width = 2048;
    public const int Height = 4096;
    public const int Padding = 2;
    private const int WhiteBlock = 4;

    private readonly List<Shelf> shelves = new();
    private readonly RL.Texture2D texture;

    public LabelAtlas()
    {
        var blank = StartupPictures.TakeBlankAtlas();
        texture = Raylib.LoadTextureFromImage(blank);
        Raylib.UnloadImage(blank);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Clear();
    }

    public RL.Texture2D Texture => texture;

    /// <summary>The atlas's first picture: clear, with the white block in its corner. The processor's work alone.</summary>
    public static RL.Image Blank()
    {
        var blank = Raylib.GenImageColor(Width, Height, RL.Color.Blank);
        Raylib.ImageDrawRectangle(ref blank, 0, 0, WhiteBlock, WhiteBlock, RL.Color.White);
        return blank;
    }

    /// <summary>Raised each time the atlas was full and started again: every label's picture must be drawn anew.</summary>
    public int Generation { get; private set; }

    /// <summary>The white block's texels, as the shapes texture's source rectangle.</summary>
    public Rectangle WhiteSource => new(1, 1, WhiteBlock - 2, WhiteBlock - 2);

    /// <summary>A free place of at least <paramref name="width"/> × <paramref name="height"/> pixels, or false when full.</summary>
    public bool TryPlace(int width, int height, out Rectangle place)
    {
        width += Padding;
        height += Padding;
        for (var i = 0; i < shelves.Count; i++)
        {
            var s = shelves[i];
            if (height <= s.height && height * 4 >= s.height * 3 && s.x + width <= Width)
            {
                place = new Rectangle(s.x, s.y, width - Padding, height - Padding);
                s.x += width;
                shelves[i] = s;
                return true;
            }
        }

        var top = shelves.Count == 0 ? WhiteBlock + Padding : shelves[^1].y + shelves[^1].height;
        if (top + height > Height || width > Width)
        {
            place = default;
            return false;
        }

        shelves.Add(new Shelf { y = top, height = height, x = width });
        place = new Rectangle(0, top, width - Padding, height - Padding);
        return true;
    }

    /// <summary>Forgets every picture (and says so by <see cref="Generation"/>); the atlas is then empty but for the white block.</summary>
    public void Clear()
    {
        shelves.Clear();
        Generation++;
    }

    /// <summary>
    /// Sends <paramref name="raster"/>'s picture into the atlas with its top-left at <paramref name="place"/>'s; the
    /// picture covers the place and its padding, so nothing of an earlier picture is left around the new one.
    /// </summary>
    public void Upload(Rectangle place, LabelRaster raster)
    {
        fixed (byte* p = raster.Pixels)
        {
            Raylib.UpdateTextureRec(texture, new Rectangle(place.X, place.Y, raster.Width, raster.Height), p);
        }
    }

    /// <summary>The size a picture for <paramref name="place"/> has: the place and its padding, inside the atlas.</summary>
    public static (int Width, int Height) Covering(Rectangle place) =>
        (Math.Min((int)place.Width + Padding, Width - (int)place.X), Math.Min((int)place.Height + Padding, Height - (int)place.Y));

    public void Dispose() => Raylib.UnloadTexture(texture);

    private struct Shelf
    {
        public int y;
        public int height;
        public int x;
    }
}
