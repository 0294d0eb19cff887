/*
 * Stands in for real audio output: Play logs the request and stores when the voice would end, and
 * IsPlaying compares that end with unscaled time. No sound or timer is involved, so a voice runs
 * out simply because the clock moves on.
 */
namespace Quillmoss.Platform;

/// <summary>A silent device that remembers what was played; a voice counts as playing for its clip's length.</summary>
public sealed class RecordingAudioDevice : IAudioDevice
{
    private readonly Dictionary<int, (double end, bool loop)> voices = new();
    private int next = 1;

    public List<PlayRecord> Played { get; } = new();

    public float MasterVolume { get; private set; } = 1f;

    public int Play(AudioClip clip, float volume, bool loop)
    {
        Played.Add(new PlayRecord(clip.name, volume, loop, Time.frameCount, MasterVolume));
        var id = next++;
        // A 2-second clip started at unscaled time 10 ends at 12; a looping voice ignores its end
        // and plays until Stop.
        voices[id] = (Time.unscaledTime + clip.length, loop);
        return id;
    }

    public void Stop(int voice) => voices.Remove(voice);

    /// <summary>
    /// An id that was stopped or never handed out counts as not playing.
    /// </summary>
    public bool IsPlaying(int voice) =>
        voices.TryGetValue(voice, out var v) && (v.loop || Time.unscaledTime < v.end);

    public void SetVolume(int voice, float volume) { }

    public void SetMasterVolume(float volume) => MasterVolume = volume;

    public void Update() { }

    public int CountOf(string clipName)
    {
        var n = 0;
        foreach (var p in Played)
        {
            if (p.clip == clipName)
            {
                n++;
            }
        }

        return n;
    }
}
