namespace Quillmoss.Content.Sound;

/// <summary>
/// Sections of one tempo played one after the other as a single loop. The loop's ring buffer carries what rings past
/// the last section over the first, so the song loops as seamlessly as a single tune.
/// </summary>
internal sealed class LoopSong
{
    public LoopSong(params LoopTune[] sections)
    {
        if (sections.Length == 0)
        {
            throw new ArgumentException("A song has at least one section.", nameof(sections));
        }

        for (var i = 1; i < sections.Length; i++)
        {
            if (sections[i].Bpm != sections[0].Bpm)
            {
                throw new ArgumentException("Every section of a song keeps its tempo.", nameof(sections));
            }
        }

        Sections = sections;
    }

    public LoopTune[] Sections { get; }

    public int Length
    {
        get
        {
            var total = 0;
            foreach (var section in Sections)
            {
                total += section.BarLength * section.Bars;
            }

            return total;
        }
    }

    public float[] Render(uint seed, float peak)
    {
        var loop = new LoopBuffer(Length);
        var noise = new NoiseSource(seed);
        var at = 0;
        foreach (var section in Sections)
        {
            section.RenderInto(loop, at, noise);
            at += section.BarLength * section.Bars;
        }

        return Synth.Normalize(loop.Samples, peak);
    }
}
