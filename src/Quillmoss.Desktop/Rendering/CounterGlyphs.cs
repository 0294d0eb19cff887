using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs;

namespace Quillmoss.Desktop;

/// <summary>
/// The characters counters are made of, each painted once per pixel size and outline into the label atlas with
/// its outline, so a counter is drawn glyph by glyph and a new number costs no painting. Each glyph lands on a
/// whole pixel, so it stays as sharp as the picture it was painted into.
/// </summary>
public sealed unsafe class CounterGlyphs
{
    public const string Characters = "0123456789-+.,:/m% ";
    private const byte OutlineAlpha = 204;

    private readonly RL.Font font;
    private readonly LabelAtlas atlas;
    private readonly LabelRaster raster;
    private readonly List<Set> sets = new();

    public CounterGlyphs(RL.Font font, LabelAtlas atlas, LabelRaster raster)
    {
        this.font = font;
        this.atlas = atlas;
        this.raster = raster;
    }

    /// <summary>True when every character of <paramref name="text"/> is one a counter is drawn with.</summary>
    public static bool Covers(string text)
    {
        for (var i = 0; i < text.Length; i++)
        {
            if (Characters.IndexOf(text[i], StringComparison.Ordinal) < 0)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>The glyphs at this size, painted now if the atlas has none yet; null when the atlas is full.</summary>
    public Set? For(int pixelSize, bool outline, float border)
    {
        Set? stale = null;
        for (var i = 0; i < sets.Count; i++)
        {
            var set = sets[i];
            if (set.pixelSize == pixelSize && set.outline == outline)
            {
                if (set.generation == atlas.Generation)
                {
                    return set;
                }

                stale = set;
            }
        }

        if (stale == null)
        {
            stale = new Set(atlas);
            sets.Add(stale);
        }

        return Paint(stale, pixelSize, outline, border) ? stale : null;
    }

    public void Forget() => sets.Clear();

    private bool Paint(Set set, int pixelSize, bool outline, float border)
    {
        var scale = (float)pixelSize / font.BaseSize;
        var pad = (float)font.GlyphPadding;
        var shadow = new Vector4(0f, 0f, 0f, OutlineAlpha / 255f);
        for (var c = 0; c < Characters.Length; c++)
        {
            var index = Raylib.GetGlyphIndex(font, Characters[c]);
            set.advance[c] = LabelRaster.Advance(font, index) * scale;
            if (Characters[c] == ' ')
            {
                set.picture[c] = default;
                continue;
            }

            var rec = font.Recs[index];
            var glyph = font.Glyphs[index];
            var left = (glyph.OffsetX - pad) * scale - border;
            var top = (glyph.OffsetY - pad) * scale - border;
            var origin = new Vector2(MathF.Ceiling(-left) + 1f, MathF.Ceiling(-top) + 1f);
            var width = (int)MathF.Ceiling(origin.X + left + (rec.Width + 2f * pad) * scale + 2f * border) + 1;
            var height = (int)MathF.Ceiling(origin.Y + top + (rec.Height + 2f * pad) * scale + 2f * border) + 1;
            if (!atlas.TryPlace(width, height, out var place))
            {
                return false;
            }

            var (w, h) = LabelAtlas.Covering(place);
            raster.Begin(w, h);
            if (outline)
            {
                raster.Glyph(font, index, origin + new Vector2(-border, 0f), scale, shadow);
                raster.Glyph(font, index, origin + new Vector2(border, 0f), scale, shadow);
                raster.Glyph(font, index, origin + new Vector2(0f, -border), scale, shadow);
                raster.Glyph(font, index, origin + new Vector2(0f, border), scale, shadow);
            }

            raster.Glyph(font, index, origin, scale, Vector4.One);
            atlas.Upload(place, raster);
            set.picture[c] = place;
            set.origin[c] = origin;
        }

        set.pixelSize = pixelSize;
        set.outline = outline;
        set.generation = atlas.Generation;
        GpuUploads.AddLabel();
        return true;
    }

    /// <summary>One size's glyphs: where each picture is, where the pen stands in it, and how far it moves the pen.</summary>
    public sealed class Set
    {
        internal readonly Rectangle[] picture = new Rectangle[Characters.Length];
        internal readonly Vector2[] origin = new Vector2[Characters.Length];
        internal readonly float[] advance = new float[Characters.Length];
        internal int pixelSize;
        internal bool outline;
        internal int generation;
        private readonly LabelAtlas atlas;

        internal Set(LabelAtlas atlas)
        {
            this.atlas = atlas;
        }

        /// <summary>Draws a line of counter characters (ASCII) with the pen starting at <paramref name="pen"/>, stretched by <paramref name="scale"/>.</summary>
        public void Draw(byte* text, Vector2 pen, float scale, RL.Color tint)
        {
            var x = pen.X;
            for (var i = 0; text[i] != 0; i++)
            {
                var c = Characters.IndexOf((char)text[i], StringComparison.Ordinal);
                if (c < 0)
                {
                    continue;
                }

                var place = picture[c];
                if (place.Width > 0f)
                {
                    var at = new Vector2(MathF.Round(x) - origin[c].X * scale, pen.Y - origin[c].Y * scale);
                    Submit.Texture(atlas.Texture, place, new Rectangle(at.X, at.Y, place.Width * scale, place.Height * scale), tint);
                }

                x += advance[c] * scale;
            }
        }
    }
}
