using System.Numerics;
using Quillmoss.Platform.Objects;
using Quillmoss.Platform.UI;
using RL = Raylib_cs;
using Raylib_cs;

namespace Quillmoss.Desktop;

/// <summary>
/// Labels as pictures in the <see cref="LabelAtlas"/>: laid out and painted (with their outline) when their text or
/// pixel size changes, then shown each frame as one tinted quad. A scale tween stretches the quad rather than
/// drawing the text again at every size it passes through. Counters (coins, metres, seconds, speed: one line of
/// digits and a few signs) are shown glyph by glyph from pictures of those characters painted once per size, so
/// a number that changes every frame paints nothing.
/// </summary>
public sealed unsafe class LabelPainter : IDisposable
{
    private const float LineSpacing = 1.15f;
    private const byte OutlineAlpha = 204;
    // A label whose text changes may grow a little; some room spares it a new place in the atlas each time.
    // (Counters, the labels that change most, are drawn from their glyphs and need none.)
    private const float Headroom = 1.1f;

    private readonly GameFont font = new();
    private readonly LabelAtlas atlas = new();
    private readonly LabelRaster raster;
    private readonly CounterGlyphs counters;
    private readonly Dictionary<Text, Label> labels = new(ReferenceEqualityComparer.Instance);

    public LabelPainter()
    {
        raster = new LabelRaster(font.Font);
        counters = new CounterGlyphs(font.Font, atlas, raster);
    }

    public RL.Font Font => font.Font;

    public LabelAtlas Atlas => atlas;

    /// <summary>Label pictures drawn into the atlas since the start (a steady frame adds none).</summary>
    public int Bakes { get; private set; }

    /// <summary>Paints the pictures of every label in <paramref name="widgets"/> that changed; before the frame draws anything.</summary>
    public void Prepare(List<Component> widgets, float scale)
    {
        if (!TryPrepare(widgets, scale))
        {
            // Full: start the atlas again with only what is on screen now.
            atlas.Clear();
            TryPrepare(widgets, scale);
        }
    }

