using Quillmoss.Platform.Sound;
using Raylib_cs;

namespace Quillmoss.Desktop;

/// <summary>
/// Plays clips through Raylib: one-shots as sound aliases (so several copies of one clip overlap), loops as streams
/// fed every frame, which wrap without a gap. Voices are numbered; a stale number answers "not playing".
/// </summary>
public sealed class RaylibAudioDevice : IAudioDevice, IDisposable
{
    /// <summary>Frames per stream half-buffer: about 93 ms at 44.1 kHz, enough for a slow frame.</summary>
    public const int StreamBufferFrames = 4096;

    private readonly Dictionary<AudioClip, ClipSounds> sounds = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<int, SoundVoice> oneShots = new();
    private readonly Dictionary<int, StreamVoice> loops = new();
    private readonly List<int> finished = new(16);
    private int next = 1;

    public RaylibAudioDevice()
    {
        Raylib.SetAudioStreamBufferSizeDefault(StreamBufferFrames);
    }

    public int Play(AudioClip clip, float volume, bool loop)
    {
        // A song still being made plays as a loop of silence until it is ready, so its length is not asked for yet.
        if ((!loop || clip.IsReady) && clip.Frames == 0)
        {
            return 0;
        }

        var id = next++;
        if (loop)
        {
            loops.Add(id, new StreamVoice(clip, volume));
            return id;
        }

        if (!sounds.TryGetValue(clip, out var set))
        {
            set = new ClipSounds(clip);
            sounds.Add(clip, set);
        }

        var slot = set.Start(id, volume);
        oneShots.Add(id, new SoundVoice(set, slot));
        return id;
    }

    public void Stop(int voice)
    {
        if (oneShots.Remove(voice, out var shot))
        {
            shot.Set.Stop(shot.Slot, voice);
        }
        else if (loops.Remove(voice, out var stream))
        {
            stream.Dispose();
        }
    }

    public bool IsPlaying(int voice)
    {
        if (oneShots.TryGetValue(voice, out var shot))
        {
            return shot.Set.IsPlaying(shot.Slot, voice);
        }

        return loops.ContainsKey(voice);
    }

    public void SetVolume(int voice, float volume)
    {
        if (oneShots.TryGetValue(voice, out var shot))
        {
            shot.Set.SetVolume(shot.Slot, voice, volume);
        }
        else if (loops.TryGetValue(voice, out var stream))
        {
            stream.SetVolume(volume);
        }
    }

    // Only loops change pitch: the engine and the nitro are loops, and a one-shot alias would need its own copy.
    public void SetPitch(int voice, float pitch)
    {
        if (loops.TryGetValue(voice, out var stream))
        {
            stream.SetPitch(pitch);
        }
    }

    public void SetMasterVolume(float volume) => Raylib.SetMasterVolume(Math.Clamp(volume, 0f, 1f));

    public void Update()
    {
        foreach (var stream in loops.Values)
        {
            stream.Feed();
        }

        finished.Clear();
        foreach (var pair in oneShots)
        {
            if (!pair.Value.Set.IsPlaying(pair.Value.Slot, pair.Key))
            {
                finished.Add(pair.Key);
            }
        }

        for (var i = 0; i < finished.Count; i++)
        {
            oneShots.Remove(finished[i]);
        }
    }

    public void Dispose()
    {
        foreach (var stream in loops.Values)
        {
            stream.Dispose();
        }

        loops.Clear();
        oneShots.Clear();
        foreach (var set in sounds.Values)
        {
            set.Dispose();
        }

        sounds.Clear();
    }

    private readonly record struct SoundVoice(ClipSounds Set, int Slot);
}
