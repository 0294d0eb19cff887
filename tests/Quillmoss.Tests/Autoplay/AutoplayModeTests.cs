using Quillmoss.Autoplay;
using Quillmoss.Ranks;
using Quillmoss.Tables;
using Xunit;

namespace Quillmoss.Tests.Autoplay;

/// <summary>The bot told a way to play presses it on the start panel; each mode ends its own way and keeps its own records.</summary>
public sealed class AutoplayModeTests
{
    [Theory]
    [InlineData(RunMode.TimeTrial)]
    [InlineData(RunMode.Endless)]
    [InlineData(RunMode.FreeRide)]
    public void The_bot_plays_a_run_of_the_mode_it_was_told_and_the_run_line_names_it(RunMode mode)
    {
        var settings = new AutoplaySettings { runs = 1, seed = 5, shopping = false, extras = false, reviveChance = 0, mode = mode, world = 0 };
        using var game = new AutoplayGame(settings);

        Assert.True(game.Play(), "the bot did not finish its run");

        Assert.Null(game.Bot.Failure);
        Assert.Empty(game.Problems());
        var run = Assert.Single(game.Bot.Runs);
        var word = RunModeTable.Of(mode).Word;
        Assert.Equal(word, run.mode);
        Assert.Contains("Sunny Highway " + word + " distance", run.Line("run 1"), StringComparison.Ordinal);
        Assert.Equal(mode, Garage.ModeOf(0));
        switch (mode)
        {
            case RunMode.TimeTrial:
                Assert.Equal(1, run.crashes + run.timeOuts);
                break;
            case RunMode.Endless:
                // No clock: only a crash ends it.
                Assert.Equal((1, 0), (run.crashes, run.timeOuts));
                break;
            case RunMode.FreeRide:
                Assert.Equal((0, 0, 1), (run.crashes, run.timeOuts, run.endedByBot));
                Assert.InRange(run.seconds, RunModeTable.Of(mode).BotEndsAfterSeconds - 1f, RunModeTable.Of(mode).BotEndsAfterSeconds + 2f);
                break;
        }

        for (var m = 0; m < RunModeTable.Rows.Length; m++)
        {
            var kept = m == (int)mode && RunModeTable.Rows[m].KeepsRecords ? 1 : 0;
            Assert.Equal(kept, Quillmoss.Ranks.Records.Tables[m].Of(0).Count);
        }
    }

    [Fact]
    public void A_coin_taken_in_the_step_the_bot_pauses_a_free_ride_is_in_its_ledger()
    {
        // On this seed a coin is taken in the very step the pause button opens the panel, over the second ride.
        var settings = AutoplaySettings.Expert();
        settings.runs = 3;
        settings.seed = 9090;
        settings.mode = RunMode.FreeRide;
        using var game = new AutoplayGame(settings, seed: 9090);

        Assert.True(game.Play(), "the bot did not finish its rides");

        Assert.Empty(game.Problems());
    }
}
