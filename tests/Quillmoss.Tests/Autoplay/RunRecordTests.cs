/*
 * Plays five expert runs and rebuilds the length of those the clock ended from their own counts of
 * checkpoints, overtakes and close calls. Shopping, extras and revives are switched off, so no
 * revive enters the sum.
 */
using Quillmoss.Autoplay;
using Quillmoss.Tables;
using Xunit;

namespace Quillmoss.Tests.Autoplay;

/// <summary>The bot's record of a run: its running seconds and checkpoints agree with the clock that ended it.</summary>
public sealed class RunRecordTests
{
    [Fact]
    public void A_run_ended_by_the_clock_lasted_the_start_budget_fifteen_seconds_a_checkpoint_and_its_close_calls()
    {
        var settings = AutoplaySettings.Expert();
        settings.runs = 5;
        settings.seed = 21;
        settings.shopping = false;
        settings.extras = false;
        settings.reviveChance = 0;
        using var game = new AutoplayGame(settings);

        Assert.True(game.Play(), "the bot did not finish its runs");

        var timedOut = game.Bot.Runs.FindAll(r => r.timeOuts > 0);
        // Without a timed-out run the loop below would check nothing and still pass.
        Assert.NotEmpty(timedOut);
        foreach (var run in timedOut)
        {
            Assert.True(run.checkpoints >= 1, "a run of " + run.distance + " m passed no checkpoint");
            var budget = RunTuning.StartTime + 15f * run.checkpoints + run.overtakes * ScoreTable.Rules.OvertakeSeconds;
            // A close call earns a varying number of seconds and the record keeps only their
            // count, so the length is held between the least and most they can add, with 0.1 s to
            // spare.
            Assert.InRange(run.seconds, budget + run.closeCalls * RunTuning.CloseCallLeastSeconds - 0.1f,
                budget + run.closeCalls * RunTuning.CloseCallMostSeconds + 0.1f);
            Assert.Contains(" s, checkpoints " + run.checkpoints + ",", run.Line("run"), StringComparison.Ordinal);
        }
    }
}
