namespace Quillmoss.Content.Sound;

/// <summary>The menu's effects: button click, panel whoosh, results-screen fireworks and the coins-earned jingle.</summary>
internal static class InterfaceSounds
{
    /// <summary>A dry, short tick: a high blip over a tiny noise transient.</summary>
    public static float[] Click()
    {
        var s = Synth.Buffer(0.045f);
        var noise = new NoiseSource(11);
        for (var i = 0; i < s.Length; i++)
        {
            var t = Synth.Seconds(i);
            s[i] = MathF.Sin(Synth.TwoPi * 1650f * t) * Synth.Pluck(t, 0.0008f, 0.007f)
                + 0.35f * noise.Next() * Synth.Pluck(t, 0.0002f, 0.0018f);
        }

        return Synth.Finish(s);
    }

    /// <summary>Air rushing past: noise through a band-pass whose centre sweeps up and settles.</summary>
    public static float[] PanelSlide()
    {
        const float Length = 0.38f;
        var s = Synth.Buffer(Length);
        var noise = new NoiseSource(23);
        var filter = new StateVariableFilter(2.2f);
        for (var i = 0; i < s.Length; i++)
        {
            var t = Synth.Seconds(i);
            var sweep = t / Length;
            var centre = 500f + 2600f * MathF.Sin(MathF.PI * MathF.Pow(sweep, 0.7f));
            filter.Step(noise.Next(), centre);
            s[i] = filter.Band * Synth.Hump(t, Length);
        }

        return Synth.Finish(s);
    }

    /// <summary>Three rockets bursting one after another, each a low thump followed by a fading crackle.</summary>
    public static float[] Fireworks()
    {
        var s = Synth.Buffer(1.9f);
        var noise = new NoiseSource(37);
        AddBurst(s, noise, 0.00f, 1.0f);
        AddBurst(s, noise, 0.42f, 0.8f);
        AddBurst(s, noise, 0.85f, 0.9f);
        return Synth.Finish(s);
    }

    private static void AddBurst(float[] s, NoiseSource noise, float at, float level)
    {
        var start = (int)(at * Synth.SampleRate);
        var crackle = new StateVariableFilter(0.9f);
        var spark = 0f;
        var phase = 0f;
        for (var i = start; i < s.Length; i++)
        {
            var t = Synth.Seconds(i - start);
            var pitch = 45f + 70f * MathF.Exp(-t / 0.05f);
            phase = Synth.Wrap(phase + pitch / Synth.SampleRate);
            var thump = MathF.Sin(Synth.TwoPi * phase) * Synth.Pluck(t, 0.003f, 0.09f);

            // Sparks pop at random, thick at first and thinning out; each rings for a few milliseconds.
            var density = 0.004f * MathF.Exp(-t / 0.35f) * (t > 0.06f ? 1f : 0f);
            if (noise.Chance() < density)
            {
                spark = 0.4f + 0.6f * noise.Chance();
            }

            spark *= 0.993f;
            crackle.Step(noise.Next() * spark, 3800f);
            s[i] += level * (0.9f * thump + 1.4f * crackle.Band);
        }
    }

    /// <summary>A bright rising arpeggio of bells ending on a held chord.</summary>
    public static float[] CoinEarned()
    {
        var s = Synth.Buffer(1.0f);
        int[] notes = { 84, 88, 91, 96 };
        for (var n = 0; n < notes.Length; n++)
        {
            AddBell(s, Synth.Hz(notes[n]), 0.075f * n, n == notes.Length - 1 ? 0.38f : 0.2f);
        }

        AddBell(s, Synth.Hz(91), 0.3f, 0.3f);
        return Synth.Finish(s);
    }

    /// <summary>A struck bell: a fundamental, a fast-fading inharmonic strike tone and a soft octave.</summary>
    internal static void AddBell(float[] s, float hz, float at, float decay)
    {
        var start = (int)(at * Synth.SampleRate);
        for (var i = start; i < s.Length; i++)
        {
            var t = Synth.Seconds(i - start);
            var w = Synth.TwoPi * hz * t;
            s[i] += 0.5f * Synth.Pluck(t, 0.002f, decay) * (MathF.Sin(w) + 0.3f * MathF.Sin(2f * w))
                + 0.25f * Synth.Pluck(t, 0.001f, decay * 0.18f) * MathF.Sin(2.76f * w);
        }
    }
}
