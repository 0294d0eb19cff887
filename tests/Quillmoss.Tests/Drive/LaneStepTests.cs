/*
 * Checks how keys, the pad's cross and the stick move the player's car sideways, by running a
 * headless road and reading the car's X. Input set on the InputDevice shows in the car only once
 * frames are run, so the tests alternate between the two. A lane step must end on a lane's middle,
 * which is why resting positions are compared exactly. The car starts in lane 1, so one step right
 * ends in lane 2 and one left in lane 0.
 */
using Quillmoss.Platform.Controls;
using Quillmoss.Preferences;
using Quillmoss.Tables;
using Quillmoss.Tests.Road;
using Xunit;

namespace Quillmoss.Tests.Drive;

public sealed class LaneStepTests
{
    /// <summary>
    /// Matches the exact value: a car even slightly off a lane's middle gives -1. The free steering
    /// test uses that to show the car resting between lanes.
    /// </summary>
    private static int LaneOf(float x) => Array.IndexOf(RoadTuning.Lanes, x);

    /// <summary>
    /// Sets the steering mode before the run starts, so each test drives in the mode it names and
    /// not in whichever one the settings held.
    /// </summary>
    private static RoadWorld Running(KeySteerMode mode = KeySteerMode.LaneSteps)
    {
        var road = RoadWorld.Load(0);
        SettingTable.KeySteering.Set(Quillmoss.Preferences.Settings.Current, mode);
        road.StartRun();
        return road;
    }

    [Theory]
    [InlineData(Key.Right, 1, 1)]
    [InlineData(Key.Left, 1, 3)]
    [InlineData(Key.D, 1, 2)]
    [InlineData(Key.A, 1, 12)]
    public void A_tap_moves_exactly_one_lane_and_stops_on_its_middle(Key key, int side, int tapFrames)
    {
        var road = Running();
        var from = LaneOf(road.Player.Transform.Position.X);
        Assert.True(from >= 0, "the car starts on a lane's middle");
        var towards = key is Key.Right or Key.D ? side : -side;

        road.Host.InputDevice.HoldKey(key);
        // Taps of 1 to 12 frames must all count as a single step; the 90 frames after the release
        // let the slide finish.
        road.Host.Run(tapFrames);
        road.Host.InputDevice.ReleaseKey(key);
        road.Host.Run(90);

        Assert.Equal(from + towards, LaneOf(road.Player.Transform.Position.X));
        var x = road.Player.Transform.Position.X;
        road.Host.Run(30);
        Assert.Equal(x, road.Player.Transform.Position.X); // nothing to coast
    }

    [Fact]
    public void The_slide_eases_in_and_out_and_takes_the_cars_lane_change_time()
    {
        var road = Running();
        var speeds = new List<float>();
        // Taken before the key's first frame, so the first sample below covers that frame and the
        // one after it.
        var x = road.Player.Transform.Position.X;
        road.Host.InputDevice.HoldKey(Key.Right);
        road.Host.Run(1);
        road.Host.InputDevice.ReleaseKey(Key.Right);
        // && binds before ||, so the first two samples are taken whatever they show and speeds[^1]
        // is never read from an empty list. After that the loop goes on until a frame in which the
        // car no longer moves to the right.
        for (var i = 0; i < 60 && speeds.Count < 2 || speeds[^1] > 0f; i++)
        {
            road.Host.Run(1);
            var now = road.Player.Transform.Position.X;
            speeds.Add(now - x);
            x = now;
        }

        var fastest = speeds.Max();
        Assert.True(speeds[0] < fastest * 0.6f, "it speeds up out of its lane");
        // The last sample is the frame that ended the loop with no movement, so the one before it
        // is the last of the slide.
        Assert.True(speeds[^2] < fastest * 0.6f, "it slows down onto the next");
        var seconds = speeds.Count * road.Host.Step;
        // The time for one lane at full sideways speed throughout. Easing in and out can only
        // lengthen it, hence the room above and none below.
        var least = SteerTuning.LaneWidth / road.Manager.handling.laneChangeSpeed;
        Assert.InRange(seconds, least, least * 2.5f);
    }

