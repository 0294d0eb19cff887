using System.Numerics;
using PImage = Quillmoss.Platform.UI.Image;
using PTexture = Quillmoss.Platform.Rendering.Texture2D;
using Quillmoss.Platform.Controls;
using Quillmoss.Platform.Objects;
using Quillmoss.Platform.UI;
using RL = Raylib_cs;
using Raylib_cs;

namespace Quillmoss.Desktop;

/// <summary>
/// Draws the canvases over the world in <see cref="UITree"/> order: images (colour or sprite, fill, rounded
/// corners, a button's tint), sliders (background and fill) and labels. Changed labels are painted into the label
/// atlas before the frame draws anything (<see cref="PrepareLabels"/>); then boxes and labels, which share the
/// atlas's texture, go out in one batch, premultiplied, and only a sprite breaks it.
/// </summary>
public sealed unsafe class CanvasRenderer : IDisposable
{
    private const int CornerSegments = 6;
    private static readonly Quillmoss.Platform.Rendering.Color RingLight = Quillmoss.Platform.Rendering.Color.Rgb(255, 222, 60);
    private static readonly Quillmoss.Platform.Rendering.Color RingEdge = Quillmoss.Platform.Rendering.Color.Rgb(10, 14, 30, 230);

    private readonly GpuTextures textures;
    private readonly LabelPainter labels = new();
    private readonly List<Component> widgets = new(512);
    /// <summary>
    /// The scene the atlas's labels belong to; null at first, so the first active scene also starts
    /// from an empty atlas.
    /// </summary>
    private Scene? labelScene;
    private float scale;
    private BlendMode blend;

    public CanvasRenderer(GpuTextures textures)
    {
        this.textures = textures;
    }

    public RL.Font Font => labels.Font;

    public LabelPainter Labels => labels;

    /// <summary>
    /// Counts the widgets collected, including hidden or fully transparent ones that are then
    /// skipped.
    /// </summary>
    public int DrawnLastFrame { get; private set; }

    /// <summary>The frame's widgets gathered and its changed labels painted: before the world, so no draw waits on them.</summary>
    public void PrepareLabels()
    {
        ForgetOldScene();
        scale = Canvas.ScaleFactor(Screen.Width, Screen.Height);
        UITree.Collect(widgets);
        DrawnLastFrame = widgets.Count;
        labels.Prepare(widgets, scale);
    }

    /// <summary>Draws the widgets <see cref="PrepareLabels"/> gathered this frame.</summary>
    public void Draw()
    {
        var shapes = Raylib.GetShapesTexture();
        var shapesSource = Raylib.GetShapesTextureRectangle();
        Submit.ShapesTexture(labels.Atlas.Texture, labels.Atlas.WhiteSource);
        blend = BlendMode.AlphaPremultiply;
        Submit.Blend(blend);
        for (var i = 0; i < widgets.Count; i++)
        {
            switch (widgets[i])
            {
                case PImage image when image.IsVisible:
                    DrawImage(image);
                    break;
                case Slider slider:
                    DrawSlider(slider);
                    break;
                case Text text when text.IsVisible:
                    DrawText(text);
                    break;
            }
        }

        DrawFocusRing();
        Submit.EndBlend();
        Submit.ShapesTexture(shapes, shapesSource);
    }

    /// <summary>
    /// A light ring with a dark edge a little outside the focused button, drawn over everything, so it reads on
    /// the bright and the dark buttons alike.
    /// </summary>
    private void DrawFocusRing()
    {
        var button = UIFocus.Focused;
        if (!UIFocus.RingVisible || button == null || button.IsDestroyed || !button.IsLive)
        {
            return;
        }

        var rt = button.Owner.Get<Placement>();
        if (rt == null)
        {
            return;
        }

        var face = button.Owner.Get<PImage>();
        var gap = 3f * scale;
        var light = MathF.Max(3f, 4f * scale);
        var dark = MathF.Max(2f, 2f * scale);
        var r = ToScreen(rt.GetWorldRect(), scale);
        // The margin leaves room for both lines: the edge rectangle grows by light from here, and
        // the remaining dark pixels hold its own line.
        var ring = InsideWindow(new Rectangle(r.X - gap, r.Y - gap, r.Width + 2f * gap, r.Height + 2f * gap), light + dark);
        var radius = ((face?.cornerRadius ?? 0f) * scale) + gap;
        // Raylib takes roundness as a share of half the shorter side: a 15 pixel radius on a 60
        // pixel side gives 2 * 15 / 60 = 0.5.
        var roundness = MathF.Min(1f, 2f * radius / MathF.Max(1f, MathF.Min(ring.Width, ring.Height)));
        var edge = new Rectangle(ring.X - light, ring.Y - light, ring.Width + 2f * light, ring.Height + 2f * light);
        SetBlend(BlendMode.AlphaPremultiply);
        Submit.RoundedLines(edge, roundness, CornerSegments * 2, dark, Premultiplied(RingEdge));
        Submit.RoundedLines(ring, roundness, CornerSegments * 2, light, Premultiplied(RingLight));
    }

