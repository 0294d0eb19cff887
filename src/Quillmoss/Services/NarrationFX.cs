using Quillmoss.Platform.Sound;

namespace Quillmoss.Services;

/// <summary>One announcer group: its name and the takes of which one is picked at random.</summary>
public sealed class NarrationFX
{
    public string name = "";
    public AudioClip[] audioClips = Array.Empty<AudioClip>();
}
