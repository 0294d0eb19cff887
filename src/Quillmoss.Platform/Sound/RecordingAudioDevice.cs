using Quillmoss.Platform.Loop;

namespace Quillmoss.Platform.Sound;

/// <summary>The silent device that also remembers everything it was asked to play, for tests to read.</summary>
public sealed class RecordingAudioDevice : SilentAudioDevice
{
    public List<PlayRecord> Played { get; } = new();

    public override int Play(AudioClip clip, float volume, bool loop)
    {
        Played.Add(new PlayRecord(clip.Name, volume, loop, Clock.Frame, MasterVolume));
        return base.Play(clip, volume, loop);
    }

    public int CountOf(string clipName)
    {
        var n = 0;
        foreach (var p in Played)
        {
            if (p.Clip == clipName)
            {
                n++;
            }
        }

        return n;
    }
}
