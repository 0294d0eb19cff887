using System.Numerics;
using Quillmoss.Platform.Rendering;
using RL = Raylib_cs;
using Raylib_cs;

namespace Quillmoss.Desktop;

/// <summary>
/// One shared texture holding every label's picture, its outline baked in, drawn again only when the label's text
/// or pixel size changes; and a white block the canvas's boxes are drawn with. Boxes and labels then share one
/// texture, so a whole canvas reaches the rasterizer as one batch instead of a flush at every switch, and an
/// outlined label costs one quad a frame instead of five copies of its text.
/// Pictures are kept with premultiplied alpha (white text on a black outline), tinted by the label's colour.
/// </summary>
public sealed unsafe class LabelAtlas : IDisposable
{
    public const int Size = 2048;
    private const int Padding = 2;
    private const int WhiteBlock = 4;
    private const int GlOne = 1;
    private const int GlZero = 0;
    private const int GlSrcAlpha = 0x0302;
    private const int GlOneMinusSrcAlpha = 0x0303;
    private const int GlFuncAdd = 0x8006;

    private readonly List<Shelf> shelves = new();
    private RenderTexture2D target;
    private bool baking;

    public LabelAtlas()
    {
        target = Raylib.LoadRenderTexture(Size, Size);
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        Clear();
    }

    public RL.Texture2D Texture => target.Texture;

    /// <summary>Raised each time the atlas was full and started again: every label's picture must be drawn anew.</summary>
    public int Generation { get; private set; }

    /// <summary>The white block's texels, as the shapes texture's source rectangle.</summary>
    public Rectangle WhiteSource => new(1, Size - WhiteBlock + 1, WhiteBlock - 2, WhiteBlock - 2);

    /// <summary>A free place of at least <paramref name="width"/> × <paramref name="height"/> pixels, or false when full.</summary>
    public bool TryPlace(int width, int height, out Rectangle place)
    {
        width += Padding;
        height += Padding;
        for (var i = 0; i < shelves.Count; i++)
        {
            var s = shelves[i];
            if (height <= s.height && height * 4 >= s.height * 3 && s.x + width <= Size)
            {
                place = new Rectangle(s.x, s.y, width - Padding, height - Padding);
                s.x += width;
                shelves[i] = s;
                return true;
            }
        }

        var top = shelves.Count == 0 ? WhiteBlock + Padding : shelves[^1].y + shelves[^1].height;
        if (top + height > Size || width > Size)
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
        Begin();
        Raylib.ClearBackground(RL.Color.Blank);
        Raylib.DrawRectangle(0, 0, WhiteBlock, WhiteBlock, RL.Color.White);
        End();
    }

    /// <summary>Starts drawing label pictures into the atlas; call before any of the frame's canvas is drawn.</summary>
    public void Begin()
    {
        if (baking)
        {
            return;
        }

        baking = true;
        Raylib.BeginTextureMode(target);
        // Colour over transparent black comes out premultiplied; coverage adds up in alpha.
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
    }

    public void End()
    {
        if (!baking)
        {
            return;
        }

        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
        baking = false;
    }

    /// <summary>Empties <paramref name="place"/> (while baking) so a changed label is not drawn over its old text.</summary>
    public void Erase(Rectangle place)
    {
        Raylib.EndBlendMode();
        Rlgl.SetBlendFactors(GlOne, GlZero, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.Custom);
        Raylib.DrawRectangleRec(place, RL.Color.Blank);
        Raylib.EndBlendMode();
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
    }

    /// <summary>The texels of a place drawn at <paramref name="place"/>: render textures are stored bottom row first.</summary>
    public static Rectangle SourceOf(Rectangle place) => new(place.X, Size - place.Y - place.Height, place.Width, -place.Height);

    public void Dispose() => Raylib.UnloadRenderTexture(target);

    private struct Shelf
    {
        public int y;
        public int height;
        public int x;
    }
}
