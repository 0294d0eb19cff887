using Quillmoss.Platform;

namespace Quillmoss;

/// <summary>Plays music, effects and announcer lines by name. STUB.</summary>
public sealed class SoundManager : Behaviour
{
    public static SoundManager? instance;

    public void PlayFX(string value) { }

    public void CarFX(string value) { }

    public void PlayNarrationFX(string value) { }

    public void PlayMenuMusic() { }

    public void PlayGameMusic() { }
}
