/*
 * Steps a TiltRamp at 60 frames a second and checks how many steps held or released keys take to
 * bring the tilt to a given value, and what a stick does to it.
 */
using Quillmoss.Desktop;
using Xunit;

namespace Quillmoss.Tests.Desktop;

public sealed class TiltRampTests
{
    private const float Dt = 1f / 60f;

    /// <summary>
    /// Moves the ramp on and returns the first step, counted from 1, that lands exactly on target;
    /// the -1 after 600 steps lies outside each range asserted below.
    /// </summary>
    private static int FramesUntil(TiltRamp ramp, int direction, float stick, float target)
    {
        for (var frame = 1; frame <= 600; frame++)
        {
            if (ramp.Step(direction, stick, Dt) == target)
            {
                return frame;
            }
        }

        return -1;
    }

    [Theory]
    [InlineData(1, 1f)]
    [InlineData(-1, -1f)]
    public void Holding_a_side_ramps_to_full_tilt_in_a_quarter_second_and_letting_go_returns_to_level(int side, float full)
    {
        var ramp = new TiltRamp();
        Assert.Equal(full * TiltRamp.Rate * Dt, ramp.Step(side, 0f, Dt), 5);

        // A quarter second is 15 frames and one is already spent, leaving about 14.
        Assert.InRange(FramesUntil(ramp, side, 0f, full), 13, 15);
        Assert.Equal(full, ramp.Step(side, 0f, Dt)); // held: stays at full, never beyond
        Assert.InRange(FramesUntil(ramp, 0, 0f, 0f), 14, 16);
    }

    [Fact]
    public void Switching_sides_swings_through_level_to_the_other_side()
    {
        var ramp = new TiltRamp();
        FramesUntil(ramp, 1, 0f, 1f);
        // From 1 to -1 is twice the way, so about 30 frames.
        Assert.InRange(FramesUntil(ramp, -1, 0f, -1f), 29, 31);
    }

    [Theory]
    [InlineData(0.1f, 0f)]   // inside the dead zone the keys rule
    [InlineData(0.6f, 0.6f)]
    [InlineData(-1.4f, -1f)]
    public void A_gamepad_stick_outside_its_dead_zone_sets_the_tilt(float stick, float expected)
    {
        var ramp = new TiltRamp();
        Assert.Equal(expected, ramp.Step(0, stick, Dt), 5);
    }
}
