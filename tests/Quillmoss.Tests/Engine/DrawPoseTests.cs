/*
 * Checks Transform.GetDrawPose, which mixes the pose before the last step with the one after it by
 * a blend from 0 to 1. Mover shifts and turns its object by a fixed amount per step, so the
 * expected pose can be worked out by hand. The method's result tells whether the pose was blended:
 * it is false where the object is drawn just where it stands.
 */
using System.Numerics;
using Quillmoss.Platform.Hosting;
using Quillmoss.Platform.Objects;
using Xunit;

namespace Quillmoss.Tests.Engine;

/// <summary>What the window draws between two steps: moving things part way along their last step, jumps at once.</summary>
public sealed class DrawPoseTests
{
    private sealed class Mover : Behaviour
    {
        public Vector3 perStep;
        public float turnPerStep;

        protected override void OnFrame()
        {
            Transform.Position += perStep;
            if (turnPerStep != 0f)
            {
                Transform.Rotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, turnPerStep);
            }
        }
    }

    private static (HeadlessHost host, Mover mover) Moving(Vector3 perStep, float turnPerStep = 0f)
    {
        var host = new HeadlessHost();
        var mover = new SceneObject("mover").Attach<Mover>();
        mover.perStep = perStep;
        mover.turnPerStep = turnPerStep;
        // Three steps, so the last one runs from two to three times perStep.
        host.Run(3);
        return (host, mover);
    }

    [Theory]
    [InlineData(0f, 2f)]
    [InlineData(0.25f, 2.5f)]
    [InlineData(0.5f, 3f)]
    [InlineData(1f, 4f)]
    public void A_moving_object_is_drawn_part_way_along_its_last_step(float blend, float z)
    {
        var (_, mover) = Moving(new Vector3(0f, 0f, 2f));
        Assert.Equal(6f, mover.Transform.Position.Z);

        mover.Transform.GetDrawPose(blend, out var at, out _);

        // The last step went from Z 4 to 6, so a blend of 0.25 gives 4.5; the z column is written
        // 2 lower, which is added back here.
        Assert.Equal(z + 2f, at.Z, 4);
    }

    [Fact]
    public void A_turning_object_is_drawn_part_way_through_its_last_turn()
    {
        var (_, mover) = Moving(Vector3.Zero, turnPerStep: 0.2f);

        mover.Transform.GetDrawPose(0.5f, out _, out var turn);

        // Three turns of 0.2 end at 0.6 and the last began at 0.4, so half way is 0.5.
        var expected = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.5f);
        // A quaternion and its negative are the same rotation, hence Abs. The limit is tight
        // enough to reject both ends of the step, whose dot with the middle is about 0.9988.
        Assert.True(MathF.Abs(Quaternion.Dot(expected, Quaternion.Normalize(turn))) > 0.9999f);
    }

    [Fact]
    public void A_child_is_drawn_along_with_its_moving_parent()
    {
        var (host, mover) = Moving(new Vector3(1f, 0f, 0f));
        var child = new SceneObject("child");
        child.Transform.SetParent(mover.Transform, worldPositionStays: false);
        child.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        host.Run(2);

        Assert.True(child.Transform.GetDrawPose(0.5f, out var at, out _));

        // The parent went from X 3 to 5 in two steps, so half of the last is 4.5; the child adds
        // its own Y of 1.
        Assert.Equal(new Vector3(4.5f, 1f, 0f), at);
    }

    [Fact]
    public void Things_the_last_step_did_not_move_jumped_or_showed_again_are_drawn_where_they_are()
    {
        var (host, mover) = Moving(new Vector3(0f, 0f, 1f));
        var still = new SceneObject("still");
        still.Transform.Position = new Vector3(5f, 0f, 0f);
        host.Run(2);

        Assert.False(still.Transform.GetDrawPose(0.5f, out var stillAt, out _));
        Assert.Equal(new Vector3(5f, 0f, 0f), stillAt);

        // A step longer than TeleportDistance counts as a jump, and blending it would draw the
        // object in places it never was.
        mover.perStep = new Vector3(0f, 0f, Transform.TeleportDistance + 1f);
        host.Frame();
        Assert.False(mover.Transform.GetDrawPose(0.5f, out var jumped, out _));
        Assert.Equal(mover.Transform.Position, jumped);

        mover.perStep = new Vector3(0f, 0f, 1f);
        // Hidden for a whole step, then shown and moved with no step after it, so there is no last
        // step to blend along.
        mover.Owner.SetActivated(false);
        host.Frame();
        mover.Owner.SetActivated(true);
        mover.Transform.Position += new Vector3(0f, 0f, 3f);
        Assert.False(mover.Transform.GetDrawPose(0.5f, out var shown, out _));
        Assert.Equal(mover.Transform.Position, shown);
    }
}
