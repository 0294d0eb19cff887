using Quillmoss.Platform.Services;

namespace Quillmoss.Platform.Sound;

/// <summary>A clip's samples made on the engine's worker, so a song a minute long never holds up a frame.</summary>
internal sealed class ClipRender : BackgroundJob
{
    private readonly AudioClip clip;

    public ClipRender(AudioClip clip) => this.clip = clip;

    public void Start() => Queue();

    protected internal override void Run() => _ = clip.Samples;
}
