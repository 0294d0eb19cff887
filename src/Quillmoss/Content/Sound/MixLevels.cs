namespace Quillmoss.Content.Sound;

/// <summary>The mix: how loud the music, the effects and the announcer play against each other.</summary>
public static class MixLevels
{
    /// <summary>Music sits under the effects and the announcer so the voice stays clear.</summary>
    public const float MusicVolume = 0.55f;
    public const float FxVolume = 0.9f;
    public const float NarrationVolume = 1f;

    /// <summary>
    /// A pick-up's loudest tenth of a second as heard (RMS, full scale 1): about 3 dB under the music's middle level
    /// (0.052 to 0.066 across the songs at <see cref="MusicVolume"/>), so the frequent coins sit under it.
    /// </summary>
    public const float PickUpLoudness = 0.037f;
}
