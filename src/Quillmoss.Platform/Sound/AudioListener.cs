namespace Quillmoss.Platform.Sound;

/// <summary>The one global listener volume: 0 silences music, effects and voices alike.</summary>
public static class AudioListener
{
    private static float volume = 1f;

    public static float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(value, 0f, 1f);
            Audio.Device.SetMasterVolume(volume);
        }
    }

    internal static void Reset() => volume = 1f;
}
