using System.Numerics;
using Quillmoss.Platform;
using Raylib_cs;
using PImage = Quillmoss.Platform.Image;
using RL = Raylib_cs;

namespace Quillmoss.Desktop;

/// <summary>
/// Draws the canvases over the world in <see cref="UITree"/> order: images (colour or sprite, fill, rounded
/// corners, a button's tint), sliders (background and fill) and text in the bundled font.
/// </summary>
public sealed unsafe class CanvasRenderer : IDisposable
{
    private const float LineSpacing = 1.15f;
    private const int CornerSegments = 6;

    private readonly GpuTextures textures;
    private readonly GameFont font = new();
    private readonly List<Component> widgets = new(512);
    private readonly Dictionary<Text, TextLayout> layouts = new(ReferenceEqualityComparer.Instance);
    private Scene? layoutScene;
    private float scale;

    public CanvasRenderer(GpuTextures textures)
    {
        this.textures = textures;
    }

    public RL.Font Font => font.Font;

    public int DrawnLastFrame { get; private set; }

    public void Draw()
    {
        ForgetOldScene();
        scale = Canvas.ScaleFactor(Screen.Width, Screen.Height);
        UITree.Collect(widgets);
        DrawnLastFrame = widgets.Count;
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
    }

    /// <summary>The widget's rectangle in pixels, y down.</summary>
    private static Rectangle ToScreen(Rect r, float scale)
    {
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
        var fill = image.filled ? Math.Clamp(image.fillAmount, 0f, 1f) : 1f;
        dst.Width *= fill;
        if (dst.Width <= 0f || dst.Height <= 0f)
        {
            return;
        }

        var tint = WorldRenderer.ToRaylib(color);
        if (image.sprite != null)
        {
            var tex = textures.Get(image.sprite.Texture);
            var src = new Rectangle(0, 0, image.sprite.Texture.Width * fill, image.sprite.Texture.Height);
            Raylib.DrawTexturePro(tex, src, dst, Vector2.Zero, 0f, tint);
        }
        else
        {
            Box(dst, image.cornerRadius * scale, tint);
        }
    }

    private void DrawSlider(Slider slider)
    {
        var rt = slider.Owner.Get<Placement>();
        if (rt == null)
        {
            return;
        }

        var dst = ToScreen(rt.GetWorldRect(), scale);
        var radius = slider.cornerRadius * scale;
        Box(dst, radius, WorldRenderer.ToRaylib(slider.backgroundColor));
        var fill = Math.Clamp(slider.NormalizedValue, 0f, 1f);
        if (fill > 0f)
        {
            dst.Width *= fill;
            Box(dst, MathF.Min(radius, dst.Width * 0.5f), WorldRenderer.ToRaylib(slider.fillColor));
        }
    }

    private static void Box(Rectangle r, float radius, RL.Color color)
    {
        var shortest = MathF.Min(r.Width, r.Height);
        if (radius <= 0.5f || shortest <= 1f)
        {
            Raylib.DrawRectangleRec(r, color);
            return;
        }

        Raylib.DrawRectangleRounded(r, MathF.Min(1f, 2f * radius / shortest), CornerSegments, color);
    }

    private void DrawText(Text text)
    {
        var rt = text.Owner.Get<Placement>();
        if (rt == null || text.text.Length == 0 || text.color.a <= 0f)
        {
            return;
        }

        var layout = LayoutOf(text);
        var box = ToScreen(rt.GetWorldRect(), scale);
        var size = text.fontSize * scale * rt.WorldScale.Y;
        var lineHeight = size * LineSpacing;
        var blockHeight = lineHeight * (layout.LineCount - 1) + size;
        var column = (int)text.alignment % 3;
        var row = (int)text.alignment / 3;
        var y = row switch
        {
            0 => box.Y,
            1 => box.Y + (box.Height - blockHeight) * 0.5f,
            _ => box.Y + box.Height - blockHeight,
        };
        var tint = WorldRenderer.ToRaylib(text.color);
        var shadow = new RL.Color((byte)0, (byte)0, (byte)0, (byte)(tint.A * 0.8f));
        for (var i = 0; i < layout.LineCount; i++)
        {
            var width = layout.WidthAtBase(i) * size / GameFont.BaseSize;
            var x = column switch
            {
                0 => box.X,
                1 => box.X + (box.Width - width) * 0.5f,
                _ => box.X + box.Width - width,
            };
            var at = new Vector2(MathF.Round(x), MathF.Round(y + i * lineHeight));
            fixed (byte* p = layout.Line(i))
            {
                if (text.outline)
                {
                    Outline((sbyte*)p, at, size, shadow);
                }

                Raylib.DrawTextEx(font.Font, (sbyte*)p, at, size, 0f, tint);
            }
        }
    }

    private void Outline(sbyte* line, Vector2 at, float size, RL.Color color)
    {
        var d = MathF.Max(1f, size / 18f);
        Raylib.DrawTextEx(font.Font, line, at + new Vector2(-d, 0), size, 0f, color);
        Raylib.DrawTextEx(font.Font, line, at + new Vector2(d, 0), size, 0f, color);
        Raylib.DrawTextEx(font.Font, line, at + new Vector2(0, -d), size, 0f, color);
        Raylib.DrawTextEx(font.Font, line, at + new Vector2(0, d), size, 0f, color);
    }

    private TextLayout LayoutOf(Text text)
    {
        if (!layouts.TryGetValue(text, out var layout))
        {
            layout = new TextLayout();
            layout.Build(text.text, font.Font);
            layouts.Add(text, layout);
        }
        else if (!layout.Matches(text.text))
        {
            layout.Build(text.text, font.Font);
        }

        return layout;
    }

    // Labels of an unloaded scene are gone for good; dropping their layouts keeps the cache from growing.
    private void ForgetOldScene()
    {
        if (!ReferenceEquals(layoutScene, Scenes.ActiveScene))
        {
            layoutScene = Scenes.ActiveScene;
            layouts.Clear();
        }
    }

    public void Dispose() => font.Dispose();
}
