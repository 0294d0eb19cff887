namespace Quillmoss.Platform.Sound;

/// <summary>The process's audio device, set by the host.</summary>
public static class Audio
{
    public static IAudioDevice Device { get; set; } = new SilentAudioDevice();
}
