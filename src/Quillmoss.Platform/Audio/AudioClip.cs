/*
 * Wraps an array of float samples with its channel count and rate, from which the frame count and
 * the duration in seconds are worked out on each read.
 */
namespace Quillmoss.Platform;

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
        this.samples = samples;
        this.channels = channels;
        this.sampleRate = sampleRate;
    }

    public string Name { get; }

    public float[] samples { get; }

    public int channels { get; }

    public int sampleRate { get; }

    /// <summary>
    /// A frame is one sample per channel: 88200 samples in two channels make 44100 frames.
    /// </summary>
    public int frames => samples.Length / channels;

    public float length => sampleRate > 0 ? (float)frames / sampleRate : 0f;
}
