/*
 * Checks the mission list that `MissionList.Create` builds for the game: its variety, the growth
 * of its targets and its lifetime across scene loads. The tests look for properties of the list
 * instead of fixed entries, so missions can be added or retuned as long as these rules hold. A
 * host is created first for each test, because the list is made of scene objects.
 */
using Quillmoss.Builders;
using Quillmoss.Missions;
using Quillmoss.Platform.Hosting;
using Quillmoss.Platform.Objects;
using Xunit;

namespace Quillmoss.Tests.Missions;

public sealed class MissionListTests
{
    private readonly HeadlessHost host = new(seed: 5);

    [Fact]
    public void The_list_mixes_every_kind_and_type_and_holds_enough_for_the_last_world()
    {
        var manager = MissionList.Create();
        var missions = manager.missions;

        // Three level-ups of five missions open the last world; the list must outlast them.
        Assert.True(missions.Length >= 20);
        Assert.Contains(missions, m => m is CoinMission);
        Assert.Contains(missions, m => m is CollisionMission);
        Assert.Contains(missions, m => m is DistanceMission { missionType: DistanceMissionType.InOneRun });
        Assert.Contains(missions, m => m is DistanceMission { missionType: DistanceMissionType.NoCoin });
        // Goes through the enum itself, so a new crash type without a mission in the list fails
        // here.
        foreach (var type in Enum.GetValues<CrashMissionTypes>())
        {
            Assert.Contains(missions, m => m is CrashMission c && c.missionType == type);
        }

        Assert.All(missions, m => Assert.False(string.IsNullOrWhiteSpace(m.MissionDescription())));
        // As children of the manager, the missions share its lifetime, which the scene load test
        // relies on.
        Assert.All(missions, m => Assert.Same(manager.Transform, m.Transform.Parent));
        Assert.NotEmpty(manager.missionRewards);
        Assert.All(manager.missionRewards, r => Assert.True(r > 0));
    }

    /// <summary>
    /// Growth is strict, so two equal targets fail. Distances are tracked separately for each
    /// `DistanceMissionType`: a `NoCoin` target may be lower than an `InOneRun` target before it.
    /// </summary>
    [Fact]
    public void Targets_of_each_counting_kind_grow_along_the_list()
    {
        var missions = MissionList.Create().missions;
        // Starting below zero lets the first target be any value from 0 up.
        var lastCoins = -1;
        var lastDistance = new Dictionary<DistanceMissionType, int>();
        foreach (var mission in missions)
        {
            if (mission is CoinMission coins)
            {
                Assert.True(coins.requiredCoins > lastCoins, coins.description);
                lastCoins = coins.requiredCoins;
            }
            else if (mission is DistanceMission drive)
            {
                Assert.True(drive.requiredDistance > lastDistance.GetValueOrDefault(drive.missionType, -1), drive.description);
                lastDistance[drive.missionType] = drive.requiredDistance;
            }
            else if (mission is CrashMission { missionType: CrashMissionTypes.CrashBetween } band)
            {
                // A minimum above the maximum would leave no distance that completes the mission.
                Assert.True(band.minDistance <= band.maxDistance, band.description);
            }
        }
    }

    [Fact]
    public void The_manager_and_its_missions_outlive_scene_loads_and_a_second_copy_removes_itself()
    {
        Scenes.RegisterScene("MissionsEmptyScene", () => { });
        var first = MissionList.Create();
        var mission = first.missions[0];

        var second = MissionList.Create();
        // The removal of the second copy is checked only after frames have run, so it need not
        // happen inside `Create`.
        host.Frame();
        Scenes.LoadNow("MissionsEmptyScene");
        host.Frame();

        Assert.Same(first, MissionManager.instance);
        Assert.True(second.IsDestroyed);
        // The duplicate must take its missions with it and leave none behind in the scene.
        Assert.True(second.missions[0].IsDestroyed);
        Assert.False(first.IsDestroyed);
        Assert.False(mission.IsDestroyed);
    }
}
