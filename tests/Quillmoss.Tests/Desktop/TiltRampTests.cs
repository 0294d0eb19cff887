/*
 * Checks how TiltRamp turns a stick reading into a tilt: 0.1 gives 0, 0.6 passes unchanged, -1.4
 * is held at -1, and letting go leaves no lean behind.
 */
using Quillmoss.Desktop;
using Xunit;

namespace Quillmoss.Tests.Desktop;

public sealed class TiltRampTests
{
    [Theory]
    [InlineData(0.1f, 0f)]
    [InlineData(0.6f, 0.6f)]
    [InlineData(-1.4f, -1f)]
    public void A_gamepad_stick_outside_its_dead_zone_sets_the_tilt(float stick, float expected)
    {
        var ramp = new TiltRamp();
        Assert.Equal(expected, ramp.Step(stick), 5);
    }

    [Fact]
    public void A_stick_let_go_from_full_lean_is_level_on_the_next_frame()
    {
        var ramp = new TiltRamp();
        ramp.Step(1f);
        Assert.Equal(0f, ramp.Step(0.05f));
    }
}
