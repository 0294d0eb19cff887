/*
 * Drives the three-mission manager through run starts and events, and checks what it writes to the
 * game's record. `missionDataString` holds one character per mission in list order, with '1' for
 * done, and `missionID` is the index of the mission completed last, or -1 for none. Most tests set
 * these fields first, because `StartRun` loads them and picks the current mission from them.
 * Events then reach that mission, and a completion updates the record, the bar and the counter.
 */
using Quillmoss.Platform.Controls;
using Quillmoss.Platform.Services;
using Xunit;

namespace Quillmoss.Tests.Missions;

public sealed class MissionManagerTests : IDisposable
{
    private readonly MissionFixture fx = new();

    public void Dispose() => fx.Dispose();

    /// <summary>
    /// 50 coins only reach the target and leave the bar at 0; the 51st completes the mission and
    /// moves the bar by one.
    /// </summary>
    [Fact]
    public void Completing_mission_0_records_it_and_moves_the_bar()
    {
        fx.StartRun();

        fx.Manager.CoinEvent(50);
        Assert.Equal(0f, fx.Game.fillBarInt);
        fx.Manager.CoinEvent(51);

        Assert.Equal("100", fx.Game.missionDataString);
        Assert.Equal(1f, fx.Game.fillBarInt);
        Assert.Equal(1, fx.Game.missionsCompleted);
        Assert.Equal(0, fx.Game.missionID);
        Assert.Equal("51/51", fx.Manager.GetMissionStats());
    }

    [Fact]
    public void A_completed_mission_stays_current_until_the_next_run_start_takes_the_next()
    {
        fx.StartRun();
        fx.Manager.CoinEvent(51);
        // A second event above the target must not be counted as another completion.
        fx.Manager.CoinEvent(90);

        Assert.Equal(1f, fx.Game.fillBarInt);
        Assert.Equal(1, fx.Game.missionsCompleted);
        Assert.True(fx.Manager.IsMissionComplete());
        Assert.Equal("Collect more than 50 coins in one run", fx.Manager.GetMissionTexts());

        fx.StartRun();

        Assert.Equal("Drive more than 1000 m in one run", fx.Manager.GetMissionTexts());
        Assert.Equal("0/1001", fx.Manager.GetMissionStats());
        // Taking the next mission leaves the id at 0; it changes on completion, not on selection.
        Assert.Equal(0, fx.Game.missionID);
    }

    /// <summary>
    /// One completion adds 1 to the bar, so 4 becomes 5 and sets `upgradeLevel`, while 3 becomes 4
    /// and does not. The bar stays at 5 here; the completion itself does not empty it.
    /// </summary>
    [Theory]
    [InlineData(4f, 5f, true)]
    [InlineData(3f, 4f, false)]
    public void The_fifth_step_of_the_bar_makes_a_level_up_due(float before, float after, bool due)
    {
        fx.Game.fillBarInt = before;
        fx.StartRun();

        fx.Manager.CoinEvent(51);

        Assert.Equal(after, fx.Game.fillBarInt);
        Assert.Equal(due, fx.Game.upgradeLevel);
    }

    [Fact]
    public void With_every_mission_done_no_mission_is_current_and_a_new_reward_is_drawn()
    {
        fx.Game.missionDataString = "111";
        fx.Game.missionID = 2;
        // 0 is not among the fixture's rewards, so finding one of them afterwards proves that a
        // draw took place.
        fx.Game.missionReward = 0;

        fx.StartRun();

        Assert.True(fx.Manager.IsMissionComplete());
        Assert.Equal("Completed", fx.Manager.GetMissionTexts());
        Assert.Equal("Completed", fx.Manager.GetMissionStats());
        Assert.Contains(fx.Game.missionReward, MissionFixture.Rewards);

        // These values would complete all three missions if any were open: 500 is above 50, 5000
        // is above 1000, and 600 lies between 500 and 800.
        fx.Manager.CoinEvent(500);
        fx.Manager.DistanceEvent(5000);
        fx.Manager.CrashEvent(600);
        Assert.Equal(0f, fx.Game.fillBarInt);
    }

    /// <summary>
    /// The stored id is one behind the current mission: "110" with id 1 makes the crash mission at
    /// index 2 current.
    /// </summary>
    public static TheoryData<string, int, string> OtherKindEvents => new()
    {
        { "000", -1, "coin" }, // current: coins; none of these is a coin event
        { "100", 0, "distance" },
        { "110", 1, "crash" },
    };

