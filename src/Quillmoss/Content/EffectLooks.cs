using Quillmoss.Platform.Rendering;

namespace Quillmoss.Content;

/// <summary>Particle settings of the pooled effects; each effect record of <see cref="RoadEffects"/> names its own.</summary>
public static class EffectLooks
{
    /// <summary>A fiery crash.</summary>
    public static void Explosion(ParticleSystem p) =>
        Set(p, 48, 0.9f, 10f, 1.6f, 0.3f, 0.55f, 0.5f, Color.Rgb(255, 214, 80), new Color(0.55f, 0.12f, 0.04f, 0f));

    /// <summary>Blue bolt sparks.</summary>
    public static void Bolt(ParticleSystem p) =>
        Set(p, 28, 0.55f, 7f, 0.45f, 0.05f, 0.35f, 0.3f, Color.Rgb(150, 230, 255), new Color(0.15f, 0.35f, 1f, 0f));

    /// <summary>Gold coin glints.</summary>
    public static void Coin(ParticleSystem p) =>
        Set(p, 18, 0.5f, 3.5f, 0.38f, 0.05f, 0.75f, 0.15f, Color.Rgb(255, 236, 110), new Color(1f, 0.8f, 0.2f, 0f));

    /// <summary>A magenta magnet burst: no lift and no fall, an even burst all round that swells as it fades.</summary>
    public static void Magnet(ParticleSystem p) =>
        Set(p, 36, 0.5f, 8f, 0.5f, 0.7f, 0f, 0f, Color.Rgb(255, 80, 220), new Color(0.6f, 0.2f, 1f, 0f));

    private static void Set(ParticleSystem p, int burst, float life, float speed, float size, float endSize, float up, float gravity, Color start, Color end)
    {
        p.burstCount = burst;
        p.maxParticles = Math.Max(p.maxParticles, burst + 8);
        p.rateOverTime = 0f;
        p.duration = 0.2f;
        p.looping = false;
        p.startLifetime = life;
        p.startSpeed = speed;
        p.startSize = size;
        p.endSize = endSize;
        p.upwardBias = up;
        p.gravityModifier = gravity;
        p.startColor = start;
        p.endColor = end;
    }
}
