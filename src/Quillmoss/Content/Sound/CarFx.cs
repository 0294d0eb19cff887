using Quillmoss.Platform.Sound;

namespace Quillmoss.Content.Sound;

/// <summary>The pick-up effects played by <see cref="SoundManager.CarFX"/>.</summary>
public sealed class CarFx
{
    public AudioClip? coinPickUpFx;
    public AudioClip? boltPickUpFx;
    public AudioClip? shieldPickUpFx;
    public AudioClip? magnetPickUpFx;
}
