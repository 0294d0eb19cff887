using Quillmoss.Platform.Objects;
using Quillmoss.Platform.Rendering;

namespace Quillmoss.Run;

/// <summary>Plays its object's particles each time the object is switched on, unless they are still playing.</summary>
public sealed class EffectScript : Behaviour
{
    protected override void OnActivated()
    {
        var particles = Get<ParticleSystem>()!;
        if (particles.IsStopped)
        {
            particles.Play();
        }
    }
}