    // A button as large as the window (a tap-anywhere cover) still shows its ring, just inside the window's edge.
    private static Rectangle InsideWindow(Rectangle r, float margin)
    {
        // With a 1280 pixel window and a margin of 6, a span from -3 to 1283 becomes 6 to 1274. A
        // rectangle wholly outside ends with zero size, not a negative one.
        var left = MathF.Max(r.X, margin);
        var top = MathF.Max(r.Y, margin);
        var right = MathF.Min(r.X + r.Width, Screen.Width - margin);
        var bottom = MathF.Min(r.Y + r.Height, Screen.Height - margin);
        return new Rectangle(left, top, MathF.Max(0f, right - left), MathF.Max(0f, bottom - top));
    }

    /// <summary>The widget's rectangle in pixels, y down.</summary>
    private static Rectangle ToScreen(Rect r, float scale)
    {
        // Canvas y points up, so the top edge on screen is the rectangle's YMax.
        var topLeft = Canvas.CanvasToScreen(new Vector2(r.X, r.YMax));
        return new Rectangle(topLeft.X, topLeft.Y, r.Width * scale, r.Height * scale);
    }

    private void DrawImage(PImage image)
    {
        var rt = image.Owner.Get<Placement>();
        if (rt == null)
        {
            return;
        }

        var button = image.Owner.Get<Button>();
        var color = button != null ? image.color * button.CurrentTint : image.color;
        if (color.a <= 0f)
        {
            return;
        }

        var dst = ToScreen(rt.GetWorldRect(), scale);
        // Filling keeps the left edge and cuts the right. A sprite's source is cut by the same
        // share, so at 0.25 a 64 texel wide sprite shows its first 16 texels unsqueezed.
        var fill = image.filled ? Math.Clamp(image.fillAmount, 0f, 1f) : 1f;
        dst.Width *= fill;
        if (dst.Width <= 0f || dst.Height <= 0f)
        {
            return;
        }

        if (image.sprite != null)
        {
            // Sprites keep straight alpha: the one kind of widget drawn with the ordinary blend.
            SetBlend(BlendMode.Alpha);
            var tex = textures.Get(image.sprite.Texture);
            var src = new Rectangle(0, 0, image.sprite.Texture.Width * fill, image.sprite.Texture.Height);
            Submit.Texture(tex, src, dst, WorldRenderer.ToRaylib(color), image.rotation);
        }
        else
        {
            SetBlend(BlendMode.AlphaPremultiply);
            Box(dst, image.cornerRadius * scale, Premultiplied(color));
        }
    }

    private void DrawSlider(Slider slider)
    {
        var rt = slider.Owner.Get<Placement>();
        if (rt == null)
        {
            return;
        }

        SetBlend(BlendMode.AlphaPremultiply);
        var dst = ToScreen(rt.GetWorldRect(), scale);
        var radius = slider.cornerRadius * scale;
        Box(dst, radius, Premultiplied(slider.backgroundColor));
        var fill = Math.Clamp(slider.NormalizedValue, 0f, 1f);
        if (fill > 0f)
        {
            dst.Width *= fill;
            // The radius is held to half the filled width: a 10 pixel wide fill with radius 10 is
            // drawn with 5.
            Box(dst, MathF.Min(radius, dst.Width * 0.5f), Premultiplied(slider.fillColor));
        }
    }

