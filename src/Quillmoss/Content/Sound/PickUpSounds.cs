namespace Quillmoss.Content.Sound;

/// <summary>The run's pick-up effects: coin, bolt, shield and magnet.</summary>
internal static class PickUpSounds
{
    /// <summary>The classic two-step coin: a short B, then a ringing E a fourth above.</summary>
    public static float[] Coin()
    {
        var s = Synth.Buffer(0.3f);
        var phase = 0f;
        for (var i = 0; i < s.Length; i++)
        {
            var t = Synth.Seconds(i);
            var hz = t < 0.055f ? Synth.Hz(83) : Synth.Hz(88);
            var increment = hz / Synth.SampleRate;
            phase = Synth.Wrap(phase + increment);
            var level = t < 0.055f ? 0.8f : Synth.Pluck(t - 0.055f, 0.001f, 0.09f);
            s[i] = level * (0.45f * Synth.Pulse(phase, increment, 0.5f) + 0.55f * MathF.Sin(Synth.TwoPi * phase));
        }

        return Synth.Finish(s);
    }

    /// <summary>An electric zap: a buzzing saw that shoots up in pitch over a crack of noise.</summary>
    public static float[] Bolt()
    {
        var s = Synth.Buffer(0.36f);
        var noise = new NoiseSource(53);
        var filter = new StateVariableFilter(1.4f);
        var phase = 0f;
        for (var i = 0; i < s.Length; i++)
        {
            var t = Synth.Seconds(i);
            var hz = 180f * MathF.Pow(10f, t / 0.36f) * (1f + 0.08f * MathF.Sin(Synth.TwoPi * 55f * t));
            var increment = hz / Synth.SampleRate;
            phase = Synth.Wrap(phase + increment);
            filter.Step(Synth.Saw(phase, increment), 2800f);
            var crack = noise.Next() * Synth.Pluck(t, 0.0005f, 0.02f);
            s[i] = 0.8f * filter.Low * Synth.Pluck(t, 0.004f, 0.12f) + 0.5f * crack;
        }

        return Synth.Finish(s);
    }

    /// <summary>A glassy shimmer: detuned high partials of a major chord, trembling and rising slightly.</summary>
    public static float[] Shield()
    {
        const float Length = 0.75f;
        var s = Synth.Buffer(Length);
        float[] partials = { Synth.Hz(81), Synth.Hz(85), Synth.Hz(88), Synth.Hz(93) };
        for (var i = 0; i < s.Length; i++)
        {
            var t = Synth.Seconds(i);
            var rise = 1f + 0.05f * t / Length;
            var sum = 0f;
            for (var p = 0; p < partials.Length; p++)
            {
                var w = Synth.TwoPi * partials[p] * rise * t;
                sum += MathF.Sin(w) + MathF.Sin(w * 1.004f + p);
            }

            var tremolo = 0.75f + 0.25f * MathF.Sin(Synth.TwoPi * 13f * t);
            var envelope = MathF.Min(1f, t / 0.06f) * MathF.Exp(-t / 0.28f);
            s[i] = sum * tremolo * envelope;
        }

        return Synth.Finish(s);
    }

    /// <summary>A magnetic hum: a low buzzy tone that wobbles in pitch and level.</summary>
    public static float[] Magnet()
    {
        const float Length = 0.62f;
        var s = Synth.Buffer(Length);
        var phase = 0f;
        for (var i = 0; i < s.Length; i++)
        {
            var t = Synth.Seconds(i);
            var hz = 110f * (1f + 0.03f * MathF.Sin(Synth.TwoPi * 6f * t));
            phase = Synth.Wrap(phase + hz / Synth.SampleRate);
            var w = Synth.TwoPi * phase;
            var tone = MathF.Sin(w) + 0.55f * MathF.Sin(2f * w) + 0.35f * MathF.Sin(3f * w) + 0.2f * MathF.Sin(5f * w);
            var wobble = 0.7f + 0.3f * MathF.Sin(Synth.TwoPi * 9f * t);
            var envelope = MathF.Min(1f, t / 0.03f) * Synth.Hump(t, Length * 2f) * MathF.Min(1f, (Length - t) / 0.12f);
            s[i] = tone * wobble * envelope;
        }

        return Synth.Finish(s);
    }
}
