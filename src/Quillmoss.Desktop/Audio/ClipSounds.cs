using Quillmoss.Platform.Sound;
using Raylib_cs;

namespace Quillmoss.Desktop;

/// <summary>One clip loaded once as a Raylib sound, with aliases that share its samples so copies can overlap.</summary>
public sealed unsafe class ClipSounds : IDisposable
{
    /// <summary>More overlapping copies than this restart the oldest one.</summary>
    public const int MaxCopies = 8;

    private readonly Sound source;
    private readonly List<Sound> copies = new(MaxCopies);
    private readonly List<int> owners = new(MaxCopies);
    private readonly List<long> started = new(MaxCopies);
    private long starts;

    public ClipSounds(AudioClip clip)
    {
        fixed (float* data = clip.Samples)
        {
            var wave = new Wave
            {
                SampleCount = (uint)clip.Frames, // Raylib-cs keeps the old name for raylib's frame count
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 32,
                Channels = (uint)clip.Channels,
                Data = data,
            };
            source = Raylib.LoadSoundFromWave(wave);
        }
    }

    /// <summary>Starts a free copy (or the oldest when all are busy) for <paramref name="voice"/>; answers its slot.</summary>
    public int Start(int voice, float volume)
    {
        var slot = FreeSlot();
        owners[slot] = voice;
        started[slot] = ++starts;
        Raylib.SetSoundVolume(copies[slot], volume);
        Raylib.PlaySound(copies[slot]);
        return slot;
    }

    public bool IsPlaying(int slot, int voice) => owners[slot] == voice && Raylib.IsSoundPlaying(copies[slot]);

    public void Stop(int slot, int voice)
    {
        if (owners[slot] == voice)
        {
            Raylib.StopSound(copies[slot]);
            owners[slot] = 0;
        }
    }

    public void SetVolume(int slot, int voice, float volume)
    {
        if (owners[slot] == voice)
        {
            Raylib.SetSoundVolume(copies[slot], volume);
        }
    }

    private int FreeSlot()
    {
        for (var i = 0; i < copies.Count; i++)
        {
            if (!Raylib.IsSoundPlaying(copies[i]))
            {
                return i;
            }
        }

        if (copies.Count < MaxCopies)
        {
            copies.Add(copies.Count == 0 ? source : Raylib.LoadSoundAlias(source));
            owners.Add(0);
            started.Add(0);
            return copies.Count - 1;
        }

        var oldest = 0;
        for (var i = 1; i < copies.Count; i++)
        {
            if (started[i] < started[oldest])
            {
                oldest = i;
            }
        }

        Raylib.StopSound(copies[oldest]);
        return oldest;
    }

    public void Dispose()
    {
        for (var i = 1; i < copies.Count; i++)
        {
            Raylib.UnloadSoundAlias(copies[i]);
        }

        Raylib.UnloadSound(source);
    }
}
