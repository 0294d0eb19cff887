using System.Numerics;
using Quillmoss.Platform.Loop;
using Quillmoss.Platform.Objects;
using Quillmoss.Platform.UI;

namespace Quillmoss.Menus;

/// <summary>The completed-mission banner on the results screen: it beats gently and its stars twinkle in turn.</summary>
public sealed class MissionCelebration : Behaviour
{
    public Placement banner = null!;
    public Placement[] stars = Array.Empty<Placement>();
    public float beatsPerSecond = 1.6f;

    /// <summary>The quieter line in the banner's place, hidden while the banner shows.</summary>
    public SceneObject? pending;

    protected override void OnActivated() => pending?.SetActivated(false);

    protected override void OnDeactivated() => pending?.SetActivated(true);

    protected override void OnFrame()
    {
        var phase = Clock.RealNow * beatsPerSecond * MathF.Tau;
        var beat = 1f + 0.05f * MathF.Sin(phase);
        banner.Scale = new Vector2(beat, beat);
        for (var i = 0; i < stars.Length; i++)
        {
            var twinkle = 1f + 0.25f * MathF.Sin(phase * 1.5f + i * MathF.PI);
            stars[i].Scale = new Vector2(twinkle, twinkle);
        }
    }
}