    [Theory]
    [MemberData(nameof(OtherKindEvents))]
    public void An_event_of_another_kind_changes_nothing(string stored, int storedId, string currentKind)
    {
        fx.Game.missionDataString = stored;
        fx.Game.missionID = storedId;
        fx.StartRun();
        var statsBefore = fx.Manager.GetMissionStats();

        // Skips the one event that the current mission listens to. The others carry values high
        // enough to complete their own missions, so a wrongly routed event would show.
        if (currentKind != "coin")
        {
            fx.Manager.CoinEvent(5000);
        }

        if (currentKind != "distance")
        {
            fx.Manager.DistanceEvent(5000);
        }

        if (currentKind != "crash")
        {
            fx.Manager.CrashEvent(600);
        }

        // Sent in every case, because the fixture has no collision mission.
        fx.Manager.CollisionEvent("Car");

        Assert.Equal(stored, fx.Game.missionDataString);
        Assert.Equal(0f, fx.Game.fillBarInt);
        Assert.Equal(0, fx.Game.missionsCompleted);
        Assert.False(fx.Manager.IsMissionComplete());
        Assert.Equal(statsBefore, fx.Manager.GetMissionStats());
    }

    [Fact]
    public void Distance_reports_without_a_run_count_as_no_coins()
    {
        fx.Game.missionDataString = "100";
        fx.Game.missionID = 0;
        fx.StartRun();

        fx.Manager.DistanceEvent(1000);
        // Reached but not beaten: the mission is open, so its progress does not read full.
        Assert.Equal("1000/1001", fx.Manager.GetMissionStats());
        Assert.False(fx.Manager.IsMissionComplete());

        fx.Manager.DistanceEvent(1001);
        Assert.Equal("110", fx.Game.missionDataString);
    }

    /// <summary>
    /// Four characters cannot belong to a list of three missions. The record is dropped instead of
    /// cut: "0110" becomes "000", the id returns to -1 and a new reward is drawn.
    /// </summary>
    [Fact]
    public void A_longer_record_than_the_list_resets_all_mission_progress()
    {
        fx.Game.missionDataString = "0110";
        fx.Game.missionID = 2;
        fx.Game.missionReward = 0;

        fx.Manager.LoadData();

        Assert.Equal("000", fx.Game.missionDataString);
        Assert.Equal(-1, fx.Game.missionID);
        Assert.Contains(fx.Game.missionReward, MissionFixture.Rewards);
        Assert.Equal(1, Log.Count("Missions Reset"));
        // The old record had a '1' at this index, so the mission object must be cleared as well as
        // the text.
        Assert.False(fx.Drive.IsCompleted());
    }

    /// <summary>
    /// A list that has grown keeps its old completions: "1" becomes "100", with the added missions
    /// open and no reset logged.
    /// </summary>
    [Fact]
    public void A_shorter_record_is_padded_and_keeps_its_completions()
    {
        fx.Game.missionDataString = "1";
        fx.Game.missionID = 0;
        fx.Game.missionReward = 0;

        fx.StartRun();

        Assert.Equal("100", fx.Game.missionDataString);
        Assert.Contains(fx.Game.missionReward, MissionFixture.Rewards);
        Assert.True(fx.Coins.IsCompleted());
        Assert.Equal("Drive more than 1000 m in one run", fx.Manager.GetMissionTexts());
        Assert.False(Log.Contains("Missions Reset"));
    }

    /// <summary>
    /// Valid indexes are 0 to 2. The rows take the first one past the end, one far past it and a
    /// negative one other than the usual -1.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(17)]
    [InlineData(-4)]
    public void A_stored_mission_id_outside_the_list_means_no_current_mission(int storedId)
    {
        fx.Game.missionDataString = "100";
        fx.Game.missionID = storedId;
        fx.Game.missionData = 9;

        fx.Manager.LoadData();

        Assert.True(fx.Manager.IsMissionComplete());
        Assert.Equal("Completed", fx.Manager.GetMissionTexts());
        // The search for a new mission does not depend on the bad id; it finds index 1, the first
        // one open in "100".
        fx.Manager.GetNewMission();
        Assert.Equal("Drive more than 1000 m in one run", fx.Manager.GetMissionTexts());
    }

    /// <summary>
    /// Id 0 with a '0' in the record means that the mission is current but unfinished, so
    /// `StartRun` keeps it. The stored 7 plus 3 new coins gives 10.
    /// </summary>
    [Fact]
    public void Loading_restores_the_stored_progress_of_an_open_mission()
    {
        fx.Game.missionDataString = "000";
        fx.Game.missionID = 0;
        fx.Game.missionData = 7;

        fx.StartRun();
        fx.Manager.CoinEvent(3);

        Assert.Equal("10/51", fx.Manager.GetMissionStats());
    }

    [Theory]
    [InlineData(true, "000")]
    [InlineData(false, "110")]
    public void The_reset_key_works_only_in_a_developer_build(bool dev, string expected)
    {
        AppControl.DevMode = dev;
        fx.Game.missionDataString = "110";
        fx.Game.missionID = 1;
        fx.StartRun();

        // The key press takes effect in the frame that follows, so both lines are needed.
        fx.Host.InputDevice.PressKey(Key.M);
        fx.Host.Frame();

        Assert.Equal(expected, fx.Game.missionDataString);
        Assert.Equal(dev, Log.Contains("Missions Reset"));
        Assert.Equal(dev ? -1 : 1, fx.Game.missionID);
    }
}
