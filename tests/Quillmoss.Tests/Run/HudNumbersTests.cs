/*
 * Checks that the HUD's number texts read the same whether they come from the ready-made tables or
 * from beyond them, and that showing them costs no memory. Numbers past the plain table come from
 * NumberBlocks in blocks of 1000, with the next block prepared in the background and old ones
 * dropped. The allocation tests compare the thread's byte count before and after, so whatever has
 * to be built must be built before the first reading.
 */
using Quillmoss.Missions;
using Quillmoss.Platform.Services;
using Quillmoss.Services;
using Xunit;

namespace Quillmoss.Tests.Run;

public sealed class HudNumbersTests
{
    /// <summary>
    /// 9999 is the last ready-made number and 10000 the first beyond. The smallest int is among the
    /// cases because its positive counterpart does not fit in an int.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(HudNumbers.PlainUpTo, "9999")]
    [InlineData(HudNumbers.PlainUpTo + 1, "10000")]
    [InlineData(-1, "-1")]
    [InlineData(int.MinValue, "-2147483648")]
    [InlineData(15_636, "15636")]
    [InlineData(int.MaxValue, "2147483647")]
    public void Numbers_read_the_same_inside_and_past_the_ready_made_ones(int value, string text) =>
        Assert.Equal(text, HudNumbers.Of(value));

    /// <summary>
    /// The table runs from -2000 to 1000 with both ends included, and the cases step one past each
    /// end.
    /// </summary>
    [Theory]
    [InlineData(HudNumbers.MetresFrom - 1, "-2001m")]
    [InlineData(HudNumbers.MetresFrom, "-2000m")]
    [InlineData(-1000, "-1000m")]
    [InlineData(0, "0m")]
    [InlineData(HudNumbers.MetresUpTo, "1000m")]
    [InlineData(HudNumbers.MetresUpTo + 1, "1001m")]
    public void Metres_read_the_same_inside_and_past_the_ready_made_ones(int value, string text) =>
        Assert.Equal(text, HudNumbers.Metres(value));

    /// <summary>
    /// 83 s are one minute and 23 s. Minutes are not turned into hours, so the second after 99:59
    /// reads 100:00.
    /// </summary>
    [Theory]
    [InlineData(0, "0:00")]
    [InlineData(59, "0:59")]
    [InlineData(83, "1:23")]
    [InlineData(HudNumbers.ClockUpTo, "99:59")]
    [InlineData(HudNumbers.ClockUpTo + 1, "100:00")]
    public void Time_driven_reads_in_minutes_and_seconds_inside_and_past_the_ready_made_ones(int seconds, string text) =>
        Assert.Equal(text, HudNumbers.MinutesSeconds(seconds));

    /// <summary>
    /// 51 and -3 lie outside 0 to 50 and must still read as they are, neither cut to the range nor
    /// refused.
    /// </summary>
    [Theory]
    [InlineData(0, 50, "0/50")]
    [InlineData(50, 50, "50/50")]
    [InlineData(51, 50, "51/50")]
    [InlineData(-3, 50, "-3/50")]
    public void Progress_texts_read_the_same_inside_and_past_their_table(int done, int target, string text)
    {
        var progress = new ProgressText();
        Assert.Equal(text, progress.For(done, target));
        Assert.Equal(text, HudNumbers.Fraction(done, target));
    }

    [Fact]
    public void A_long_runs_distance_past_the_ready_made_numbers_is_made_once_per_block()
    {
        // Builds the block from 23000 to 23999, so the same number and its neighbour are both at
        // hand when the counting starts.
        var first = HudNumbers.Of(23_456);
        var before = GC.GetAllocatedBytesForCurrentThread();
        var again = HudNumbers.Of(23_456);
        var neighbour = HudNumbers.Of(23_457);

        Assert.Same(first, again);
        Assert.Equal("23457", neighbour);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void The_next_block_is_made_ahead_and_reached_without_allocating()
    {
        var blocks = new NumberBlocks();
        Assert.Equal("41500", blocks.Of(41_500));

        // Waits for the background work, so that whether block 42 is there does not depend on
        // timing.
        BackgroundWork.Flush();
        Assert.True(blocks.Holds(42));
        var before = GC.GetAllocatedBytesForCurrentThread();
        var text = blocks.Of(42_000);
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal("42000", text);
        Assert.Equal(0, bytes);
    }

    [Fact]
    public void Only_the_last_few_blocks_are_kept()
    {
        var blocks = new NumberBlocks();
        // Asks once in each block from 50 to 59, more than are kept, so block 50 must have been
        // dropped by the end.
        for (var value = 50_000; value < 60_000; value += 1000)
        {
            blocks.Of(value);
        }

        // The block made ahead on the worker lands before this looks; one it made too late must not push out a newer one.
        BackgroundWork.Flush();
        Assert.True(blocks.Holds(59));
        Assert.False(blocks.Holds(50));
        // A dropped block is no loss: asking for one of its numbers again still gives the right
        // text.
        Assert.Equal("50001", blocks.Of(50_001));
    }

    [Fact]
    public void The_last_block_ends_at_the_largest_number()
    {
        var blocks = new NumberBlocks();
        // The last block starts at 2147483000 and can hold only 648 numbers, up to 647; a full
        // thousand would run past the largest int.
        Assert.Equal("2147483647", blocks.Of(int.MaxValue));
        Assert.Equal("2147483000", blocks.Of(2_147_483_000));
    }
}
