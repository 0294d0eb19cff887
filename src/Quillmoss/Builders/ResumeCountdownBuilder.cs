using System.Numerics;
using Quillmoss.Platform.Objects;
using Quillmoss.Platform.UI;
using Quillmoss.Run;
using Quillmoss.Widgets;

namespace Quillmoss.Builders;

/// <summary>The big digit of the resume count, centred over the road, hidden until a resume.</summary>
public static class ResumeCountdownBuilder
{
    public static ResumeCountdown Build(Transform canvas, GameUIManager ui)
    {
        var count = ui.Owner.Attach<ResumeCountdown>();
        count.digit = HudKit.Label(canvas, "ResumeCountdownText", Anchors.Center, new Vector2(0f, 40f), new Vector2(300f, 140f), 110f,
            "3", HudColors.Gold);
        count.digit.Owner.SetActivated(false);
        return count;
    }
}
