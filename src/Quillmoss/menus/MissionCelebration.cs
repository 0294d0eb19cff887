using System.Numerics;
using Quillmoss.Platform;

namespace Quillmoss;

/// <summary>The completed-mission banner on the results screen: it beats gently and its stars twinkle in turn.</summary>
public sealed class MissionCelebration : Behaviour
{
    public RectTransform banner = null!;
    public RectTransform[] stars = Array.Empty<RectTransform>();
    public float beatsPerSecond = 1.6f;

    protected override void Update()
    {
        var phase = Time.unscaledTime * beatsPerSecond * MathF.Tau;
        var beat = 1f + 0.05f * MathF.Sin(phase);
        banner.scale = new Vector2(beat, beat);
        for (var i = 0; i < stars.Length; i++)
        {
            var twinkle = 1f + 0.25f * MathF.Sin(phase * 1.5f + i * MathF.PI);
            stars[i].scale = new Vector2(twinkle, twinkle);
        }
    }
}