    private bool TryPrepare(List<Component> widgets, float scale)
    {
        for (var i = 0; i < widgets.Count; i++)
        {
            if (widgets[i] is Text text && text.IsVisible && text.text.Length > 0 && !Bake(text, scale))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Lays out and draws a label now, shown or not, so it is ready before its first frame.</summary>
    public void Warm(Text text, float scale)
    {
        if (text.text.Length > 0 && !Bake(text, scale))
        {
            atlas.Clear();
        }
    }

    private bool Bake(Text text, float scale)
    {
        var label = LabelOf(text);
        var px = Math.Max(1, (int)MathF.Round(text.fontSize * scale));
        var column = (int)text.alignment % 3;
        if (label.generation == atlas.Generation && label.pixelSize == px && label.outline == text.outline
            && label.column == column && label.layout.Matches(text.text))
        {
            return true;
        }

        if (!label.layout.Matches(text.text))
        {
            label.layout.Build(text.text, font.Font);
        }

        label.pixelSize = px;
        label.outline = text.outline;
        label.column = column;
        label.border = text.outline ? MathF.Max(1f, px / 18f) : 0f;
        label.textWidth = WidestLine(label.layout) * px / GameFont.BaseSize;
        var width = (int)MathF.Ceiling(label.textWidth + 2f * label.border) + 1;
        var height = (int)MathF.Ceiling(px * LineSpacing * (label.layout.LineCount - 1) + px + 2f * label.border) + 1;
        label.width = width;
        label.height = height;
        if (label.layout.LineCount == 1 && CounterGlyphs.Covers(text.text))
        {
            label.glyphs = counters.For(px, label.outline, label.border);
            if (label.glyphs == null)
            {
                return false;
            }

            label.generation = atlas.Generation;
            return true;
        }

        label.glyphs = null;
        var fits = label.generation == atlas.Generation && label.hasPlace && width <= label.place.Width && height <= label.place.Height;
        if (!fits)
        {
            if (!atlas.TryPlace((int)(width * Headroom) + 4, height, out var place))
            {
                return false;
            }

            label.place = place;
            label.hasPlace = true;
        }

        label.generation = atlas.Generation;
        Paint(label);
        Bakes++;
        GpuUploads.AddLabel();
        return true;
    }

    private void Paint(Label label)
    {
        var px = label.pixelSize;
        var d = label.border;
        var lineHeight = px * LineSpacing;
        var shadow = new Vector4(0f, 0f, 0f, OutlineAlpha / 255f);
        var (w, h) = LabelAtlas.Covering(label.place);
        raster.Begin(w, h);
        for (var i = 0; i < label.layout.LineCount; i++)
        {
            var lineWidth = label.layout.WidthAtBase(i) * px / GameFont.BaseSize;
            var offset = label.column switch
            {
                0 => 0f,
                1 => (label.textWidth - lineWidth) * 0.5f,
                _ => label.textWidth - lineWidth,
            };
            // Placed where it lands in the atlas, then moved to the picture's own corner.
            var at = new Vector2(MathF.Round(label.place.X + d + offset) - label.place.X, MathF.Round(label.place.Y + d + i * lineHeight) - label.place.Y);
            fixed (byte* p = label.layout.Line(i))
            {
                if (label.outline)
                {
                    raster.Text(font.Font, p, at + new Vector2(-d, 0), px, shadow);
                    raster.Text(font.Font, p, at + new Vector2(d, 0), px, shadow);
                    raster.Text(font.Font, p, at + new Vector2(0, -d), px, shadow);
                    raster.Text(font.Font, p, at + new Vector2(0, d), px, shadow);
                }

                raster.Text(font.Font, p, at, px, Vector4.One);
            }
        }

        atlas.Upload(label.place, raster);
    }

    /// <summary>Draws the label's picture (or a counter's glyphs) placed in <paramref name="box"/> (pixels) by its alignment, at its world scale.</summary>
    public void Draw(Text text, Rectangle box, float worldScale, RL.Color tint)
    {
        if (!labels.TryGetValue(text, out var label) || label.generation != atlas.Generation || !label.layout.Matches(text.text))
        {
            return;
        }

        var s = worldScale;
        var px = label.pixelSize;
        var blockHeight = (px * LineSpacing * (label.layout.LineCount - 1) + px) * s;
        var row = (int)text.alignment / 3;
        var y = row switch
        {
            0 => box.Y,
            1 => box.Y + (box.Height - blockHeight) * 0.5f,
            _ => box.Y + box.Height - blockHeight,
        };
        var x = label.column switch
        {
            0 => box.X,
            1 => box.X + (box.Width - label.textWidth * s) * 0.5f,
            _ => box.X + box.Width - label.textWidth * s,
        };
        var d = label.border * s;
        var corner = new Vector2(MathF.Round(x - d), MathF.Round(y - d));
        if (label.glyphs != null)
        {
            // The pen starts where the painted picture had it: a border in from the picture's corner, on a whole pixel.
            var pen = corner + new Vector2(MathF.Round(label.border), MathF.Round(label.border)) * s;
            fixed (byte* p = label.layout.Line(0))
            {
                label.glyphs.Draw(p, pen, s, tint);
            }

            return;
        }

        var picture = new Rectangle(label.place.X, label.place.Y, label.width, label.height);
        Submit.Texture(atlas.Texture, picture, new Rectangle(corner.X, corner.Y, label.width * s, label.height * s), tint);
    }

    /// <summary>Labels of an unloaded scene are gone for good, and so are their pictures.</summary>
    public void Forget()
    {
        labels.Clear();
        atlas.Clear();
        counters.Forget();
    }

    private Label LabelOf(Text text)
    {
        if (!labels.TryGetValue(text, out var label))
        {
            label = new Label();
            labels.Add(text, label);
        }

        return label;
    }

    private static float WidestLine(TextLayout layout)
    {
        var widest = 0f;
        for (var i = 0; i < layout.LineCount; i++)
        {
            widest = MathF.Max(widest, layout.WidthAtBase(i));
        }

        return widest;
    }

    public void Dispose()
    {
        atlas.Dispose();
        font.Dispose();
    }

    private sealed class Label
    {
        public readonly TextLayout layout = new();
        public Rectangle place;
        public bool hasPlace;
        public CounterGlyphs.Set? glyphs;
        public int generation;
        public int pixelSize;
        public int column;
        public bool outline;
        public float border;
        public float textWidth;
        public int width;
        public int height;
    }
}
