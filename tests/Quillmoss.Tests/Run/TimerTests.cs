/*
 * Checks the run clock: the low-time announcement, the end at zero, checkpoint and revive time,
 * and time added before play. Tests write currentTimer directly to reach a moment quickly, step
 * the host, and count announcer lines by group through RunScene.
 */
using Quillmoss.Run;
using Quillmoss.Tables;
using Xunit;

namespace Quillmoss.Tests.Run;

public sealed class TimerTests
{
    /// <summary>
    /// Plays of both groups are added up, so a count of 1 means one line from either.
    /// </summary>
    private static readonly string[] LowTime = { "Hurry", "Mind The Time Guys" };

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Low_time_is_announced_once_and_the_run_ends_at_zero(int seed)
    {
        using var run = new RunScene(step: 0.02f, seed: seed);
        run.StartRun();
        run.Ui.currentTimer = 5f;

        // 5 - 0.9 leaves about 4.1 seconds, still silent; 0.2 more leaves about 3.9, which is
        // under the mark and shows as "4".
        run.Host.RunSeconds(0.9f);
        Assert.Equal(0, run.Announced(LowTime));
        run.Host.RunSeconds(0.2f);
        Assert.Equal(1, run.Announced(LowTime));
        Assert.Equal("4", run.Hud.timerText.text);

        Assert.True(run.Host.RunUntil(() => run.Game.gameOver, 400));
        Assert.Equal(1, run.Announced(LowTime));
        Assert.Equal(1, run.Announced("Its Over"));
        Assert.True(run.Ui.currentTimer <= 0f);
    }

    [Fact]
    public void A_checkpoint_with_two_seconds_left_gives_seventeen_a_full_slider_and_a_new_announcement_later()
    {
        using var run = new RunScene(step: 0.02f);
        run.StartRun();
        run.Ui.currentTimer = 2f;
        run.Host.Frame();
        Assert.Equal(1, run.Announced(LowTime));
        // The frame above used up a little time; setting 2 again makes 2 + 15 exactly 17.
        run.Ui.currentTimer = 2f;

        run.Ui.UpdateMilestone();
        run.Ui.ExtendTimer(15);
        Assert.Equal(17f, run.Ui.currentTimer);
        Assert.Equal(17f, run.Ui.milestoneTimer);
        Assert.Equal(0f, run.Ui.currentProgressDistance);
        Assert.Equal(1, run.Announced("Terrific", "More Seconds", "Impressive"));
        run.Host.Frame();
        // The slider is measured against the new full time: one frame on, 16.98 / 17 is about
        // 0.9988.
        Assert.True(run.Hud.timeSlider.Value > 0.998f);

        Assert.True(run.Host.RunUntil(() => run.Ui.currentTimer < 4f, 1000));
        run.Host.Frame();
        Assert.Equal(2, run.Announced(LowTime));
    }

    [Fact]
    public void A_run_revived_after_its_time_ran_out_has_ten_seconds_and_no_new_low_time_line()
    {
        using var run = new RunScene(step: 0.02f);
        run.StartRun();
        run.Game.coinAmount = 800;
        run.Ui.currentTimer = 1f;
        Assert.True(run.Host.RunUntil(() => run.Ui.reviveMenuPanel.ActivatedSelf, 400));
        run.Host.Click(run.ButtonNamed("CoinsButton"));
        Assert.True(run.Host.RunUntil(() => !run.Game.gameOver, 400));
        Assert.InRange(run.Ui.currentTimer, 9.9f, 10f);

        // Leaves about 3 seconds, low enough to announce again if the revive had cleared
        // timeAlert.
        run.Host.RunSeconds(7f);
        Assert.Equal(1, run.Announced(LowTime));
        Assert.True(run.Ui.timeAlert);
    }

    [Fact]
    public void An_extra_time_booster_before_play_shows_on_the_clock_at_play()
    {
        using var run = new RunScene();
        run.Ui.ExtendTimer(10);
        run.Host.Click(run.ButtonNamed("PlayButton"));

        Assert.Equal(GameUIManager.Round(RunTuning.StartTime + 10f).ToString(), run.Hud.timerText.text);
        // The slider is full, so the added ten seconds raised its maximum as well as the time
        // left.
        Assert.Equal(1f, run.Hud.timeSlider.Value);
    }
}
