/*
 * Checks the completion rule, progress text and supported update overload of each mission kind,
 * without a manager or a game. `Make` attaches a bare mission to a new scene object; a test then
 * sets its targets, calls `UpdateMission` and reads `IsCompleted`, `MissionStatus` or
 * `MissionData`. The theories place their rows on both sides of a limit, so they pin down whether
 * that limit itself counts.
 */
using Quillmoss.Missions;
using Quillmoss.Platform.Hosting;
using Quillmoss.Platform.Objects;
using Xunit;

namespace Quillmoss.Tests.Missions;

public sealed class MissionKindsTests
{
    /// <summary>
    /// xUnit builds the class anew for every test case, so each one gets a new host before it
    /// creates scene objects.
    /// </summary>
    public MissionKindsTests() => _ = new HeadlessHost(seed: 3);

    private static T Make<T>() where T : MissionTemplate, new() => new SceneObject(typeof(T).Name).Attach<T>();

    /// <summary>
    /// The comparison is strict: with a target of 50, 50 coins leave the mission open and 51
    /// complete it.
    /// </summary>
    [Theory]
    [InlineData(49, false)]
    [InlineData(50, false)]
    [InlineData(51, true)]
    public void Coin_mission_needs_more_than_its_target(int coins, bool completed)
    {
        var mission = Make<CoinMission>();
        mission.requiredCoins = 50;

        mission.UpdateMission(coins);

        Assert.Equal(completed, mission.IsCompleted());
    }

    /// <summary>
    /// `CrashBefore` uses only the minimum as its limit and excludes it: 299 passes, 300 does not.
    /// `CrashBetween` includes both ends, so 500 and 800 pass. `CrashAfter` uses only the maximum
    /// and excludes it: 500 fails although it is above the minimum of 100, and 901 passes. The
    /// undefined value 7 stays open even with a band of 0 to 10000.
    /// </summary>
    [Theory]
    [InlineData(CrashMissionTypes.CrashBefore, 300, 0, 299, true)]
    [InlineData(CrashMissionTypes.CrashBefore, 300, 0, 300, false)]
    [InlineData(CrashMissionTypes.CrashBetween, 500, 800, 499, false)]
    [InlineData(CrashMissionTypes.CrashBetween, 500, 800, 500, true)]
    [InlineData(CrashMissionTypes.CrashBetween, 500, 800, 800, true)]
    [InlineData(CrashMissionTypes.CrashBetween, 500, 800, 801, false)]
    [InlineData(CrashMissionTypes.CrashAfter, 100, 900, 500, false)]
    [InlineData(CrashMissionTypes.CrashAfter, 100, 900, 900, false)]
    [InlineData(CrashMissionTypes.CrashAfter, 100, 900, 901, true)]
    [InlineData((CrashMissionTypes)7, 0, 10000, 500, false)]
    public void Crash_mission_completes_inside_its_band(CrashMissionTypes type, int min, int max, int distance, bool completed)
    {
        var mission = Make<CrashMission>();
        mission.missionType = type;
        mission.minDistance = min;
        mission.maxDistance = max;

        mission.UpdateMission(distance);

        Assert.Equal(completed, mission.IsCompleted());
    }

    /// <summary>
    /// Both types need strictly more than 1000. Coins do not matter to `InOneRun`, which completes
    /// at 1001 with 40 of them, while a single coin keeps `NoCoin` open even at 5000.
    /// </summary>
    [Theory]
    [InlineData(DistanceMissionType.InOneRun, 1000, 0, false)]
    [InlineData(DistanceMissionType.InOneRun, 1001, 0, true)]
    [InlineData(DistanceMissionType.InOneRun, 1001, 40, true)]
    [InlineData(DistanceMissionType.NoCoin, 1000, 0, false)]
    [InlineData(DistanceMissionType.NoCoin, 1001, 0, true)]
    [InlineData(DistanceMissionType.NoCoin, 5000, 1, false)]
    public void Distance_mission_beats_its_distance(DistanceMissionType type, int distance, int coins, bool completed)
    {
        // Running every row with both flag values shows that a used powerup has no influence on
        // either type.
        foreach (var powerupUsed in new[] { false, true })
        {
            var mission = Make<DistanceMission>();
            mission.requiredDistance = 1000;
            mission.missionType = type;

            mission.UpdateMission(distance, coins, powerupUsed);

            Assert.Equal(completed, mission.IsCompleted());
        }
    }

    /// <summary>
    /// One match from the list is enough. The comparison is case-sensitive, so "shield" fails
    /// against "Shield".
    /// </summary>
    [Theory]
    [InlineData("Shield", true)]
    [InlineData("Magnet", true)]
    [InlineData("shield", false)]
    [InlineData("Car", false)]
    [InlineData("", false)]
    public void Collision_mission_matches_names_exactly(string touched, bool completed)
    {
        var mission = Make<CollisionMission>();
        mission.requiredCollision = new List<string> { "Shield", "Magnet" };

        mission.UpdateMission(touched);

        Assert.Equal(completed, mission.IsCompleted());
    }

