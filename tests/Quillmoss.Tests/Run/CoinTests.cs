/*
 * Checks a run's coin count and its checkpoint pop-ups by calling the run controller's update
 * methods directly, with no coin or cross on the road, and reading the result from the HUD.
 */
using System.Numerics;
using Quillmoss.Missions;
using Quillmoss.Tables;
using Quillmoss.Platform.UI;
using Xunit;

namespace Quillmoss.Tests.Run;

public sealed class CoinTests
{
    [Theory]
    [InlineData(false, 3, 3)]
    [InlineData(true, 3, 6)]
    [InlineData(true, 1, 2)]
    public void Coins_count_once_or_twice(bool doubleCoins, int taken, int counted)
    {
        using var run = new RunScene();
        run.StartRun();
        // A known balance, so that the last assert can show that coins taken during a run do not
        // touch it yet.
        run.Game.coinAmount = 1234;
        run.Ui.DoubleCoinActive = doubleCoins;
        for (var i = 0; i < taken; i++)
        {
            run.Ui.UpdateCoins();
        }

        Assert.Equal(counted, run.Ui.CollectedCoins());
        Assert.Equal(counted, run.Game.currentCoinsEarned);
        Assert.Equal(counted.ToString(), run.Hud.coinEarnedText.text);
        // A fresh save's first mission counts coins; it sees the doubled count too.
        Assert.IsType<CoinMission>(MissionManager.instance!.missions[0]);
        Assert.StartsWith(counted + "/", MissionManager.instance.GetMissionStats());
        Assert.Equal(1234, run.Game.coinAmount);
    }

    [Fact]
    public void A_checkpoint_slides_its_pop_ups_in_and_out()
    {
        using var run = new RunScene(step: 0.02f);
        run.StartRun();
        var checkPoint = run.Hud.checkPointText.Get<Placement>()!;
        var extra = run.Hud.extraTimeText.Get<Placement>()!;

        run.Ui.UpdateMilestone();
        Assert.Equal("+" + RunTuning.CheckpointSeconds + " s", run.Hud.extraTimeText.text);
        // At 0.02 s a frame the three looks come after about 39, 89 and 99 frames. The second asks
        // only for the checkpoint text to be gone; the extra time gets 0.2 s more to leave.
        run.Host.RunSeconds(0.78f);
        Assert.Equal(new Vector2(0f, 0f), checkPoint.Offset);
        Assert.Equal(new Vector2(0f, -82f), extra.Offset);
        run.Host.RunSeconds(1f);
        Assert.Equal(new Vector2(-1000f, 0f), checkPoint.Offset);
        run.Host.RunSeconds(0.2f);
        Assert.Equal(new Vector2(-1000f, -82f), extra.Offset);
    }
}
