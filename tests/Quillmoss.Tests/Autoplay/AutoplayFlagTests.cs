/*
 * Checks how command lines are split between two programs: the game reads its words through
 * OptionParser, the tools program through ToolParser, and a bad line raises OptionError in either
 * parser. The last test goes through the game's real entry point instead of a parser, because it
 * needs the exit code and what is printed to the error stream.
 */
using Quillmoss.Desktop;
using Quillmoss.Tools;
using Xunit;

namespace Quillmoss.Tests.Autoplay;

/// <summary>The autoplay and soak flags of the game, and the tools program's flags.</summary>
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
    public void The_tools_are_read_by_the_tools_program()
    {
        Assert.Equal("--bench", ToolParser.Parse(new[] { "--bench", "--seed", "3" }).Tool);
        Assert.Equal(1000, ToolParser.Parse(new[] { "--fuzz-save", "1000" }).FuzzInputs);
        Assert.Equal("/tmp/x", ToolParser.Parse(new[] { "--check-save", "/tmp/x" }).CheckDir);
        var balance = ToolParser.Parse(new[] { "--balance", "--balance-quick", "--runs", "4" });
        Assert.True(balance.BalanceQuick);
        Assert.Equal(4, balance.Runs);
    }

    [Theory]
    [InlineData("--runs", "0")]
    [InlineData("--runs", "many")]
    public void A_wrong_value_is_refused(string flag, string value)
    {
        Assert.Throws<OptionError>(() => OptionParser.Parse(new[] { flag, value }));
    }

    [Theory]
    [InlineData("--fuzz-save -5", "--fuzz-save")]
    [InlineData("--check-save=", "--check-save")]
    [InlineData("--bench --balance", "two tools")]
    [InlineData("--seed 4", "name a tool")]
    [InlineData("--bench --balance-quick", "--balance-quick")]
    [InlineData("--autoplay", "--autoplay")]
    public void The_tools_program_refuses_a_wrong_line_naming_what_is_wrong(string line, string says)
    {
        // Splitting at spaces turns one string into the argument array: "--fuzz-save -5" becomes a
        // flag and its value, while "--check-save=" stays one argument whose value after the sign
        // is empty.
        var error = Assert.Throws<OptionError>(() => ToolParser.Parse(line.Split(' ')));

        Assert.Contains(says, error.Message);
    }

    [Theory]
    [InlineData("--bench")]
    [InlineData("--balance")]
    [InlineData("--balance-quick")]
    [InlineData("--fuzz-save")]
    [InlineData("--check-save")]
    [InlineData("--demo")]
    public void The_game_sends_a_tool_flag_to_the_tools_program_in_one_line_and_exit_2(string flag)
    {
        var err = new StringWriter();
        var old = Console.Error;
        // Console.Error belongs to the whole process, so the finally block must put the old writer
        // back even if Main throws; otherwise later tests would write into this one.
        Console.SetError(err);
        int code;
        try
        {
            code = Quillmoss.Desktop.Program.Main(new[] { flag, "1" });
        }
        finally
        {
            Console.SetError(old);
        }

        Assert.Equal(2, code);
        var line = Assert.Single(err.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(flag + " moved", line);
        Assert.Contains("tools/Quillmoss.Tools", line);
        // The trailing space makes the match exact: "--balance " is not found inside
        // "--balance-quick", so one flag cannot stand in for the other.
        Assert.DoesNotContain(flag + " ", OptionParser.HelpText());
    }
}
