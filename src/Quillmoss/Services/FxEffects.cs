using Quillmoss.Platform.Sound;

namespace Quillmoss.Services;

/// <summary>The interface effects played by <see cref="SoundManager.PlayFX"/>.</summary>
public sealed class FxEffects
{
    public AudioClip? buttonClickFx;
    public AudioClip? panelSlideFx;
    public AudioClip? fireworksFx;
    public AudioClip? coinEarnedFx;
}
