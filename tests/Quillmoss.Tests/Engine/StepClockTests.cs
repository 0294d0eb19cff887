/*
 * Checks how StepClock turns uneven frame lengths into whole fixed steps, and how
 * GameLoop.WindowFrame uses that count to advance the game and draw. Due takes a frame's length in
 * seconds, returns the steps to run and carries the remainder into the next call, so the order of
 * calls matters and each test makes its own clock.
 */
using Quillmoss.Platform.Hosting;
using Quillmoss.Platform.Loop;
using Xunit;

namespace Quillmoss.Tests.Engine;

public sealed class StepClockTests
{
    private const float Step = StepClock.StepSeconds;

    /// <summary>
    /// With steps of about 16.67 ms, 10 ms frames add up as 10 (none), 20 (one, 3.33 left), 13.33
    /// (none), 23.33 (one). In the last row the negative frame must not eat into the next: 11.67 ms
    /// would give no step.
    /// </summary>
    [Theory]
    // Frame lengths in milliseconds, and the steps each frame runs.
    [InlineData(new[] { 16.6667, 16.6667, 16.6667 }, new[] { 1, 1, 1 })]
    [InlineData(new[] { 33.3333, 33.3333 }, new[] { 2, 2 })]
    [InlineData(new[] { 6.9444, 6.9444, 6.9444, 6.9444, 6.9444 }, new[] { 0, 0, 1, 0, 1 })]
    [InlineData(new[] { 10.0, 10.0, 10.0, 10.0 }, new[] { 0, 1, 0, 1 })]
    [InlineData(new[] { 0.0, -5.0, 16.6667 }, new[] { 0, 0, 1 })]
    public void Frames_of_any_length_add_up_to_whole_steps(double[] frameMs, int[] steps)
    {
        var clock = new StepClock();
        var got = new int[frameMs.Length];
        for (var i = 0; i < frameMs.Length; i++)
        {
            got[i] = clock.Due(frameMs[i] / 1000.0);
            Assert.InRange(clock.Blend, 0f, 1f);
        }

        Assert.Equal(steps, got);
    }

    [Fact]
    public void A_half_second_stall_runs_only_the_cap_of_steps_and_drops_the_rest()
    {
        var clock = new StepClock();
        // A whole step first leaves nothing carried over, so the dropped time below comes from the
        // stall alone.
        Assert.Equal(1, clock.Due(Step));

        Assert.Equal(StepClock.MaxStepsPerFrame, clock.Due(0.5));
        Assert.Equal(0.5 - StepClock.MaxStepsPerFrame * Step, clock.Dropped, 6);
        // The dropped time is not owed later: the next ordinary frame runs one step, not a burst.
        Assert.Equal(1, clock.Due(Step));
        Assert.Equal(1, clock.Due(Step));
    }

    [Fact]
    public void The_window_frame_of_a_stall_steps_the_cap_and_draws_once_after_the_last_step()
    {
        _ = new HeadlessHost();
        var clock = new StepClock();
        var draws = new List<int>();
        // Records the frame number at the moment of drawing, so a single entry equal to the cap
        // proves one draw, after the last step.
        Action draw = () => draws.Add(Clock.Frame);

        Assert.Equal(StepClock.MaxStepsPerFrame, GameLoop.WindowFrame(clock, 0.5, draw));
        Assert.Equal(StepClock.MaxStepsPerFrame, Clock.Frame);
        Assert.Equal(StepClock.MaxStepsPerFrame * Step, Clock.Now, 4);
        Assert.Equal(new[] { StepClock.MaxStepsPerFrame }, draws);

        // A frame too short for a step still draws, further along the same step.
        var before = clock.Blend;
        Assert.Equal(0, GameLoop.WindowFrame(clock, Step * 0.4, draw));
        Assert.Equal(StepClock.MaxStepsPerFrame, Clock.Frame);
        Assert.Equal(2, draws.Count);
        Assert.True(Clock.DrawBlend > before);
    }

    /// <summary>
    /// Each row breaks one argument only: a zero step with a good cap, then a good step with a zero
    /// cap.
    /// </summary>
    [Theory]
    [InlineData(0f, 5)]
    [InlineData(1f / 60f, 0)]
    public void A_clock_without_a_positive_step_or_cap_is_refused(float step, int cap)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => new StepClock(step, cap));
    }
}
