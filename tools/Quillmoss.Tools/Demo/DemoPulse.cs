using System.Numerics;
using Quillmoss.Platform.Loop;
using Quillmoss.Platform.Objects;
using Quillmoss.Platform.UI;

namespace Quillmoss.Tools;

/// <summary>Makes a label breathe: its scale and alpha swing gently over time.</summary>
public sealed class DemoPulse : Behaviour
{
    public float rate = 3f;
    public Text? label;

    protected override void OnFrame()
    {
        if (label == null)
        {
            return;
        }

        var s = MathF.Sin(Clock.Now * rate);
        label.Placement.Scale = new Vector2(1f + 0.06f * s, 1f + 0.06f * s);
        label.color = label.color.WithAlpha(0.92f + 0.08f * s);
    }
}
