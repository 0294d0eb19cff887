/*
 * Checks when tweens start, where they start from, how they end and how several on one element get
 * along. Time moves only when the host runs frames of 1/60 s, so delays and durations turn into
 * frame counts: 0.5 s is 30 frames. A test makes a bare Placement with Panel, asks Tweens for a
 * move or scale, runs the host past the moments of interest and compares the element's offset or
 * scale. Targets are compared exactly, since a finished tween must sit on its target and not
 * merely near it.
 */
using System.Numerics;
using Quillmoss.Platform.Hosting;
using Quillmoss.Platform.Loop;
using Quillmoss.Platform.Motion;
using Quillmoss.Platform.Objects;
using Quillmoss.Platform.UI;
using Xunit;

namespace Quillmoss.Tests.PlatformUI;

public sealed class TweenTimingTests
{
    private const float Step = 1f / 60f;
    private readonly HeadlessHost host = new(seed: 5, step: Step);

    private static Placement Panel(Vector2 at)
    {
        var canvas = UIFixture.Canvas();
        var obj = new SceneObject("Panel", canvas.Transform);
        var rect = obj.Attach<Placement>();
        rect.Offset = at;
        return rect;
    }

    /// <summary>Frames until the panel first leaves its start and first sits on the target.</summary>
    private (int firstMove, int arrived) Watch(Placement rect, Vector3 target, int maxFrames)
    {
        // The start is read here, so Watch has to be called before the first frame of the move.
        // Frames count from 1, and a result of -1 means that the event did not happen within
        // maxFrames.
        var start = rect.Offset3D;
        int firstMove = -1, arrived = -1;
        for (var frame = 1; frame <= maxFrames && arrived < 0; frame++)
        {
            host.Frame();
            if (firstMove < 0 && rect.Offset3D != start)
            {
                firstMove = frame;
            }

            if (rect.Offset3D == target)
            {
                arrived = frame;
            }
        }

        return (firstMove, arrived);
    }

    [Fact]
    public void A_move_after_a_delay_starts_when_the_delay_ends_and_lands_after_its_time()
    {
        var rect = Panel(new Vector2(0f, 500f));
        var target = new Vector3(0f, 0f, 0f);
        Tweens.Move(rect, target, 0.5f).SetDelay(0.8f).SetEase(Ease.EaseOutQuad);

        var (firstMove, arrived) = Watch(rect, target, 200);

        // 0.8 s is 48 frames of 1/60 s; 1.3 s is 78. Allow one frame for float rounding of the clock.
        Assert.InRange(firstMove, 49, 50);
        Assert.InRange(arrived, 78, 79);
    }

    [Fact]
    public void A_delayed_move_takes_its_start_point_when_the_delay_ends()
    {
        var rect = Panel(new Vector2(0f, 0f));
        Tweens.Move(rect, new Vector3(100f, 0f, 0f), 0.5f).SetDelay(0.5f);
        host.Run(10);
        // The delay lasts 30 frames and this change comes after 10. At frame 40 the move is a
        // third of its way, so y lies between 200 and 0; had the start been taken when the move
        // was asked for, y would be 0 and the check would fail.
        rect.Offset = new Vector2(0f, 200f); // moved by someone else during the delay

        host.Run(30);
        Assert.True(rect.Offset.Y > 0f && rect.Offset.Y < 200f, $"y={rect.Offset.Y}");
        host.Run(40);
        Assert.Equal(new Vector2(100f, 0f), rect.Offset);
    }

    [Fact]
    public void Two_moves_in_a_row_on_one_element_both_run_the_second_from_where_the_first_ended()
    {
        var rect = Panel(new Vector2(-1000f, 0f));
        Tweens.Move(rect, Vector3.Zero, 0.3f).SetEase(Ease.Spring);
        Tweens.Move(rect, new Vector3(0f, 480f, 0f), 0.3f).SetDelay(0.5f).SetEase(Ease.EaseInExpo);

        // The first move ends at 0.3 s and the second runs from 0.5 to 0.8 s. The checks fall at
        // 0.4 s, between the two, at 0.65 s, halfway through the second, and at 0.95 s, after
        // both.
        host.RunSeconds(0.4f);
        Assert.Equal(Vector2.Zero, rect.Offset);
        host.RunSeconds(0.25f);
        var mid = rect.Offset;
        // An x of exactly 0 shows that the second move began where the first one ended; a start
        // taken at the call would bring back some of the -1000.
        Assert.Equal(0f, mid.X);
        Assert.InRange(mid.Y, 0.001f, 479f);
        host.RunSeconds(0.3f);
        Assert.Equal(new Vector2(0f, 480f), rect.Offset);
        // Finished tweens must leave the list, so nothing may be counted once both moves are done.
        Assert.Equal(0, Tweens.Count);
    }

