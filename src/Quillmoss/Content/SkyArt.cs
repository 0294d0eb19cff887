using System.Numerics;
using Quillmoss.Platform.Objects;
using Quillmoss.Platform.Rendering;

namespace Quillmoss.Content;

/// <summary>
/// The sky behind a world: one glowing backdrop standing across the far end of the road, painted with the sky's
/// gradient, its sun or moon, clouds and stars. Its foot is the fog's colour, so road and scenery fade into it.
/// </summary>
public static class SkyArt
{
    public const float Width = 1600f;
    public const float Bottom = -30f;
    public const float Top = 190f;
    private const int Pixels = 512;
    private const int Rows = 128;

    /// <summary>How much wider than tall one texel is on the backdrop.</summary>
    private const float Stretch = Width / (Top - Bottom) / (Pixels / (float)Rows);

    /// <summary>The backdrop of <paramref name="sky"/> for world <paramref name="worldIndex"/>, its horizon at <paramref name="horizonY"/> (the camera's height).</summary>
    public static SceneObject Backdrop(int worldIndex, string sceneName, SkyLook sky, Color fog, float horizonY)
    {
        var texture = ArtCache.Texture("Sky/" + sceneName, () => Paint(sky, fog, horizonY));
        var material = ArtCache.Material("Sky/" + sceneName, () => new Material("Sky" + worldIndex, Color.White, texture) { unlit = true, backdrop = true });
        return ArtCache.Part("Sky", null, Quad, material);
    }

    // Wound both ways: seen from the road whichever way the renderer culls.
    private static Mesh Quad => ArtCache.Mesh("SkyQuad", static () =>
    {
        var w = Width * 0.5f;
        var back = -Vector3.UnitZ;
        return new Mesh("SkyQuad",
            new[] { new Vector3(-w, Bottom, 0f), new Vector3(-w, Top, 0f), new Vector3(w, Top, 0f), new Vector3(w, Bottom, 0f) },
            new[] { back, back, back, back },
            new[] { new Vector2(0f, 0f), new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(1f, 0f) },
            new[] { 0, 1, 2, 0, 2, 3, 0, 2, 1, 0, 3, 2 });
    });

    private static Texture2D Paint(SkyLook sky, Color fog, float horizonY)
    {
        var t = new Texture2D("Sky", Pixels, Rows);
        var horizonRow = (Top - horizonY) / (Top - Bottom) * Rows;
        var random = new Random(17);
        for (var y = 0; y < Rows; y++)
        {
            var up = Math.Clamp(1f - y / horizonRow, 0f, 1f);
            var colour = Color.Lerp(fog, sky.Zenith, MathF.Pow(up, 0.6f));
            for (var x = 0; x < Pixels; x++)
            {
                t.SetPixel(x, y, colour.WithAlpha(1f));
            }
        }

        Stars(t, sky, random, horizonRow);
        Disc(t, sky, fog, horizonRow);
        Clouds(t, sky, fog, random, horizonRow);
        t.MarkChanged();
        return t;
    }

    private static void Stars(Texture2D t, SkyLook sky, Random random, float horizonRow)
    {
        for (var i = 0; i < sky.Stars; i++)
        {
            var x = random.Next(0, Pixels);
            var y = random.Next(0, (int)(horizonRow * 0.8f));
            var glint = 0.5f + 0.5f * (float)random.NextDouble();
            t.SetPixel(x, y, Color.Lerp(t.GetPixel(x, y), Color.White, glint));
        }
    }

    // Texels are wider than tall on the backdrop: the disc is drawn narrower in the texture so it shows round.
    private static void Disc(Texture2D t, SkyLook sky, Color fog, float horizonRow)
    {
        var cx = sky.DiscAcross * Pixels;
        var cy = horizonRow * (1f - sky.DiscHeight);
        var r = sky.DiscSize * Rows;
        for (var y = 0; y < Rows; y++)
        {
            for (var x = 0; x < Pixels; x++)
            {
                var dx = (x - cx) * Stretch;
                var d = MathF.Sqrt(dx * dx + (y - cy) * (y - cy)) / r;
                var inside = Math.Clamp((1.08f - d) * 6f, 0f, 1f);
                if (sky.Moon)
                {
                    // A crescent: a second disc of sky takes a bite out of the moon.
                    var bx = dx - r * 0.45f;
                    var bite = MathF.Sqrt(bx * bx + (y - cy + r * 0.2f) * (y - cy + r * 0.2f)) / r;
                    inside *= Math.Clamp((bite - 0.85f) * 6f, 0f, 1f);
                }

                var glow = MathF.Max(0f, 1f - d / 3.2f);
                var sky0 = t.GetPixel(x, y);
                var c = Color.Lerp(sky0, sky.Disc, glow * glow * (sky.Moon ? 0.25f : 0.45f));
                t.SetPixel(x, y, Color.Lerp(c, sky.Disc, inside).WithAlpha(1f));
            }
        }
    }

    private static void Clouds(Texture2D t, SkyLook sky, Color fog, Random random, float horizonRow)
    {
        for (var i = 0; i < sky.Clouds; i++)
        {
            var cx = (i + 0.3f + 0.4f * (float)random.NextDouble()) / sky.Clouds * Pixels;
            var cy = horizonRow * (0.25f + 0.55f * (float)random.NextDouble());
            var size = 10f + 10f * (float)random.NextDouble();
            // Lower clouds are farther away: smaller, and nearer the colour of the haze.
            var far = cy / horizonRow;
            var tint = Color.Lerp(sky.CloudColor, fog, far * 0.5f);
            for (var puff = 0; puff < 5; puff++)
            {
                var px = cx + (puff - 2) * size * 0.9f;
                var py = cy - MathF.Sin(puff / 4f * MathF.PI) * size * 0.35f;
                Blob(t, px, py, size * (puff is 0 or 4 ? 0.6f : 0.9f) * (1.2f - far * 0.5f), tint);
            }
        }
    }

    private static void Blob(Texture2D t, float cx, float cy, float r, Color tint)
    {
        var x0 = Math.Max(0, (int)(cx - r * 2f));
        var x1 = Math.Min(Pixels - 1, (int)(cx + r * 2f));
        var y0 = Math.Max(0, (int)(cy - r));
        var y1 = Math.Min(Rows - 1, (int)(cy + r));
        for (var y = y0; y <= y1; y++)
        {
            for (var x = x0; x <= x1; x++)
            {
                // Wider than tall even after the stretch: clouds are long.
                var dx = (x - cx) / (r * 2f);
                var dy = (y - cy) / r;
                var a = Math.Clamp((1f - MathF.Sqrt(dx * dx + dy * dy)) * 3f, 0f, 1f);
                if (a > 0f)
                {
                    t.SetPixel(x, y, Color.Lerp(t.GetPixel(x, y), tint, a * 0.92f).WithAlpha(1f));
                }
            }
        }
    }
}
