/*
 * Pins down the command line: the defaults, each form a value may take, and the lines that must be
 * refused. Most tests call OptionParser.Parse directly and read the options or the OptionError it
 * throws. The last one goes through Program.Main to see the error and the help text turned into
 * exit codes and console output.
 */
using Quillmoss.Desktop;
using Xunit;

namespace Quillmoss.Tests.Desktop;

public sealed class OptionParserTests
{
    [Fact]
    public void With_no_flags_the_game_opens_a_1280_by_720_window_with_demo_ads()
    {
        var o = OptionParser.Parse(Array.Empty<string>());

        Assert.False(o.Headless);
        Assert.Null(o.Frames);
        Assert.Null(o.DataDir);
        Assert.Equal((1280, 720), (o.WindowWidth, o.WindowHeight));
        Assert.Equal("demo", o.Ads);
    }

    [Fact]
    public void Every_flag_is_read_with_its_value()
    {
        // Values come both as the next argument and joined with an equals sign, as in --ads=none.
        // The -4 shows that a leading minus after --seed is read as a value and not as a flag.
        var o = OptionParser.Parse(new[]
        {
            "--data-dir", "/tmp/q", "--headless", "--frames", "60", "--seed", "-4", "--window", "800x480",
            "--fullscreen", "--ads=none", "--dev",
        });
        // Parsed on its own with a frame count, because --screenshot without --frames is among the
        // refused lines below.
        var window = OptionParser.Parse(new[] { "--frames", "2", "--screenshot", "shot.png" });

        Assert.Equal("/tmp/q", o.DataDir);
        Assert.True(o.Headless && o.Fullscreen && o.Dev);
        Assert.Equal(60, o.Frames);
        Assert.Equal(-4, o.Seed);
        Assert.Equal((800, 480), (o.WindowWidth, o.WindowHeight));
        Assert.Equal("shot.png", window.Screenshot);
        Assert.Equal("none", o.Ads);
    }

    [Theory]
    [InlineData("--bogus", "--bogus")]
    [InlineData("-frames", "-frames")]
    [InlineData("--frames", "--frames")]
    [InlineData("--frames 0", "--frames")]
    [InlineData("--frames ten", "--frames")]
    [InlineData("--seed 1.5", "--seed")]
    [InlineData("--window 1280", "--window")]
    [InlineData("--window 12x7", "--window")]
    [InlineData("--window -1280x720", "--window")]
    [InlineData("--ads adsy", "--ads")]
    [InlineData("--autoplay --profile pro", "--profile")]
    [InlineData("--profile novice", "--profile")]
    [InlineData("--headless=yes", "--headless")]
    [InlineData("--data-dir=", "--data-dir")]
    [InlineData("--screenshot a.png", "--screenshot")]
    [InlineData("--autoplay --mode sprint", "--mode")]
    [InlineData("--mode endless", "--mode")]
    public void A_wrong_flag_or_value_is_refused_naming_the_flag(string line, string named)
    {
        // Splitting at spaces makes "--data-dir=" one argument with an empty value, and a lone
        // "--frames" a flag with nothing after it.
        var error = Assert.Throws<OptionError>(() => OptionParser.Parse(line.Split(' ')));
        Assert.Contains(named, error.Message);
        // The message has to fit the single stderr line that the program test below counts.
        Assert.DoesNotContain('\n', error.Message);
    }

    [Fact]
    public void The_program_exits_2_with_one_line_on_a_wrong_flag_and_0_on_help()
    {
        var err = new StringWriter();
        var output = new StringWriter();
        var oldErr = Console.Error;
        var oldOut = Console.Out;
        Console.SetError(err);
        Console.SetOut(output);
        try
        {
            Assert.Equal(2, Program.Main(new[] { "--frames", "x" }));
            Assert.Equal(0, Program.Main(new[] { "--help" }));
        }
        finally
        {
            Console.SetError(oldErr);
            Console.SetOut(oldOut);
        }

        var lines = err.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // Both runs write to the same stderr writer, so one line in all also proves that --help
        // wrote nothing there.
        Assert.Single(lines);
        Assert.Contains("--frames", lines[0]);
        // The flags come from the parser's own list, so a flag added there without a mention in
        // the help fails here.
        foreach (var flag in OptionParser.Flags)
        {
            Assert.Contains(flag.name, output.ToString());
        }
    }
}
