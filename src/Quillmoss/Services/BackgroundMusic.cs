using Quillmoss.Platform.Sound;

namespace Quillmoss.Services;

/// <summary>The music tracks of the menu and of a run; one is picked at random each time music starts.</summary>
public sealed class BackgroundMusic
{
    public AudioClip[] menuMusics = Array.Empty<AudioClip>();
    public AudioClip[] gameMusic = Array.Empty<AudioClip>();
}
