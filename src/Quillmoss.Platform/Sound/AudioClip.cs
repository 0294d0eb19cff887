namespace Quillmoss.Platform.Sound;

/// <summary>Sound held in memory as float PCM, interleaved when it has two channels.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, float[] samples, int channels, int sampleRate)
    {
        if (channels is < 1 or > 2)
        {
            throw new ArgumentOutOfRangeException(nameof(channels), "A clip has one or two channels.");
        }

        this.Name = name;
        this.Samples = samples;
        this.Channels = channels;
        this.SampleRate = sampleRate;
    }

    public string Name { get; }

    public float[] Samples { get; }

    public int Channels { get; }

    public int SampleRate { get; }

    public int Frames => Samples.Length / Channels;

    public float Length => SampleRate > 0 ? (float)Frames / SampleRate : 0f;
}
