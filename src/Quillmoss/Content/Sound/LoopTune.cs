using System.Globalization;

namespace Quillmoss.Content.Sound;

/// <summary>
/// A short piece that loops: a tempo, one chord per bar, a melody on an eighth-note grid and drum patterns on a
/// sixteenth grid. Melody tokens are note names ("E5", "F#4", "Bb3"), "." for a rest and "-" to hold the note before.
/// Drum tokens are "x" (hit), "o" (soft hit) and "." (nothing), one per sixteenth.
/// </summary>
internal sealed class LoopTune
{
    public required int Bpm { get; init; }

    /// <summary>One chord (MIDI notes, lowest first) per bar.</summary>
    public required int[][] Chords { get; init; }

    /// <summary>The lead, eight tokens per bar.</summary>
    public required string Melody { get; init; }

    /// <summary>Bass notes per bar on the eighth grid: "R" root, "F" fifth, "O" octave, "." rest, "-" hold.</summary>
    public required string BassBar { get; init; }

    public required string Kick { get; init; }

    public required string Snare { get; init; }

    public required string Hat { get; init; }

    /// <summary>Arpeggiate the chord in sixteenths, and lay a pad under it.</summary>
    public bool Arpeggio { get; init; }

    public bool Pad { get; init; }

    public float LeadLevel { get; init; } = 0.22f;

    public float BassLevel { get; init; } = 0.3f;

    public float DrumLevel { get; init; } = 0.4f;

    /// <summary>Semitones every note is moved by: one tune serves several keys.</summary>
    public int Transpose { get; init; }

    public int Bars => Chords.Length;

    /// <summary>Samples per bar of four beats; tempos are chosen so that this is a whole number.</summary>
    public int BarLength => Synth.SampleRate * 60 * 4 / Bpm;

    public float[] Render(uint seed, float peak)
    {
        var loop = new LoopBuffer(BarLength * Bars);
        RenderInto(loop, 0, new NoiseSource(seed));
        return Synth.Normalize(loop.Samples, peak);
    }

    /// <summary>Adds the tune to <paramref name="loop"/> from sample <paramref name="offset"/>; its last notes ring on past its end.</summary>
    public void RenderInto(LoopBuffer loop, int offset, NoiseSource noise)
    {
        if (Synth.SampleRate * 60 * 4 % Bpm != 0)
        {
            throw new InvalidOperationException($"A bar at {Bpm} BPM is not a whole number of samples.");
        }

        var shifted = new OffsetLoop(loop, offset);
        if (Melody.Length > 0)
        {
            AddMelody(shifted);
        }

        for (var bar = 0; bar < Bars; bar++)
        {
            AddBass(shifted, bar);
            AddHarmony(shifted, bar);
            AddDrums(shifted, bar, noise);
        }
    }

    private int Eighth(int index) => (int)((long)index * BarLength / 8);

    private int Sixteenth(int bar, int step) => bar * BarLength + step * BarLength / 16;

    private void AddMelody(OffsetLoop loop)
    {
        var tokens = Tokens(Melody);
        for (var i = 0; i < tokens.Length; i++)
        {
            if (tokens[i] is "." or "-")
            {
                continue;
            }

            var held = 1;
            while (i + held < tokens.Length && tokens[i + held] == "-")
            {
                held++;
            }

            var length = Eighth(i + held) - Eighth(i) - BarLength / 64;
            Instruments.Lead(loop, Eighth(i), length, Synth.Hz(Note(tokens[i]) + Transpose), LeadLevel);
        }
    }

    private void AddBass(OffsetLoop loop, int bar)
    {
        var tokens = Tokens(BassBar);
        var root = Chords[bar][0] + Transpose - 12;
        while (root > 51)
        {
            root -= 12;
        }

        for (var i = 0; i < tokens.Length; i++)
        {
            var note = tokens[i] switch { "R" => root, "F" => root + 7, "O" => root + 12, _ => -1 };
            if (note < 0)
            {
                continue;
            }

            var held = 1;
            while (i + held < tokens.Length && tokens[i + held] == "-")
            {
                held++;
            }

            var start = bar * 8 + i;
            var length = Eighth(start + held) - Eighth(start) - BarLength / 32;
            Instruments.Bass(loop, Eighth(start), length, Synth.Hz(note), BassLevel);
        }
    }

    private void AddHarmony(OffsetLoop loop, int bar)
    {
        var chord = Chords[bar];
        if (Pad)
        {
            Instruments.Pad(loop, bar * BarLength, BarLength - BarLength / 16, chord, 0.05f, Transpose);
        }

        if (Arpeggio)
        {
            for (var step = 0; step < 16; step++)
            {
                var note = chord[step % chord.Length] + Transpose + 12 * (step / 8 % 2);
                Instruments.Pluck(loop, Sixteenth(bar, step), Synth.Hz(note), 0.06f);
            }
        }
    }

    private void AddDrums(OffsetLoop loop, int bar, NoiseSource noise)
    {
        for (var step = 0; step < 16; step++)
        {
            var at = Sixteenth(bar, step);
            var kick = Hit(Kick, step);
            var snare = Hit(Snare, step);
            var hat = Hit(Hat, step);
            if (kick > 0f)
            {
                Instruments.Kick(loop, at, DrumLevel * kick);
            }

            if (snare > 0f)
            {
                Instruments.Snare(loop, at, DrumLevel * 0.6f * snare, noise);
            }

            if (hat > 0f)
            {
                Instruments.Hat(loop, at, DrumLevel * 0.35f * hat, noise);
            }
        }
    }

    private static float Hit(string pattern, int step) => pattern[step % pattern.Length] switch
    {
        'x' => 1f,
        'o' => 0.5f,
        _ => 0f,
    };

    private static string[] Tokens(string text) => text.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>MIDI number of a note name such as "C4" (60), "F#5" or "Bb3".</summary>
    public static int Note(string name)
    {
        var pitch = "C D EF G A B".IndexOf(name[0], StringComparison.Ordinal);
        if (pitch < 0 || name.Length < 2)
        {
            throw new FormatException($"'{name}' is not a note name.");
        }

        var rest = name[1..];
        if (rest[0] is '#' or 'b')
        {
            pitch += rest[0] == '#' ? 1 : -1;
            rest = rest[1..];
        }

        return 12 * (int.Parse(rest, NumberStyles.Integer, CultureInfo.InvariantCulture) + 1) + pitch;
    }
}
