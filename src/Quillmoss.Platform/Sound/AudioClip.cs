namespace Quillmoss.Platform.Sound;

/// <summary>
/// Sound held in memory as float PCM, interleaved when it has two channels. A clip may be made from a render
/// function instead, for songs: their samples are made when first asked for, or ahead on the engine's worker once a
/// device that will play them asks (<see cref="RenderAhead"/>); a silent device never asks, so they are never made.
/// </summary>
public sealed class AudioClip
{
    private readonly object gate = new();
    private float[]? samples;
    private Func<float[]>? render;
    private ClipRender? ahead;

    public AudioClip(string name, float[] samples, int channels, int sampleRate)
        : this(name, channels, sampleRate)
    {
        this.samples = samples;
    }

    /// <summary>A clip whose samples <paramref name="render"/> makes, once, when they are first needed.</summary>
    public AudioClip(string name, Func<float[]> render, int channels, int sampleRate)
        : this(name, channels, sampleRate)
    {
        this.render = render;
    }

    private AudioClip(string name, int channels, int sampleRate)
    {
        if (channels is < 1 or > 2)
        {
            throw new ArgumentOutOfRangeException(nameof(channels), "A clip has one or two channels.");
        }

        this.Name = name;
        this.Channels = channels;
        this.SampleRate = sampleRate;
    }

    public string Name { get; }

    /// <summary>The samples; a rendered clip not made yet is made now, on the caller's thread.</summary>
    public float[] Samples => Volatile.Read(ref samples) ?? RenderNow();

    /// <summary>True once the samples exist: a device can play from them without waiting.</summary>
    public bool IsReady => Volatile.Read(ref samples) != null;

    public int Channels { get; }

    public int SampleRate { get; }

    public int Frames => Samples.Length / Channels;

    public float Length => SampleRate > 0 ? (float)Frames / SampleRate : 0f;

    /// <summary>Has the worker make the samples unless they exist; call from the frame thread.</summary>
    public void RenderAhead()
    {
        if (!IsReady)
        {
            (ahead ??= new ClipRender(this)).Start();
        }
    }

    private float[] RenderNow()
    {
        lock (gate)
        {
            if (samples == null)
            {
                Volatile.Write(ref samples, render!());
                render = null;
            }

            return samples;
        }
    }
}
