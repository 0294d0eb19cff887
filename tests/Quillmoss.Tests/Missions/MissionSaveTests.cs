/*
 * Checks that mission changes reach the save file without a separate save call from the test. Each
 * test changes state through the manager, then calls `Restart`, which loads a second `GameManager`
 * from the same folder. The manager's `LoadData` is not run again after that, so the compared
 * values come from the file and not from new padding or a new draw.
 */
using Xunit;

namespace Quillmoss.Tests.Missions;

/// <summary>Mission state reaches the save file the moment it changes: a new process finds it there.</summary>
public sealed class MissionSaveTests : IDisposable
{
    private readonly MissionFixture fx = new();

    public void Dispose() => fx.Dispose();

    [Fact]
    public void First_start_pads_the_record_draws_a_reward_and_the_first_run_takes_mission_0()
    {
        fx.Manager.LoadData();

        Assert.Equal("000", fx.Game.missionDataString);
        Assert.Contains(fx.Game.missionReward, MissionFixture.Rewards);
        // Loading alone selects no mission, and having none counts as complete.
        Assert.True(fx.Manager.IsMissionComplete());

        fx.Manager.GetNewMission();

        Assert.False(fx.Manager.IsMissionComplete());
        Assert.Equal("Collect more than 50 coins in one run", fx.Manager.GetMissionTexts());
        Assert.Equal("0/51", fx.Manager.GetMissionStats());
        // The id names the last completed mission, so it stays at -1 while mission 0 is open.
        Assert.Equal(-1, fx.Game.missionID);
        var reward = fx.Game.missionReward;

        var saved = fx.Restart();
        Assert.Equal("000", saved.missionDataString);
        Assert.Equal(-1, saved.missionID);
        Assert.Equal(reward, saved.missionReward);
    }

    [Fact]
    public void A_completed_mission_is_in_the_file_at_once()
    {
        fx.StartRun();
        fx.Manager.CoinEvent(51);
        // Must be read before `Restart`, which replaces `fx.Game`.
        var reward = fx.Game.missionReward;

        var saved = fx.Restart();

        Assert.Equal("100", saved.missionDataString);
        Assert.Equal(1f, saved.fillBarInt);
        Assert.Equal(1, saved.missionsCompleted);
        Assert.Equal(0, saved.missionID);
        // A completed mission leaves no partial progress behind for the next one.
        Assert.Equal(0, saved.missionData);
        Assert.Equal(reward, saved.missionReward);
    }

    [Fact]
    public void A_crash_mission_completed_by_the_fatal_contact_is_saved_before_the_run_ends()
    {
        fx.Game.missionDataString = "110";
        fx.Game.missionID = 1;
        fx.StartRun();

        // The contact is reported before the crash, and it must neither complete nor disturb the
        // current crash mission. The 650 then falls inside its band of 500 to 800.
        fx.Manager.CollisionEvent("Car");
        fx.Manager.CrashEvent(650);

        var saved = fx.Restart();
        Assert.Equal("111", saved.missionDataString);
        Assert.Equal(2, saved.missionID);
        Assert.Equal(1, saved.missionsCompleted);
        Assert.Equal(1f, saved.fillBarInt);
    }

    [Fact]
    public void The_reward_drawn_when_no_mission_is_left_is_saved()
    {
        fx.Game.missionDataString = "111";
        fx.Game.missionID = 2;
        fx.Game.missionReward = 0;

        fx.StartRun();

        Assert.Contains(fx.Game.missionReward, MissionFixture.Rewards);
        // Arguments are evaluated from left to right, so the first value comes from the old game
        // and the second from the reloaded one.
        Assert.Equal(fx.Game.missionReward, fx.Restart().missionReward);
    }

    /// <summary>
    /// Only `LoadData` runs here, so the reset has to save by itself, without a run start or a
    /// completion.
    /// </summary>
    [Fact]
    public void A_reset_of_a_longer_record_is_saved()
    {
        fx.Game.missionDataString = "0110";
        fx.Game.missionID = 2;

        fx.Manager.LoadData();

        var saved = fx.Restart();
        Assert.Equal("000", saved.missionDataString);
        Assert.Equal(-1, saved.missionID);
    }
}