    /// <summary>
    /// The second update of each mission would fail its rule if judged alone: 0 coins against a
    /// target of 5, and 3 coins in a `NoCoin` mission. Completion therefore has to be kept, not
    /// worked out again from the latest numbers.
    /// </summary>
    [Fact]
    public void Completion_never_reverts_through_a_later_update()
    {
        var coins = Make<CoinMission>();
        coins.requiredCoins = 5;
        coins.UpdateMission(6);
        coins.UpdateMission(0);

        var noCoin = Make<DistanceMission>();
        noCoin.requiredDistance = 100;
        noCoin.missionType = DistanceMissionType.NoCoin;
        noCoin.UpdateMission(101, 0, false);
        noCoin.UpdateMission(200, 3, true);

        Assert.True(coins.IsCompleted());
        Assert.True(noCoin.IsCompleted());
    }

    /// <summary>
    /// The shown target is the required value plus one, because the rule is "more than": 50 is
    /// shown as 51. A completed mission shows the full target instead of its count, so 70 coins
    /// read "51/51".
    /// </summary>
    [Fact]
    public void Counting_missions_show_progress_and_their_target_once_done()
    {
        var coins = Make<CoinMission>();
        coins.requiredCoins = 50;
        coins.UpdateMission(12);
        Assert.Equal("12/51", coins.MissionStatus());
        coins.UpdateMission(70);
        Assert.Equal("51/51", coins.MissionStatus());

        var distance = Make<DistanceMission>();
        distance.requiredDistance = 2000;
        // Stored progress is added to the progress of the run: 30 + 400 gives 430.
        distance.SetStoredValue(30);
        distance.UpdateMission(400, 0, false);
        Assert.Equal("430/2001", distance.MissionStatus());
        // Marking the mission as done is enough to show the full target, although only 430 was
        // reached.
        distance.SetCompletition(true);
        Assert.Equal("2001/2001", distance.MissionStatus());
    }

    [Fact]
    public void Progress_text_is_not_rebuilt_while_its_numbers_stay()
    {
        var distance = Make<DistanceMission>();
        distance.requiredDistance = 2000;
        distance.UpdateMission(400, 0, false);

        var first = distance.MissionStatus();
        distance.UpdateMission(400, 0, false);

        // `Same` compares references, so an equal but newly built string would fail. The change to
        // 401 then proves that the kept text is replaced when its number changes.
        Assert.Same(first, distance.MissionStatus());
        distance.UpdateMission(401, 0, false);
        Assert.Equal("401/2001", distance.MissionStatus());
    }

    /// <summary>
    /// The stored value of 9 must be ignored: these kinds complete on a single event and have no
    /// partial progress to carry between runs.
    /// </summary>
    [Fact]
    public void Contact_and_crash_missions_show_no_progress_and_store_nothing()
    {
        var collision = Make<CollisionMission>();
        var crash = Make<CrashMission>();
        collision.SetStoredValue(9);
        crash.SetStoredValue(9);

        Assert.Equal("", collision.MissionStatus());
        Assert.Equal("", crash.MissionStatus());
        Assert.Equal(0, collision.MissionData());
        Assert.Equal(0, crash.MissionData());
    }

    /// <summary>
    /// The number picks the overload in the test below: 0 is distance, coins and powerup, 1 is a
    /// single number, 2 is a name. Each kind is paired with the two it does not support;
    /// `CoinMission` takes the single number, so it is listed with 0 and 2.
    /// </summary>
    public static TheoryData<string, int> UnusedOverloads => new()
    {
        { nameof(CoinMission), 0 }, { nameof(CoinMission), 2 },
        { nameof(CollisionMission), 0 }, { nameof(CollisionMission), 1 },
        { nameof(CrashMission), 0 }, { nameof(CrashMission), 2 },
        { nameof(DistanceMission), 1 }, { nameof(DistanceMission), 2 },
    };

    [Theory]
    [MemberData(nameof(UnusedOverloads))]
    public void An_overload_a_kind_does_not_count_throws(string kind, int overload)
    {
        // The variable has the base type, so the calls below go through the overloads declared on
        // `MissionTemplate`.
        MissionTemplate mission = kind switch
        {
            nameof(CoinMission) => Make<CoinMission>(),
            nameof(CollisionMission) => Make<CollisionMission>(),
            nameof(CrashMission) => Make<CrashMission>(),
            _ => Make<DistanceMission>(),
        };

        Action call = overload switch
        {
            0 => () => mission.UpdateMission(100, 0, false),
            1 => () => mission.UpdateMission(100),
            _ => () => mission.UpdateMission("Car"),
        };

        // An event routed to the wrong kind fails loudly, and the mission must stay open
        // afterwards.
        Assert.Throws<NotImplementedException>(call);
        Assert.False(mission.IsCompleted());
    }
}
