/*
 * Drives TweenManager frame by frame in a small scene holding the tween helper, a canvas and one
 * panel that starts at x -1000. Scene loads it and returns the panel's Placement; a test then
 * orders moves, runs a counted number of frames and compares the offset or scale. The frame counts
 * follow from Step, so the delays, the times and Step must be changed together.
 */
using System.Numerics;
using Quillmoss.Builders;
using Quillmoss.Platform.Hosting;
using Quillmoss.Platform.Motion;
using Quillmoss.Platform.Objects;
using Quillmoss.Platform.UI;
using Quillmoss.Services;
using Xunit;

namespace Quillmoss.Tests.Services;

public sealed class TweenManagerTests
{
    /// <summary>
    /// Time that passes per frame: a 0.5 move spans 10 frames and a 0.8 delay 16.
    /// </summary>
    private const float Step = 0.05f;

    private static (HeadlessHost host, Placement rect) Scene()
    {
        var host = new HeadlessHost(1, null, Step);
        Scenes.RegisterScene("TweenTestScene", static () =>
        {
            TweenSetup.Create();
            var canvas = new SceneObject("Canvas");
            canvas.Attach<Canvas>();
            var panel = new SceneObject("Panel", canvas.Transform);
            panel.Attach<Placement>().Offset = new Vector2(-1000f, 0f);
        });
        host.Load("TweenTestScene");
        return (host, Find("Panel").Get<Placement>()!);
    }

    private static SceneObject Find(string name)
    {
        for (var i = 0; i < Scenes.ObjectCount; i++)
        {
            // Skips destroyed objects, since the panel of a scene loaded earlier has the same
            // name.
            if (Scenes.GetObjectAt(i).Name == name && !Scenes.GetObjectAt(i).IsDestroyed)
            {
                return Scenes.GetObjectAt(i);
            }
        }

        throw new InvalidOperationException(name);
    }

    [Fact]
    public void Without_delay_the_move_starts_on_the_next_frame_and_lands_after_its_time()
    {
        var (host, rect) = Scene();
        TweenManager.instance!.MoveUI(rect.Owner, Vector3.Zero, 0.5f, 0f, Ease.EaseInExpo);
        host.Frame();
        Assert.NotEqual(new Vector2(-1000f, 0f), rect.Offset);
        // One frame above and nine here make 10 x 0.05 = 0.5, the whole move.
        host.Run(9);
        Assert.Equal(Vector2.Zero, rect.Offset);
    }

    [Fact]
    public void A_delayed_move_stays_still_for_its_delay_then_moves_for_its_time()
    {
        var (host, rect) = Scene();
        TweenManager.instance!.MoveUI(rect.Owner, new Vector3(0f, 23f, 0f), 0.5f, 0.8f, Ease.Spring);
        // 15 frames are 0.75, just short of the delay; 18 are 0.9, inside the move; 28 are 1.4,
        // past its end at 1.3.
        host.Run(15);
        Assert.Equal(new Vector2(-1000f, 0f), rect.Offset);
        host.Run(3);
        Assert.NotEqual(new Vector2(-1000f, 0f), rect.Offset);
        host.Run(10);
        Assert.Equal(new Vector2(0f, 23f), rect.Offset);
    }

    [Fact]
    public void In_then_out_both_run_and_the_second_starts_from_where_the_first_left_it()
    {
        var (host, rect) = Scene();
        TweenManager.instance!.MoveUI(rect.Owner, new Vector3(0f, 82f, 0f), 0.5f, 0f, Ease.EaseInExpo);
        TweenManager.instance.MoveUI(rect.Owner, new Vector3(-1000f, 82f, 0f), 0.5f, 0.8f, Ease.EaseInExpo);

        host.Run(10);
        Assert.Equal(new Vector2(0f, 82f), rect.Offset);
        host.Run(5);
        Assert.Equal(new Vector2(0f, 82f), rect.Offset);
        // 18 frames in all, 0.1 into the second move. X strictly between the ends shows it set out
        // from 0, where the first move stopped, and not from -1000.
        host.Run(3);
        Assert.True(rect.Offset.X is < 0f and > -1000f);
        Assert.Equal(82f, rect.Offset.Y);
        host.Run(10);
        Assert.Equal(new Vector2(-1000f, 82f), rect.Offset);
    }

    [Fact]
    public void ScaleUp_scales_to_x_and_y_and_drops_z()
    {
        var (host, rect) = Scene();
        TweenManager.instance!.ScaleUp(rect, new Vector3(2f, 3f, 9f), 0.5f, 0.1f, Ease.Linear);
        host.Run(14);
        Assert.Equal(new Vector2(2f, 3f), rect.Scale);
        // The target's Z was 9, so a Z still at 1 shows that it was ignored.
        Assert.Equal(1f, rect.Transform.LocalScale.Z);
    }

    [Fact]
    public void A_second_tween_helper_in_a_later_scene_removes_itself()
    {
        var (host, _) = Scene();
        var first = TweenManager.instance!;
        Scenes.Load("TweenTestScene");
        host.Run(2);

        Assert.Same(first, TweenManager.instance);
        Assert.False(first.IsDestroyed);
        // The panel is looked up again because the one from Scene belongs to the scene loaded
        // first, while the manager from that scene has outlived it.
        var rect = Find("Panel").Get<Placement>()!;
        first.MoveUI(rect.Owner, Vector3.Zero, 0.5f, 0f, Ease.Spring);
        host.Run(12);
        Assert.Equal(Vector2.Zero, rect.Offset);
    }
}
