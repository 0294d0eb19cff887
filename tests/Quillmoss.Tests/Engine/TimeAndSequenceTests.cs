/*
 * Checks scaled and unscaled time, the waits a sequence can yield, and the ranges of GameRandom.
 * Runner's sequences log to its steps list, or to a journal shared with the draw callback, and
 * stamp entries with Clock.Frame so a test can tell on which frame a wait ended. RunSequence runs
 * a sequence up to its first yield at once; later frames of the host resume it.
 */
using System.Collections;
using Quillmoss.Platform.Hosting;
using Quillmoss.Platform.Loop;
using Quillmoss.Platform.Objects;
using Xunit;

namespace Quillmoss.Tests.Engine;

public sealed class TimeAndSequenceTests
{
    private sealed class Runner : Behaviour
    {
        public readonly List<string> steps = new();

        public IEnumerator WaitSeconds(float seconds)
        {
            steps.Add("begin");
            yield return new WaitSeconds(seconds);
            steps.Add("after " + seconds + " at " + Clock.Frame);
        }

        public IEnumerator WaitFrame()
        {
            steps.Add("frame " + Clock.Frame);
            yield return null;
            steps.Add("frame " + Clock.Frame);
        }

        public IEnumerator EndOfFrame(List<string> journal)
        {
            yield return WaitFrameEnd.Instance;
            journal.Add("end of frame " + Clock.Frame);
        }

        public IEnumerator Until(Func<bool> condition)
        {
            yield return new WaitUntil(condition);
            steps.Add("condition met at " + Clock.Frame);
        }
    }

    private static Runner NewRunner() => new SceneObject("runner").Attach<Runner>();

    [Fact]
    public void TimeScaleZeroFreezesScaledTimeAndSecondWaitsButNotUnscaledTime()
    {
        var host = new HeadlessHost(step: 0.25f);
        var runner = NewRunner();
        runner.RunSequence(runner.WaitSeconds(0.5f));
        host.Frame();
        Clock.Scale = 0f;
        // Twenty frozen frames add 20 × 0.25 = 5 s to RealNow only, while the frame count still
        // climbs to 21.
        host.Run(20);

        Assert.Equal(0.25f, Clock.Now);
        Assert.Equal(5.25f, Clock.RealNow);
        Assert.Equal(0f, Clock.Delta);
        Assert.Equal(new[] { "begin" }, runner.steps);

        Clock.Scale = 1f;
        // Frame 22 brings scaled time to 0.5 s and ends the wait; the extra frame would expose a
        // second resume.
        host.Run(2);
        Assert.Equal(new[] { "begin", "after 0.5 at 22" }, runner.steps);
    }

    /// <summary>
    /// The expected frame is seconds divided by step, as 3 / 0.25 = 12. A step of 0.1 has no exact
    /// binary form, yet the wait must end on frame 5, not 6.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.25f, 2)]
    [InlineData(0.5f, 0.1f, 5)]
    [InlineData(3f, 0.25f, 12)]
    public void SecondWaitResumesOnTheFirstFrameItsTimeHasPassed(float seconds, float step, int expectedFrame)
    {
        var host = new HeadlessHost(step: step);
        var runner = NewRunner();
        runner.RunSequence(runner.WaitSeconds(seconds));
        // The three spare frames let a late resume be logged with its wrong frame number, rather
        // than leave steps[1] missing.
        host.Run(expectedFrame + 3);

        Assert.Equal($"after {seconds} at {expectedFrame}", runner.steps[1]);
    }

    [Fact]
    public void FrameWaitEndOfFrameAndConditionWaitsResumeWhereTheyShould()
    {
        var host = new HeadlessHost();
        var journal = new List<string>();
        var runner = NewRunner();
        host.Draw = () => journal.Add("draw " + Clock.Frame);
        var flag = false;
        // One frame before the sequences start makes them begin at frame 1 and puts "draw 1" first
        // in the journal, which Skip(1) passes over below.
        host.Frame();
        runner.RunSequence(runner.WaitFrame());
        runner.RunSequence(runner.EndOfFrame(journal));
        runner.RunSequence(runner.Until(() => flag));
        host.Frame();
        host.Frame();
        // Set between frames 3 and 4, so frame 4 is the first that can see it.
        flag = true;
        host.Frame();

        Assert.Equal(new[] { "frame 1", "frame 2", "condition met at 4" }, runner.steps);
        Assert.Equal(new[] { "draw 2", "end of frame 2" }, journal.Skip(1).Take(2));
    }

    [Fact]
    public void SequencesStopWhenTheirOwnerIsDestroyed()
    {
        var host = new HeadlessHost(step: 0.25f);
        var runner = NewRunner();
        runner.RunSequence(runner.WaitSeconds(0.5f));
        // The five frames that follow cover 1.25 s, well past the 0.5 s wait, so a surviving
        // sequence would have logged its second entry.
        SceneObject.Destroy(runner.Owner);
        host.Run(5);

        Assert.Equal(new[] { "begin" }, runner.steps);
        Assert.Equal(0, Sequences.Count);
    }

    [Fact]
    public void IntegerRangeNeverYieldsItsUpperBoundAndCoversTheRest()
    {
        GameRandom.SetSeed(7);
        var seen = new int[4];
        for (var i = 0; i < 4000; i++)
        {
            var v = GameRandom.Range(0, 3);
            Assert.InRange(v, 0, 2);
            seen[v]++;
        }

        // An even spread of 4000 draws is about 1333 each; the fixed seed keeps the counts the
        // same on every run.
        Assert.All(seen.Take(3), n => Assert.InRange(n, 1100, 1600));
        Assert.Equal(5, GameRandom.Range(5, 5));
        for (var i = 0; i < 1000; i++)
        {
            // The float range may return its upper bound, unlike the integer one.
            Assert.InRange(GameRandom.Range(2f, 3f), 2f, 3f);
        }
    }
}
