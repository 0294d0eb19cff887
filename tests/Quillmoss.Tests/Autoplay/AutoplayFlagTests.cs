using Quillmoss.Desktop;
using Xunit;

namespace Quillmoss.Tests.Autoplay;

/// <summary>The autoplay, soak and tool flags on the command line.</summary>
public sealed class AutoplayFlagTests
{
    [Fact]
    public void Autoplay_with_runs_frame_log_and_journal_is_read()
    {
        var o = OptionParser.Parse(new[] { "--headless", "--autoplay", "--runs", "3", "--frame-log", "f.csv", "--save-journal" });

        Assert.True(o.Autoplay);
        Assert.Equal(3, o.Runs);
        Assert.Equal("f.csv", o.FrameLog);
        Assert.True(o.SaveJournal);
    }

    [Theory]
    [InlineData("time")]
    [InlineData("endless")]
    [InlineData("free")]
    public void The_bot_s_way_to_play_is_read_by_its_word(string word)
    {
        Assert.Equal(word, OptionParser.Parse(new[] { "--autoplay", "--mode", word }).Mode);
    }

    [Fact]
    public void The_tools_are_read()
    {
        Assert.True(OptionParser.Parse(new[] { "--bench" }).Bench);
        Assert.Equal(1000, OptionParser.Parse(new[] { "--fuzz-save", "1000" }).FuzzSave);
        Assert.Equal("/tmp/x", OptionParser.Parse(new[] { "--check-save", "/tmp/x" }).CheckSave);
    }

    [Theory]
    [InlineData("--runs", "0")]
    [InlineData("--runs", "many")]
    [InlineData("--fuzz-save", "-5")]
    [InlineData("--check-save", "")]
    public void A_wrong_value_is_refused(string flag, string value)
    {
        Assert.Throws<OptionError>(() => OptionParser.Parse(new[] { flag, value }));
    }
}
