using System.Numerics;
using Quillmoss.Platform.Loop;
using Quillmoss.Platform.Objects;
using Quillmoss.Platform.UI;

namespace Quillmoss.Run;

/// <summary>The nitro's streaks: bright dashes racing out along both edges of the screen and round again, while it runs.</summary>
public sealed class SpeedStreaks : Behaviour
{
    /// <summary>Reference units a streak travels each second, outward from the middle.</summary>
    public const float Speed = 1500f;
    public const float Travel = 420f;

    public Placement[] streaks = Array.Empty<Placement>();
    public Vector2[] starts = Array.Empty<Vector2>();
    public Vector2[] directions = Array.Empty<Vector2>();
    private float run;

    protected override void OnFrame()
    {
        run += Clock.Delta * Speed;
        for (var i = 0; i < streaks.Length; i++)
        {
            // Each streak has its own head start, so they never move as one block.
            var along = (run + i * 137f) % Travel;
            streaks[i].Offset = starts[i] + directions[i] * along;
        }
    }
}
