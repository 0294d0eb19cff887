namespace Quillmoss.Content.Sound;

/// <summary>The run's hits: the crash that ends a run, a smash through traffic, and the shield taking a blow.</summary>
internal static class ImpactSounds
{
    /// <summary>A heavy crash: a deep thump, a burst of crunching noise, clanging metal and a tail of falling debris.</summary>
    public static float[] Crash()
    {
        const float Length = 1.5f;
        var s = Synth.Buffer(Length);
        var noise = new NoiseSource(71);
        var crunch = new StateVariableFilter(0.9f);
        var debris = new StateVariableFilter(1.6f);
        float[] clang = { 312f, 497f, 733f, 1187f };
        var thump = 0f;
        for (var i = 0; i < s.Length; i++)
        {
            var t = Synth.Seconds(i);
            thump = Synth.Wrap(thump + (38f + 110f * MathF.Exp(-t / 0.05f)) / Synth.SampleRate);
            var low = MathF.Sin(Synth.TwoPi * thump) * Synth.Pluck(t, 0.002f, 0.18f);
            crunch.Step(noise.Next(), 900f + 2400f * MathF.Exp(-t / 0.12f));
            var metal = 0f;
            for (var p = 0; p < clang.Length; p++)
            {
                metal += MathF.Sin(Synth.TwoPi * clang[p] * t + p) * Synth.Pluck(t - 0.02f * p, 0.001f, 0.16f + 0.05f * p);
            }

            // Bits of glass and trim land a little later, in crackles.
            var grit = noise.Next();
            debris.Step(grit * (noise.Chance() < 0.04f ? 1f : 0.1f), 4200f);
            var tail = Synth.Hump(t - 0.25f, 1.2f);
            s[i] = 1.1f * low + 0.9f * crunch.Low * Synth.Pluck(t, 0.001f, 0.22f) + 0.22f * metal + 0.7f * debris.Band * tail;
        }

        return Synth.Finish(s);
    }

    /// <summary>A short metallic crunch with a punch under it: traffic swatted aside.</summary>
    public static float[] Smash()
    {
        const float Length = 0.6f;
        var s = Synth.Buffer(Length);
        var noise = new NoiseSource(83);
        var crunch = new StateVariableFilter(1.2f);
        var thump = 0f;
        for (var i = 0; i < s.Length; i++)
        {
            var t = Synth.Seconds(i);
            thump = Synth.Wrap(thump + (60f + 140f * MathF.Exp(-t / 0.03f)) / Synth.SampleRate);
            crunch.Step(noise.Next(), 1400f + 3000f * MathF.Exp(-t / 0.06f));
            var ring = MathF.Sin(Synth.TwoPi * 610f * t) + 0.6f * MathF.Sin(Synth.TwoPi * 947f * t);
            s[i] = 0.9f * MathF.Sin(Synth.TwoPi * thump) * Synth.Pluck(t, 0.001f, 0.08f)
                + 0.8f * crunch.Band * Synth.Pluck(t, 0.001f, 0.1f) + 0.18f * ring * Synth.Pluck(t, 0.002f, 0.09f);
        }

        return Synth.Finish(s);
    }

    /// <summary>The shield ringing under a blow: a bright strike and a glassy, wavering ring.</summary>
    public static float[] ShieldHit()
    {
        const float Length = 0.7f;
        var s = Synth.Buffer(Length);
        var noise = new NoiseSource(97);
        float[] bell = { 880f, 1321f, 1762f, 2437f };
        for (var i = 0; i < s.Length; i++)
        {
            var t = Synth.Seconds(i);
            var sum = 0f;
            for (var p = 0; p < bell.Length; p++)
            {
                sum += MathF.Sin(Synth.TwoPi * bell[p] * t * (1f - 0.04f * t)) * MathF.Exp(-t / (0.25f - 0.04f * p));
            }

            var waver = 0.8f + 0.2f * MathF.Sin(Synth.TwoPi * 17f * t);
            s[i] = 0.5f * sum * waver + 0.6f * noise.Next() * Synth.Pluck(t, 0.0005f, 0.012f);
        }

        return Synth.Finish(s);
    }
}
