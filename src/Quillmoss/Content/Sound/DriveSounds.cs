namespace Quillmoss.Content.Sound;

/// <summary>The sounds of driving: the engine and nitro loops, the nitro's ignition and the whoosh of passing traffic.</summary>
internal static class DriveSounds
{
    private const float LoopSeconds = 1f;

    /// <summary>
    /// A one-second engine loop: a low, buzzing firing note with its harmonics and a rough rumble. Every tone is a
    /// whole number of cycles a second, and the rumble is folded over its own start, so the loop has no seam.
    /// </summary>
    public static float[] Engine()
    {
        var noise = new NoiseSource(131);
        var rumble = new StateVariableFilter(0.8f);
        return Loop(i =>
        {
            var t = Synth.Seconds(i);
            var w = Synth.TwoPi * 70f * t;
            var firing = 0.75f + 0.25f * MathF.Sin(Synth.TwoPi * 35f * t);
            var tone = MathF.Sin(w) + 0.6f * MathF.Sin(2f * w) + 0.45f * MathF.Sin(3f * w + 0.5f) + 0.2f * MathF.Sin(5f * w) + 0.1f * MathF.Sin(7f * w);
            rumble.Step(noise.Next(), 260f);
            return firing * tone * 0.5f + 1.4f * rumble.Low;
        });
    }

    /// <summary>The nitro's roar: rushing, hissing air over a high turbine whine, looping seamlessly like the engine.</summary>
    public static float[] NitroLoop()
    {
        var noise = new NoiseSource(137);
        var roar = new StateVariableFilter(0.9f);
        var hiss = new StateVariableFilter(0.7f);
        return Loop(i =>
        {
            var t = Synth.Seconds(i);
            var n = noise.Next();
            roar.Step(n, 700f);
            hiss.Step(n, 3200f);
            var whine = MathF.Sin(Synth.TwoPi * 1240f * t) * (0.8f + 0.2f * MathF.Sin(Synth.TwoPi * 6f * t));
            return 1.2f * roar.Band + 0.35f * hiss.High + 0.12f * whine;
        });
    }

    /// <summary>The nitro lighting up: a thump and a roar that sweeps up as the car surges.</summary>
    public static float[] NitroStart()
    {
        const float Length = 0.9f;
        var s = Synth.Buffer(Length);
        var noise = new NoiseSource(139);
        var filter = new StateVariableFilter(1.8f);
        var phase = 0f;
        for (var i = 0; i < s.Length; i++)
        {
            var t = Synth.Seconds(i);
            filter.Step(noise.Next(), 400f + 3000f * MathF.Pow(t / Length, 0.6f));
            phase = Synth.Wrap(phase + (70f + 60f * MathF.Exp(-t / 0.05f)) / Synth.SampleRate);
            var punch = MathF.Sin(Synth.TwoPi * phase) * Synth.Pluck(t, 0.002f, 0.12f);
            s[i] = 0.9f * punch + filter.Band * MathF.Min(1f, t / 0.05f) * MathF.Exp(-t / 0.5f) * 1.3f;
        }

        return Synth.Finish(s);
    }

    /// <summary>A car rushing past: noise through a band that sweeps down, swelling and fading.</summary>
    public static float[] Whoosh()
    {
        const float Length = 0.5f;
        var s = Synth.Buffer(Length);
        var noise = new NoiseSource(149);
        var filter = new StateVariableFilter(1.5f);
        for (var i = 0; i < s.Length; i++)
        {
            var t = Synth.Seconds(i);
            filter.Step(noise.Next(), 2600f - 1900f * t / Length);
            var swell = MathF.Pow(Synth.Hump(t, Length), 0.7f) * (t < Length * 0.4f ? 1f : 1f - 0.5f * (t / Length - 0.4f));
            s[i] = filter.Band * swell;
        }

        return Synth.Finish(s);
    }

    // Renders a little more than a loop and folds the extra over the start, so the end runs into the start.
    private static float[] Loop(Func<int, float> sample)
    {
        var length = (int)(LoopSeconds * Synth.SampleRate);
        var fold = Synth.SampleRate / 10;
        var raw = new float[length + fold];
        for (var i = 0; i < raw.Length; i++)
        {
            raw[i] = sample(i);
        }

        var loop = new float[length];
        for (var i = 0; i < length; i++)
        {
            loop[i] = raw[i];
        }

        for (var i = 0; i < fold; i++)
        {
            var w = (float)i / fold;
            loop[i] = raw[length + i] * (1f - w) + raw[i] * w;
        }

        return Synth.Normalize(loop);
    }
}