    private static void Box(Rectangle r, float radius, RL.Color color)
    {
        var shortest = MathF.Min(r.Width, r.Height);
        // Tiny radii and slivers become plain rectangles, which also keeps a zero side out of the
        // division below.
        if (radius <= 0.5f || shortest <= 1f)
        {
            Submit.Rect(r, color);
            return;
        }

        Submit.RoundedRect(r, MathF.Min(1f, 2f * radius / shortest), CornerSegments, color);
    }

    private void DrawText(Text text)
    {
        var rt = text.Owner.Get<Placement>();
        if (rt == null || text.text.Length == 0 || text.color.a <= 0f)
        {
            return;
        }

        SetBlend(BlendMode.AlphaPremultiply);
        labels.Draw(text, ToScreen(rt.GetWorldRect(), scale), rt.WorldScale.Y, Premultiplied(text.color));
    }

    private void SetBlend(BlendMode mode)
    {
        if (mode != blend)
        {
            blend = mode;
            Submit.Blend(mode);
        }
    }

    private static RL.Color Premultiplied(Quillmoss.Platform.Rendering.Color c)
    {
        var a = Math.Clamp(c.a, 0f, 1f);
        return new RL.Color(GpuMeshes.ToByte(c.r * a), GpuMeshes.ToByte(c.g * a), GpuMeshes.ToByte(c.b * a), GpuMeshes.ToByte(a));
    }

    private void ForgetOldScene()
    {
        if (!ReferenceEquals(labelScene, Scenes.ActiveScene))
        {
            labelScene = Scenes.ActiveScene;
            labels.Forget();
        }
    }

    /// <summary>Draws every label of the open scenes into the atlas now, shown or parked, so none is first drawn mid-run.</summary>
    public void Preload()
    {
        ForgetOldScene();
        scale = Canvas.ScaleFactor(Screen.Width, Screen.Height);
        for (var i = 0; i < Scenes.ObjectCount; i++)
        {
            var obj = Scenes.GetObjectAt(i);
            var text = obj.IsDestroyed ? null : obj.Get<Text>();
            if (text != null)
            {
                labels.Warm(text, scale);
            }
        }
    }

    /// <summary>
    /// Draws a speck of each kind the canvases use (boxes, rounded boxes and rings, label pictures, each sprite
    /// texture straight and turned, the FPS counter's text with <paramref name="fpsCounter"/>) outside the window,
    /// so the rasterizer has met every texture and blend before the frame that first shows one.
    /// </summary>
    public void Warm(HashSet<PTexture> sprites, bool fpsCounter)
    {
        var shapes = Raylib.GetShapesTexture();
        var shapesSource = Raylib.GetShapesTextureRectangle();
        var speck = new Rectangle(-16f, -16f, 2f, 2f);
        var box = new Rectangle(-24f, -24f, 8f, 8f);
        Submit.ShapesTexture(labels.Atlas.Texture, labels.Atlas.WhiteSource);
        Submit.Blend(BlendMode.AlphaPremultiply);
        Submit.Rect(speck, RL.Color.Blank);
        Submit.RoundedRect(box, 0.5f, CornerSegments, RL.Color.Blank);
        // As thick as the focus ring's thinner line: a ring drawn from quads, not the 1-pixel line path it never takes.
        Submit.RoundedLines(box, 0.5f, CornerSegments * 2, 2f, RL.Color.Blank);
        Submit.Texture(labels.Atlas.Texture, speck, speck, RL.Color.Blank);
        Submit.Blend(BlendMode.Alpha);
        foreach (var sprite in sprites)
        {
            var tex = textures.Get(sprite);
            var source = new Rectangle(0f, 0f, sprite.Width, sprite.Height);
            Submit.Texture(tex, source, speck, RL.Color.Blank);
            Submit.Texture(tex, source, speck, RL.Color.Blank, 30f);
        }

        if (fpsCounter)
        {
            Raylib.DrawFPS(-200, -200);
        }

        Submit.EndBlend();
        Submit.ShapesTexture(shapes, shapesSource);
    }

    /// <summary>
    /// The GPU textures were handed in and are left to their owner; only the labels, with their
    /// font and atlas, are released here.
    /// </summary>
    public void Dispose() => labels.Dispose();
}
