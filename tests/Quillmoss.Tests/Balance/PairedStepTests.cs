/*
 * Tests the paired comparison PairedShift.Of and the step judge BalanceSteps.Judge on generated
 * runs instead of played ones. Run makes the record for index k out of Uniform's repeatable
 * values, so no test depends on chance or on test order. Two rows share the large road part at
 * equal k and differ only by gain and noise, which is what makes pairing by index meaningful. The
 * Judge test starts with empty lists and lets Grower fill them on request.
 */
using Quillmoss.Autoplay;
using Quillmoss.Tools;
using Xunit;

namespace Quillmoss.Tests.Balance;

/// <summary>The upgrade steps' paired comparison on made-up rows: a step that helps passes, a tie and a drop fail.</summary>
public sealed class PairedStepTests
{
    private static readonly BalanceRow Level1 = new(BalanceSession.Expert, 0, 0, 1);
    private static readonly BalanceRow Level2 = new(BalanceSession.Expert, 0, 0, 2);

    /// <summary>Run k of a row: a run length that swings widely from road to road, shifted by the row's gain and a little noise of its own.</summary>
    private static RunRecord Run(int k, float gain, float noise, int salt)
    {
        // Stream 0 is common to both rows, so the road part of up to 150 s cancels when runs of
        // equal k are subtracted. With gain 6 and noise 4 the difference stays between -2 and 14
        // s.
        var seconds = 40f + Uniform(k, 0) * 150f + gain + (Uniform(k, salt) * 2f - 1f) * noise;
        return new RunRecord { seconds = seconds, distance = (int)(seconds * 60f), score = (int)(seconds * 200f) };
    }

    /// <summary>A value in [0, 1) of its own for each run and stream (neighbouring seeds of <see cref="Random"/> draw alike).</summary>
    private static float Uniform(int k, int stream)
    {
        // Four slots per run keep streams 0 to 3 apart; a stream of 4 would repeat stream 0 of the
        // next run.
        var x = unchecked((ulong)(k * 4 + stream) * 0x9E3779B97F4A7C15UL);
        x = unchecked((x ^ (x >> 30)) * 0xBF58476D1CE4E5B9UL);
        x = unchecked((x ^ (x >> 27)) * 0x94D049BB133111EBUL);
        x ^= x >> 31;
        // The 24 bits that remain fit a float exactly, so the largest quotient stays just below 1.
        return (x >> 40) / (float)(1UL << 24);
    }

    private static Dictionary<BalanceRow, List<RunRecord>> Rows(float gain, float noise) => new()
    {
        [Level1] = new List<RunRecord>(),
        [Level2] = new List<RunRecord>(),
    };

    /// <summary>
    /// The count is a total, not an increment: runs already in the list stay at their index, so
    /// pairs survive a further look. Each request is noted in asked.
    /// </summary>
    private static Action<BalanceRow, int> Grower(Dictionary<BalanceRow, List<RunRecord>> runs, float gain, float noise, List<int> asked) => (row, count) =>
    {
        asked.Add(count);
        var list = runs[row];
        while (list.Count < count)
        {
            list.Add(row == Level2 ? Run(list.Count, gain, noise, 2) : Run(list.Count, 0f, noise, 1));
        }
    };

    [Theory]
    [InlineData(6f, 4f, true, false)]
    [InlineData(0f, 0f, false, false)]
    [InlineData(0f, 4f, false, false)]
    [InlineData(-6f, 4f, false, true)]
    public void A_shift_rises_only_when_its_lower_bound_is_above_zero(float gain, float noise, bool rises, bool drops)
    {
        var before = new List<float>();
        var after = new List<float>();
        for (var k = 0; k < 60; k++)
        {
            before.Add(Run(k, 0f, noise, 1).seconds);
            after.Add(Run(k, gain, noise, 2).seconds);
        }

        var shift = PairedShift.Of(before, after, BalanceSteps.Z);

        Assert.Equal(60, shift.Pairs);
        Assert.Equal(rises, shift.Rises);
        Assert.Equal(drops, shift.Drops);
        // A single difference can stray from the gain by up to twice the noise, but 60 of them
        // together must land within one. Without noise or gain both lists are identical and the
        // estimate has to be exactly 0.
        Assert.InRange(shift.Estimate, gain - noise, gain + noise);
    }

    [Fact]
    public void A_run_length_swinging_more_than_the_gain_still_shows_it_because_the_runs_are_paired()
    {
        var before = new List<float>();
        var after = new List<float>();
        for (var k = 0; k < 60; k++)
        {
            before.Add(Run(k, 0f, 1f, 1).seconds);
            // Noise of 1 on each side leaves every paired difference between 0 and 4 s, although
            // the runs themselves spread over 150 s.
            after.Add(Run(k, 2f, 1f, 2).seconds);
        }

        Assert.True(PairedShift.Of(before, after, BalanceSteps.Z).Rises);
        // Unpaired, the same rows say nothing: the later row's runs against the earlier row's runs of other roads.
        after.Reverse();
        Assert.False(PairedShift.Of(before, after, BalanceSteps.Z).Rises);
    }

    [Fact]
    public void Too_few_pairs_give_no_bound_at_all()
    {
        // Both differences are 4 s, a perfect agreement, yet two pairs must not count as proof.
        var shift = PairedShift.Of(new[] { 1f, 2f }, new[] { 5f, 6f }, BalanceSteps.Z);

        Assert.False(shift.Rises);
        Assert.Equal(float.NegativeInfinity, shift.Lower);
    }

    [Theory]
    [InlineData(8f, 1f, true, 1)]
    [InlineData(-8f, 1f, false, 1)]
    [InlineData(0f, 3f, false, BalanceSteps.Looks)]
    [InlineData(1.5f, 4f, true, 2)]
    public void An_undecided_step_is_given_twice_the_runs_up_to_the_last_look(float gain, float noise, bool raises, int looks)
    {
        var runs = Rows(gain, noise);
        var asked = new List<int>();

        var steps = BalanceSteps.Judge(new[] { Level1, Level2 }, runs, Grower(runs, gain, noise, asked), 10);

        var step = Assert.Single(steps);
        Assert.Equal(raises, step.Raises);
        // Ten runs double with each further look: one look ends at 10 pairs, two at 20.
        Assert.Equal(10 << (looks - 1), step.Seconds.Pairs);
        Assert.Equal(10 << (looks - 1), asked[^1]);
        var missed = BalanceTargets.Check(new List<(BalanceRow row, BalanceFigures figures)>(), new List<BalanceProgression.Outcome>(), steps);
        Assert.Equal(raises, !missed.Exists(m => m.Contains("level 2 over expert Sunny Highway Pebble level 1: ", StringComparison.Ordinal)
            && m.Contains(" s (", StringComparison.Ordinal) && m.Contains("is not shown above 0 in " + step.Seconds.Pairs + " paired runs", StringComparison.Ordinal)));
    }
}
