namespace Quillmoss.Content.Sound;

/// <summary>The few building blocks every synthesized clip is made of: pitches, envelopes, band-limited waves, levels.</summary>
internal static class Synth
{
    public const int SampleRate = 22050;

    /// <summary>Every clip is scaled to this peak: about −1 dBFS, so no clip ever reaches full scale.</summary>
    public const float EffectPeak = 0.89f;

    public const float TwoPi = MathF.PI * 2f;

    public static float[] Buffer(float seconds) => new float[(int)MathF.Round(seconds * SampleRate)];

    public static float Seconds(int index) => (float)index / SampleRate;

    /// <summary>Equal-tempered pitch of a MIDI note number (69 = A4 = 440 Hz).</summary>
    public static float Hz(int midiNote) => 440f * MathF.Pow(2f, (midiNote - 69) / 12f);

    /// <summary>A linear rise over <paramref name="attack"/> seconds, then an exponential fall with time constant <paramref name="decay"/>.</summary>
    public static float Pluck(float t, float attack, float decay)
    {
        if (t < 0f)
        {
            return 0f;
        }

        return t < attack ? t / attack : MathF.Exp(-(t - attack) / decay);
    }

    /// <summary>A smooth hump from 0 up to 1 and back to 0 over <paramref name="length"/> seconds.</summary>
    public static float Hump(float t, float length)
    {
        if (t <= 0f || t >= length)
        {
            return 0f;
        }

        var s = MathF.Sin(MathF.PI * t / length);
        return s * s;
    }

    /// <summary>
    /// A pulse wave with the steps smoothed (polyBLEP), so high notes do not fold back into noise; centred on zero,
    /// since a narrow pulse would otherwise push the whole mix off the middle.
    /// </summary>
    public static float Pulse(float phase, float increment, float duty)
    {
        var value = phase < duty ? 1f : -1f;
        value += Blep(phase, increment);
        value -= Blep(Wrap(phase - duty + 1f), increment);
        return value - (2f * duty - 1f);
    }

    /// <summary>A rising saw with its reset smoothed.</summary>
    public static float Saw(float phase, float increment) => 2f * phase - 1f - Blep(phase, increment);

    /// <summary>A triangle; its partials fall fast enough that it needs no smoothing.</summary>
    public static float Triangle(float phase) => phase < 0.5f ? 4f * phase - 1f : 3f - 4f * phase;

    public static float Wrap(float phase) => phase - MathF.Floor(phase);

    private static float Blep(float t, float dt)
    {
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1f;
        }

        if (t > 1f - dt)
        {
            t = (t - 1f) / dt;
            return t * t + t + t + 1f;
        }

        return 0f;
    }

    /// <summary>Scales the clip so its loudest sample sits at <paramref name="peak"/>.</summary>
    public static float[] Normalize(float[] samples, float peak = EffectPeak)
    {
        var max = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            max = MathF.Max(max, MathF.Abs(samples[i]));
        }

        if (max > 0f)
        {
            var gain = peak / max;
            for (var i = 0; i < samples.Length; i++)
            {
                samples[i] *= gain;
            }
        }

        return samples;
    }

    /// <summary>Short linear fades at both ends, so a one-shot never starts or stops on a click.</summary>
    public static float[] FadeEdges(float[] samples, float fadeIn = 0.002f, float fadeOut = 0.01f)
    {
        var inCount = Math.Min(samples.Length, (int)(fadeIn * SampleRate));
        var outCount = Math.Min(samples.Length, (int)(fadeOut * SampleRate));
        for (var i = 0; i < inCount; i++)
        {
            samples[i] *= (float)i / inCount;
        }

        for (var i = 0; i < outCount; i++)
        {
            samples[samples.Length - 1 - i] *= (float)i / outCount;
        }

        return samples;
    }

    /// <summary>
    /// Scales the clip so its loudest tenth of a second has the root-mean-square level <paramref name="loudness"/>:
    /// how loud a short sound seems depends on its body, not on its sharpest sample.
    /// </summary>
    public static float[] ToLoudness(float[] samples, float loudness)
    {
        var loudest = LoudestTenth(samples);
        if (loudest > 0f)
        {
            var gain = loudness / loudest;
            for (var i = 0; i < samples.Length; i++)
            {
                samples[i] *= gain;
            }
        }

        return samples;
    }

    /// <summary>The highest root-mean-square level over any tenth of a second, stepped a fortieth at a time.</summary>
    public static float LoudestTenth(float[] samples)
    {
        var window = Math.Min(samples.Length, SampleRate / 10);
        var loudest = 0.0;
        for (var from = 0; from + window <= samples.Length && window > 0; from += Math.Max(1, window / 4))
        {
            var sum = 0.0;
            for (var i = from; i < from + window; i++)
            {
                sum += samples[i] * (double)samples[i];
            }

            loudest = Math.Max(loudest, sum / window);
        }

        return (float)Math.Sqrt(loudest);
    }

    /// <summary>The finishing step of every effect: level first, then the edge fades.</summary>
    public static float[] Finish(float[] samples) => FadeEdges(Normalize(samples));
}
