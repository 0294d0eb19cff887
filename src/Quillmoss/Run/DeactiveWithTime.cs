using Quillmoss.Platform.Loop;
using Quillmoss.Platform.Objects;

namespace Quillmoss.Run;

/// <summary>Switches its object off a fixed time after it came on, which returns a pooled effect to its pool.</summary>
public sealed class DeactiveWithTime : Behaviour
{
    public float timer;
    public float currentTimer;

    protected override void OnFirstFrame() => currentTimer = timer;

    protected override void OnFrame()
    {
        currentTimer -= Clock.Delta;
        if (currentTimer <= 0f)
        {
            // Refilled now, so the next time the pool hands it out it lasts the full time again.
            currentTimer = timer;
            Owner.SetActivated(false);
        }
    }
}