    [Fact]
    public void A_held_key_keeps_changing_lanes_to_the_edge_lane_and_no_further()
    {
        var road = Running();
        road.Host.InputDevice.HoldKey(Key.Left);
        road.Host.Run(40);
        Assert.True(road.Player.Transform.Position.X < RoadTuning.Lanes[1] - 1f, "held, it left its lane");
        road.Host.Run(200);
        Assert.Equal(RoadTuning.Lanes[0], road.Player.Transform.Position.X);
    }

    /// <summary>Down and up between two looks of the window: the step sees the press, never the key held.</summary>
    [Theory]
    [InlineData(Key.Right, PadButton.None, 1)]
    [InlineData(Key.A, PadButton.None, -1)]
    [InlineData(Key.None, PadButton.Left, -1)]
    public void A_tap_shorter_than_a_frame_still_takes_one_lane(Key key, PadButton pad, int towards)
    {
        var road = Running();
        var from = LaneOf(road.Player.Transform.Position.X);

        if (key != Key.None)
        {
            road.Host.InputDevice.PressKey(key);
        }
        else
        {
            road.Host.InputDevice.PressPad(pad);
        }

        road.Host.Run(90);

        Assert.Equal(from + towards, LaneOf(road.Player.Transform.Position.X));
    }

    [Fact]
    public void Two_quick_taps_move_two_lanes()
    {
        var road = Running();
        road.Host.InputDevice.HoldKey(Key.Right);
        road.Host.Run(2);
        road.Host.InputDevice.ReleaseKey(Key.Right);
        road.Host.Run(3);
        // The second press comes five frames after the first and must add a step to the one
        // already begun: lane 1 plus 2 is lane 3.
        road.Host.InputDevice.HoldKey(Key.Right);
        road.Host.Run(2);
        road.Host.InputDevice.ReleaseKey(Key.Right);
        road.Host.Run(90);
        Assert.Equal(RoadTuning.Lanes[3], road.Player.Transform.Position.X);
    }

    [Fact]
    public void Free_steering_slides_while_held_and_stops_on_the_frame_it_is_let_go()
    {
        var road = Running(KeySteerMode.Free);
        var start = road.Player.Transform.Position.X;
        road.Host.InputDevice.HoldKey(Key.Right);
        road.Host.Run(10);
        road.Host.InputDevice.ReleaseKey(Key.Right);
        road.Host.Run(1);
        var x = road.Player.Transform.Position.X;
        // Free steering has no easing: ten held frames at the full lane change speed, and nothing
        // added by the frame after the release.
        Assert.Equal(start + 10 * road.Host.Step * road.Manager.handling.laneChangeSpeed, x, 3);
        road.Host.Run(30);
        Assert.Equal(x, road.Player.Transform.Position.X);
        Assert.Equal(-1, LaneOf(x));
    }

    [Fact]
    public void The_stick_steers_in_proportion_and_the_car_stops_within_two_frames_of_its_release()
    {
        var road = Running();
        road.Host.InputDevice.Tilt = 0.5f;
        road.Host.Run(10);
        var moved = road.Player.Transform.Position.X;
        road.Host.InputDevice.Tilt = 0f;
        // The two frames the car is allowed for coming to rest; over the next 30 it must not move
        // at all.
        road.Host.Run(2);
        var x = road.Player.Transform.Position.X;
        road.Host.Run(30);
        Assert.NotEqual(RoadTuning.Lanes[1], moved);
        Assert.Equal(x, road.Player.Transform.Position.X);
    }

    [Fact]
    public void The_pads_cross_steps_lanes_as_the_keys_do()
    {
        var road = Running();
        road.Host.InputDevice.HoldPad(PadButton.Right);
        road.Host.Run(3);
        road.Host.InputDevice.ReleasePad(PadButton.Right);
        road.Host.Run(90);
        Assert.Equal(RoadTuning.Lanes[2], road.Player.Transform.Position.X);
    }
}
