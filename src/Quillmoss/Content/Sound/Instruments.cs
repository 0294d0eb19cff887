/*
 * Turns notes and drum hits into samples and sums them into a shared ring, so overlapping voices
 * mix and tails past the loop's end land on its start. LoopTune works out start positions and
 * lengths in samples and calls one method per note or hit. Each call starts its own oscillators
 * and filters afresh, so only the ring and the caller's noise source carry over between calls.
 * Levels matter only relative to each other, because the finished loop is normalized after the
 * voices are added.
 */
namespace Quillmoss.Content.Sound;

/// <summary>The voices of the music loops; each renders one note into a loop at a sample position.</summary>
internal static class Instruments
{
    private const float Release = 0.08f;

    /// <summary>A quarter-duty pulse lead with a little delayed vibrato.</summary>
    public static void Lead(OffsetLoop loop, int start, int length, float hz, float level)
    {
        var phase = 0f;
        // Runs 0.16 s past the held length. Gate decays with a 0.02 s time constant, so the note
        // stops after eight of them, at about 0.0003 of its level, too quiet to click.
        var total = length + Tail(Release * 2f);
        for (var i = 0; i < total; i++)
        {
            var t = Synth.Seconds(i);
            // Swings the pitch by 0.4 percent, so 440 Hz moves about 1.8 Hz either way.
            var vibrato = t > 0.15f ? 1f + 0.004f * MathF.Sin(Synth.TwoPi * 5.5f * t) : 1f;
            var increment = hz * vibrato / Synth.SampleRate;
            // Summing increments keeps the wave continuous when the vibrato cuts in; computing it
            // from hz times t would make it jump.
            phase = Synth.Wrap(phase + increment);
            var body = MathF.Min(1f, t / 0.006f) * (0.55f + 0.45f * MathF.Exp(-t / 0.12f));
            loop.Add(start + i, level * body * Gate(i, length) * Synth.Pulse(phase, increment, 0.25f));
        }
    }

    /// <summary>A round triangle bass with a touch of square for bite.</summary>
    public static void Bass(OffsetLoop loop, int start, int length, float hz, float level)
    {
        var phase = 0f;
        var increment = hz / Synth.SampleRate;
        var total = length + Tail(Release * 2f);
        for (var i = 0; i < total; i++)
        {
            var t = Synth.Seconds(i);
            phase = Synth.Wrap(phase + increment);
            var body = MathF.Min(1f, t / 0.004f) * (0.7f + 0.3f * MathF.Exp(-t / 0.08f));
            // The weights add up to 1, so changing the blend should keep that sum to hold the bass
            // level.
            var wave = 0.85f * Synth.Triangle(phase) + 0.15f * Synth.Pulse(phase, increment, 0.5f);
            loop.Add(start + i, level * body * Gate(i, length) * wave);
        }
    }

    /// <summary>A short plucked square for arpeggios.</summary>
    public static void Pluck(OffsetLoop loop, int start, float hz, float level)
    {
        var phase = 0f;
        var increment = hz / Synth.SampleRate;
        var total = Tail(0.5f);
        for (var i = 0; i < total; i++)
        {
            var t = Synth.Seconds(i);
            phase = Synth.Wrap(phase + increment);
            loop.Add(start + i, level * Synth.Pluck(t, 0.002f, 0.07f) * Synth.Pulse(phase, increment, 0.5f));
        }
    }

    /// <summary>A soft chord pad: detuned triangles that swell in and fade out.</summary>
    public static void Pad(OffsetLoop loop, int start, int length, int[] chord, float level, int transpose)
    {
        var total = length + Tail(0.5f);
        for (var n = 0; n < chord.Length; n++)
        {
            var hz = Synth.Hz(chord[n] + transpose);
            float a = 0f, b = 0.5f;
            for (var i = 0; i < total; i++)
            {
                var t = Synth.Seconds(i);
                a = Synth.Wrap(a + hz / Synth.SampleRate);
                // Running 0.3 percent sharp makes the pair beat slowly: at 220 Hz they drift 0.66
                // Hz apart, one beat in about 1.5 s.
                b = Synth.Wrap(b + hz * 1.003f / Synth.SampleRate);
                var swell = MathF.Min(1f, t / 0.25f) * (i < length ? 1f : MathF.Exp(-Synth.Seconds(i - length) / 0.08f));
                // Halving covers the two oscillators only; chord notes are summed unscaled, so
                // larger chords come out louder.
                loop.Add(start + i, level * swell * 0.5f * (Synth.Triangle(a) + Synth.Triangle(b)));
            }
        }
    }

    /// <summary>
    /// A sine whose pitch drops from 140 Hz towards 45 Hz, passing about 80 Hz after 0.03 s.
    /// </summary>
    public static void Kick(OffsetLoop loop, int start, float level)
    {
        var phase = 0f;
        var total = Tail(0.45f);
        for (var i = 0; i < total; i++)
        {
            var t = Synth.Seconds(i);
            phase = Synth.Wrap(phase + (45f + 95f * MathF.Exp(-t / 0.03f)) / Synth.SampleRate);
            loop.Add(start + i, level * Synth.Pluck(t, 0.001f, 0.07f) * MathF.Sin(Synth.TwoPi * phase));
        }
    }

    /// <summary>
    /// Draws one noise value per sample from the shared source, so changing the order or number of
    /// snare and hat hits alters the noise of later ones.
    /// </summary>
    public static void Snare(OffsetLoop loop, int start, float level, NoiseSource noise)
    {
        var filter = new StateVariableFilter(0.8f);
        var total = Tail(0.4f);
        for (var i = 0; i < total; i++)
        {
            var t = Synth.Seconds(i);
            filter.Step(noise.Next(), 2500f);
            var tone = MathF.Sin(Synth.TwoPi * 185f * t) * Synth.Pluck(t, 0.001f, 0.03f);
            loop.Add(start + i, level * (0.8f * filter.Band * Synth.Pluck(t, 0.001f, 0.055f) + 0.4f * tone));
        }
    }

    public static void Hat(OffsetLoop loop, int start, float level, NoiseSource noise)
    {
        var filter = new StateVariableFilter(0.7f);
        var total = Tail(0.08f);
        for (var i = 0; i < total; i++)
        {
            var t = Synth.Seconds(i);
            filter.Step(noise.Next(), 3300f);
            loop.Add(start + i, level * filter.High * Synth.Pluck(t, 0.0005f, 0.012f));
        }
    }

    /// <summary>Full level while the note is held, then a short exponential release.</summary>
    private static float Gate(int i, int length) =>
        i < length ? 1f : MathF.Exp(-Synth.Seconds(i - length) / (Release / 4f));

    private static int Tail(float seconds) => (int)(seconds * Synth.SampleRate);
}
