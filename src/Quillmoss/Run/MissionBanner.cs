using System.Numerics;
using Quillmoss.Builders;
using Quillmoss.Platform.Loop;
using Quillmoss.Platform.Motion;
using Quillmoss.Platform.Objects;
using Quillmoss.Platform.UI;
using Quillmoss.Services;
using Quillmoss.State;
using Quillmoss.Widgets;

namespace Quillmoss.Run;

/// <summary>
/// Keeps the mission banner out of the way: once the start countdown has dropped it in, it stays a few seconds and
/// slides back up; when the mission's progress text changes during the run it drops in again for a while, though
/// not sooner than a rest after it last left. While a card is over the run (the pause panel, its settings, an ad)
/// the banner is not drawn at all: the cards are nearly opaque, and it would show through.
/// </summary>
public sealed class MissionBanner : Behaviour
{
    public const float ShowSeconds = 3.5f;
    public const float SlideSeconds = 0.4f;

    /// <summary>Progress that changes all the time (a distance) brings the banner back at most this often.</summary>
    public const float RestSeconds = 8f;
    public static readonly Vector3 Shown = new(0f, 23f, 0f);
    public static readonly Vector3 Parked = new(0f, WorldHudPopups.MissionHolderParked, 0f);

    public Text progress = null!;
    private readonly List<Graphic> parts = new(4);
    private bool drawn = true;
    private string? lastProgress;
    private float shownFor;
    private float restFor;
    private bool showing;
    private bool started;

    /// <summary>The banner is down, or on its way down.</summary>
    public bool Showing => showing;

    protected override void OnFirstFrame() => Owner.GetAllInChildren(parts);

    protected override void OnFrame()
    {
        ShowUnlessCovered();
        var game = GameManager.instance;
        if (game == null || !game.gameStarted || game.gameOver)
        {
            return;
        }

        if (!started)
        {
            // The run's own start slides it in (half a second's wait, half a second's move); count from there.
            started = true;
            showing = true;
            shownFor = -1f;
            lastProgress = progress.text;
        }

        var text = progress.text;
        if (!string.Equals(text, lastProgress, StringComparison.Ordinal))
        {
            lastProgress = text;
            if (!showing && restFor >= RestSeconds)
            {
                showing = true;
                shownFor = 0f;
                TweenManager.instance?.MoveUI(Owner, Shown, SlideSeconds, 0f, Ease.EaseOutQuad);
            }
            else
            {
                shownFor = MathF.Min(shownFor, 0f);
            }
        }

        if (!showing)
        {
            restFor += Clock.Delta;
            return;
        }

        shownFor += Clock.Delta;
        if (shownFor >= ShowSeconds)
        {
            showing = false;
            restFor = 0f;
            TweenManager.instance?.MoveUI(Owner, Parked, SlideSeconds, 0f, Ease.EaseInQuad);
        }
    }

    private void ShowUnlessCovered()
    {
        // (The revive offer takes the whole run panel away with it.)
        var covered = OverlayPanel.Front != null;
        if (covered != drawn)
        {
            return;
        }

        drawn = !covered;
        for (var i = 0; i < parts.Count; i++)
        {
            parts[i].enabled = drawn;
        }
    }
}
