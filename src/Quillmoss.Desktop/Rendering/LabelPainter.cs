using System.Numerics;
using Quillmoss.Platform.Objects;
using Quillmoss.Platform.Rendering;
using Quillmoss.Platform.UI;
using RL = Raylib_cs;
using Raylib_cs;

namespace Quillmoss.Desktop;

/// <summary>
/// Labels as pictures in the <see cref="LabelAtlas"/>: laid out and drawn (with their outline) when their text or
/// pixel size changes, then shown each frame as one tinted quad. A scale tween stretches the quad rather than
/// drawing the text again at every size it passes through.
/// </summary>
public sealed unsafe class LabelPainter : IDisposable
{
    private const float LineSpacing = 1.15f;
    private const byte OutlineAlpha = 204;
    // Counters grow a digit now and then; a little room spares them a new place in the atlas each time.
    private const float Headroom = 1.25f;

    private readonly GameFont font = new();
    private readonly LabelAtlas atlas = new();
    private readonly Dictionary<Text, Label> labels = new(ReferenceEqualityComparer.Instance);

    public RL.Font Font => font.Font;

    public LabelAtlas Atlas => atlas;

    /// <summary>Label pictures drawn into the atlas since the start (a steady frame adds none).</summary>
    public int Bakes { get; private set; }

    /// <summary>Draws the pictures of every label in <paramref name="widgets"/> that changed; before any canvas drawing.</summary>
    public void Prepare(List<Component> widgets, float scale)
    {
        if (!TryPrepare(widgets, scale))
        {
            // Full: start the atlas again with only what is on screen now.
            atlas.End();
            atlas.Clear();
            TryPrepare(widgets, scale);
        }

        atlas.End();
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
            atlas.End();
            atlas.Clear();
        }

        atlas.End();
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
        var fits = label.generation == atlas.Generation && width <= label.place.Width && height <= label.place.Height;
        atlas.Begin();
        if (fits)
        {
            atlas.Erase(label.place);
        }
        else if (atlas.TryPlace((int)(width * Headroom) + 4, height, out var place))
        {
            label.place = place;
        }
        else
        {
            return false;
        }

        label.generation = atlas.Generation;
        label.width = width;
        label.height = height;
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
        var shadow = new RL.Color((byte)0, (byte)0, (byte)0, OutlineAlpha);
        for (var i = 0; i < label.layout.LineCount; i++)
        {
            var w = label.layout.WidthAtBase(i) * px / GameFont.BaseSize;
            var offset = label.column switch
            {
                0 => 0f,
                1 => (label.textWidth - w) * 0.5f,
                _ => label.textWidth - w,
            };
            var at = new Vector2(MathF.Round(label.place.X + d + offset), MathF.Round(label.place.Y + d + i * lineHeight));
            fixed (byte* p = label.layout.Line(i))
            {
                if (label.outline)
                {
                    Raylib.DrawTextEx(font.Font, (sbyte*)p, at + new Vector2(-d, 0), px, 0f, shadow);
                    Raylib.DrawTextEx(font.Font, (sbyte*)p, at + new Vector2(d, 0), px, 0f, shadow);
                    Raylib.DrawTextEx(font.Font, (sbyte*)p, at + new Vector2(0, -d), px, 0f, shadow);
                    Raylib.DrawTextEx(font.Font, (sbyte*)p, at + new Vector2(0, d), px, 0f, shadow);
                }

                Raylib.DrawTextEx(font.Font, (sbyte*)p, at, px, 0f, RL.Color.White);
            }
        }
    }

    /// <summary>The label's picture placed in <paramref name="box"/> (pixels) by its alignment, at its world scale.</summary>
    public bool Place(Text text, Rectangle box, float worldScale, out Rectangle source, out Rectangle destination)
    {
        source = default;
        destination = default;
        if (!labels.TryGetValue(text, out var label) || label.generation != atlas.Generation || !label.layout.Matches(text.text))
        {
            return false;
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
        var picture = new Rectangle(label.place.X, label.place.Y, label.width, label.height);
        source = LabelAtlas.SourceOf(picture);
        destination = new Rectangle(MathF.Round(x - d), MathF.Round(y - d), label.width * s, label.height * s);
        return true;
    }

    /// <summary>Labels of an unloaded scene are gone for good, and so are their pictures.</summary>
    public void Forget()
    {
        labels.Clear();
        atlas.Clear();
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
