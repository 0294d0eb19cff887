using Quillmoss.Platform.Rendering;
using Quillmoss.Preferences;
using RL = Raylib_cs;
using Raylib_cs;

namespace Quillmoss.Desktop;

/// <summary>Draws live particles as camera-facing soft dots, coloured along their life.</summary>
public sealed unsafe class ParticleRenderer : IDisposable
{
    private const int DotSize = 32;
    private readonly List<ParticleSystem> visible = new(64);
    private readonly RL.Texture2D dot;

    public ParticleRenderer()
    {
        dot = MakeDot();
    }

    public bool HasWork()
    {
        ParticleSystems.CollectVisible(visible);
        return visible.Count > 0;
    }

    /// <summary>Call after <see cref="HasWork"/> in the same frame, inside 3D mode.</summary>
    public void Draw(RL.Camera3D view)
    {
        // A lower graphics quality draws an even share of each system's particles.
        var share = GraphicsQuality.Current.ParticleShare;
        for (var s = 0; s < visible.Count; s++)
        {
            var system = visible[s];
            var live = system.Particles;
            for (var i = 0; i < live.Length; i++)
            {
                if ((int)((i + 1) * share) == (int)(i * share))
                {
                    continue;
                }

                var color = WorldRenderer.ToRaylib(system.ColorAt(live[i]));
                Submit.Billboard(view, dot, Mirror.Point(live[i].position), live[i].size, color);
            }
        }
    }

    /// <summary>One dot at <paramref name="at"/>, so its texture and blend are met before the first burst; inside 3D mode.</summary>
    public void Warm(RL.Camera3D view, System.Numerics.Vector3 at) => Submit.Billboard(view, dot, at, 0.001f, RL.Color.White);

    // A white disc that fades to its rim; tinted per particle.
    private static RL.Texture2D MakeDot()
    {
        var image = Raylib.GenImageColor(DotSize, DotSize, RL.Color.Blank);
        var half = DotSize / 2f;
        for (var y = 0; y < DotSize; y++)
        {
            for (var x = 0; x < DotSize; x++)
            {
                var dx = (x + 0.5f - half) / half;
                var dy = (y + 0.5f - half) / half;
                var a = Math.Clamp(1f - MathF.Sqrt(dx * dx + dy * dy), 0f, 1f);
                Raylib.ImageDrawPixel(ref image, x, y, new RL.Color((byte)255, (byte)255, (byte)255, (byte)(MathF.Sqrt(a) * 255f)));
            }
        }

        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        return texture;
    }

    public void Dispose() => Raylib.UnloadTexture(dot);
}
