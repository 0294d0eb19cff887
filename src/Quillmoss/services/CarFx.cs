using Quillmoss.Platform;

namespace Quillmoss;

/// <summary>The pick-up effects played by <see cref="SoundManager.CarFX"/>.</summary>
public sealed class CarFx
{
    public AudioClip? coinPickUpFx;
    public AudioClip? boltPickUpFx;
    public AudioClip? shieldPickUpFx;
    public AudioClip? magnetPickUpFx;
}
