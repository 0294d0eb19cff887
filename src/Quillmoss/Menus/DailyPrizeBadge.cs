using System.Numerics;
using Quillmoss.Platform.Loop;
using Quillmoss.Platform.Objects;
using Quillmoss.Platform.UI;

namespace Quillmoss.Menus;

/// <summary>
/// The daily prize tells the menu when it can be claimed: a beating badge on the DAILY button, and its caption
/// says so. Looked at twice a second, not every frame: the calendar reads the clock.
/// </summary>
public sealed class DailyPrizeBadge : Behaviour
{
    public const string Caption = "DAILY";
    public const string ClaimCaption = "PRIZE!";
    private const float LookEvery = 0.5f;

    public SceneObject badge = null!;
    public Text caption = null!;

    private float untilLook;

    public bool Showing => badge.ActivatedSelf;

    protected override void OnFirstFrame() => Look();

    protected override void OnFrame()
    {
        untilLook -= Clock.RealDelta;
        if (untilLook <= 0f)
        {
            Look();
        }

        if (Showing)
        {
            var beat = 1f + 0.12f * MathF.Sin(Clock.RealNow * 6f);
            badge.Get<Placement>()!.Scale = new Vector2(beat, beat);
        }
    }

    private void Look()
    {
        untilLook = LookEvery;
        var calendar = DailyRewardCalendar.instance;
        var open = calendar != null && !calendar.IsDestroyed && calendar.CanClaim;
        if (open != Showing)
        {
            badge.SetActivated(open);
            caption.text = open ? ClaimCaption : Caption;
        }
    }
}
