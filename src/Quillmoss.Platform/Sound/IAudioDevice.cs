namespace Quillmoss.Platform.Sound;

/// <summary>What plays sound: the desktop's sound card, a silent device, or a silent recorder in tests.</summary>
public interface IAudioDevice
{
    /// <summary>Starts a voice and answers its handle.</summary>
    int Play(AudioClip clip, float volume, bool loop);

    void Stop(int voice);

    bool IsPlaying(int voice);

    void SetVolume(int voice, float volume);

    /// <summary>Plays a voice faster and higher (above 1) or slower and lower; devices that cannot simply ignore it.</summary>
    void SetPitch(int voice, float pitch) { }

    /// <summary>The listener's volume, 0 to 1, applied to every voice.</summary>
    void SetMasterVolume(float volume);

    /// <summary>Called once a frame to keep streams fed.</summary>
    void Update();
}
