using Xunit;

namespace Quillmoss.Tests.Run;

public sealed class HudNumbersTests
{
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

    [Theory]
    [InlineData(HudNumbers.MetresFrom - 1, "-2001m")]
    [InlineData(HudNumbers.MetresFrom, "-2000m")]
    [InlineData(-1000, "-1000m")]
    [InlineData(0, "0m")]
    [InlineData(HudNumbers.MetresUpTo, "500m")]
    [InlineData(HudNumbers.MetresUpTo + 1, "501m")]
    public void Metres_read_the_same_inside_and_past_the_ready_made_ones(int value, string text) =>
        Assert.Equal(text, HudNumbers.Metres(value));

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
        var first = HudNumbers.Of(23_456);
        var before = GC.GetAllocatedBytesForCurrentThread();
        var again = HudNumbers.Of(23_456);
        var neighbour = HudNumbers.Of(23_457);

        Assert.Same(first, again);
        Assert.Equal("23457", neighbour);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
