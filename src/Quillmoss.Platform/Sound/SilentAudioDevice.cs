using Quillmoss.Platform.Loop;

namespace Quillmoss.Platform.Sound;

/// <summary>
/// Plays nothing, but keeps time: a voice counts as playing for its clip's length, as a real one would. Finished
/// voices are let go each frame, so hours of headless play hold only the voices that are sounding.
/// </summary>
public class SilentAudioDevice : IAudioDevice
{
    private struct Voice
    {
        public int id;
        public double end;
        public bool loop;
    }

    private readonly List<Voice> voices = new(32);
    private int next = 1;

    public float MasterVolume { get; private set; } = 1f;

    /// <summary>Voices held: the ones sounding, and finished ones not yet let go this frame.</summary>
    public int VoiceCount => voices.Count;

    public virtual int Play(AudioClip clip, float volume, bool loop)
    {
        var id = next++;
        // A loop never ends, so its length is not asked for: a song made on demand is then never made here.
        voices.Add(new Voice { id = id, end = loop ? double.PositiveInfinity : Clock.RealNow + clip.Length, loop = loop });
        return id;
    }

    public void Stop(int voice)
    {
        var i = IndexOf(voice);
        if (i >= 0)
        {
            RemoveAt(i);
        }
    }

    public bool IsPlaying(int voice)
    {
        var i = IndexOf(voice);
        return i >= 0 && (voices[i].loop || Clock.RealNow < voices[i].end);
    }

    public void SetVolume(int voice, float volume) { }

    public void SetMasterVolume(float volume) => MasterVolume = volume;

    public void Update()
    {
        var now = Clock.RealNow;
        for (var i = voices.Count - 1; i >= 0; i--)
        {
            if (!voices[i].loop && now >= voices[i].end)
            {
                RemoveAt(i);
            }
        }
    }

    private int IndexOf(int voice)
    {
        for (var i = 0; i < voices.Count; i++)
        {
            if (voices[i].id == voice)
            {
                return i;
            }
        }

        return -1;
    }

    private void RemoveAt(int i)
    {
        voices[i] = voices[^1];
        voices.RemoveAt(voices.Count - 1);
    }
}