    [Fact]
    public void A_panel_sent_away_while_its_delayed_slide_in_waits_does_not_slide_back_in()
    {
        var rect = Panel(new Vector2(1000f, 0f));
        Tweens.Move(rect, Vector3.Zero, 0.5f).SetDelay(0.3f).SetEase(Ease.Spring);
        host.RunSeconds(0.1f);
        // This move starts while the earlier one still waits for 0.3 s to pass. If that one were
        // kept, it would pull the panel to zero between 0.3 and 0.8 s; the 1.5 s run goes past
        // both ends to show that it is gone.
        Tweens.Move(rect, new Vector3(1000f, 0f, 0f), 0.5f).SetEase(Ease.Spring);

        host.RunSeconds(1.5f);

        Assert.Equal(new Vector2(1000f, 0f), rect.Offset);
        Assert.Equal(0, Tweens.Count);
    }

    public static TheoryData<Ease> AllEases()
    {
        var data = new TheoryData<Ease>();
        // The values are read from the enum, so an easing added later is tested without touching
        // this list.
        foreach (var e in Enum.GetValues<Ease>())
        {
            data.Add(e);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_easing_ends_exactly_on_its_target(Ease ease)
    {
        // Uneven numbers make float rounding show: start plus the full difference need not give
        // the target exactly. The 0.37 s is no whole number of frames either (22.2), so the last
        // step runs past the end and has to be cut to it.
        var rect = Panel(new Vector2(13.7f, -250.3f));
        var target = new Vector3(-333.3f, 171.1f, 0f);
        Tweens.Move(rect, target, 0.37f).SetEase(ease);

        host.RunSeconds(0.5f);

        Assert.Equal(target, rect.Offset3D);
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
    }

    [Fact]
    public void Spring_overshoots_before_settling_and_exponential_ease_in_starts_slowly()
    {
        var overshoots = false;
        for (var t = 0.05f; t < 1f; t += 0.05f)
        {
            overshoots |= Easing.Evaluate(Ease.Spring, t) > 1f;
        }

        Assert.True(overshoots);
        Assert.True(Easing.Evaluate(Ease.EaseInExpo, 0.5f) < 0.05f);
    }

    [Fact]
    public void A_scale_tween_reaches_its_size_and_a_paused_game_freezes_it()
    {
        var rect = Panel(Vector2.Zero);
        Tweens.Scale(rect, new Vector2(1.5f, 1.5f), 0.2f);
        // With the scale at 0, a full second of frames must not advance a tween of 0.2 s. Back at
        // 1, the next 0.25 s is enough to finish it.
        Clock.Scale = 0f;
        host.RunSeconds(1f);
        Assert.Equal(Vector2.One, rect.Scale);

        Clock.Scale = 1f;
        host.RunSeconds(0.25f);
        Assert.Equal(new Vector2(1.5f, 1.5f), rect.Scale);
    }

    [Fact]
    public void Landing_a_button_ends_the_moves_of_the_panels_it_sits_in_at_once_the_last_asked_for_winning_and_leaves_others_running()
    {
        var panel = Panel(new Vector2(0f, -480f));
        var button = new SceneObject("Button", panel.Transform).Attach<Placement>();
        var other = Panel(new Vector2(300f, 0f));
        // Both moves are still in their delay when Land is called two frames later, while the
        // scale and the other panel's move are under way. Land must therefore finish waiting
        // tweens too, and the move asked for last decides the place: zero, not 40.
        Tweens.Move(panel, new Vector3(0f, 40f, 0f), 0.5f).SetDelay(0.2f);
        Tweens.Move(panel, Vector3.Zero, 0.5f).SetDelay(0.3f);
        Tweens.Scale(panel, new Vector2(1.2f, 1.2f), 0.5f);
        Tweens.Move(other, Vector3.Zero, 0.5f);
        host.Frame();
        host.Frame();

        // The button has no tween of its own, so a true result comes from the panel above it. The
        // second call below finds nothing left to end and returns false.
        Assert.True(Tweens.Land(button));

        Assert.Equal(Vector3.Zero, panel.Offset3D);
        Assert.Equal(new Vector2(1.2f, 1.2f), panel.Scale);
        Assert.NotEqual(Vector3.Zero, other.Offset3D);
        Assert.False(Tweens.Land(button));
        // One second goes past the latest end, 0.8 s, so a landed move that was still queued would
        // shift the panel here.
        host.RunSeconds(1f);
        Assert.Equal(Vector3.Zero, panel.Offset3D);
        Assert.Equal(Vector3.Zero, other.Offset3D);
    }
}
