using System.Globalization;
using Quillmoss.Missions;
using Quillmoss.Platform.Objects;

namespace Quillmoss.Builders;

/// <summary>
/// The mission manager's kept-alive object, its missions and its reward table. Missions live as children of the
/// manager's object so they survive every scene load with it. The list grows harder from top to bottom; with the level
/// bar at five steps it holds enough for the three level-ups that open the last world, with some to spare.
/// </summary>
public static class MissionList
{
    /// <summary>Coins paid for a completed mission; one is drawn at a time.</summary>
    public static readonly int[] Rewards = { 100, 150, 200, 250, 300 };

    public static MissionManager Create()
    {
        var obj = new SceneObject("MissionManager");
        var manager = obj.Attach<MissionManager>();
        manager.missionRewards = Rewards;
        manager.missions = BuildMissions(obj.Transform);
        return manager;
    }

    // Each text is made from the numbers the mission counts against, so the two cannot disagree.
    private static MissionTemplate[] BuildMissions(Transform parent) => new MissionTemplate[]
    {
        Coins(parent, 10),
        Drive(parent, 500, DistanceMissionType.InOneRun),
        Touch(parent, "Pick up a shield", "Shield"),
        Crash(parent, CrashMissionTypes.CrashBefore, 300, 0),
        Touch(parent, "Pass a checkpoint", "Checkpoint"),
        Coins(parent, 25),
        Touch(parent, "Pick up a magnet", "Magnet"),
        Drive(parent, 1000, DistanceMissionType.InOneRun),
        Crash(parent, CrashMissionTypes.CrashBetween, 500, 800),
        Touch(parent, "Pick up a bolt", "Bolt"),
        Drive(parent, 500, DistanceMissionType.NoCoin),
        Drive(parent, 1500, DistanceMissionType.InOneRun),
        Touch(parent, "Bump into a car", "Car"),
        Crash(parent, CrashMissionTypes.CrashAfter, 0, 1200),
        Drive(parent, 2500, DistanceMissionType.InOneRun),
        // Fifty coins take a faster car than the first; the fifteen missions before, which open every world, do not.
        // Past them coins grow ten at a time: a run's coins follow its distance, and a bigger step held a player
        // back for twenty runs and more.
        Coins(parent, 50),
        Drive(parent, 1000, DistanceMissionType.NoCoin),
        Crash(parent, CrashMissionTypes.CrashBetween, 1500, 1700),
        Coins(parent, 60),
        // Coins lie on every stretch of road, so a long drive without one is mostly luck: 2000 m held the bot 16 runs.
        Drive(parent, 1500, DistanceMissionType.NoCoin),
        Coins(parent, 70),
        Crash(parent, CrashMissionTypes.CrashAfter, 0, 3000),
        Coins(parent, 80),
        Drive(parent, 4000, DistanceMissionType.InOneRun),
    };

    private static string N(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static CoinMission Coins(Transform parent, int coins)
    {
        var mission = Child<CoinMission>(parent);
        mission.description = "Collect more than " + N(coins) + " coins in one run";
        mission.requiredCoins = coins;
        return mission;
    }

    private static DistanceMission Drive(Transform parent, int metres, DistanceMissionType type)
    {
        var mission = Child<DistanceMission>(parent);
        mission.description = type == DistanceMissionType.NoCoin
            ? "Drive more than " + N(metres) + " m without a coin"
            : "Drive more than " + N(metres) + " m in one run";
        mission.requiredDistance = metres;
        mission.missionType = type;
        return mission;
    }

    private static CollisionMission Touch(Transform parent, string description, params string[] names)
    {
        var mission = Child<CollisionMission>(parent);
        mission.description = description;
        mission.requiredCollision = new List<string>(names);
        return mission;
    }

    private static CrashMission Crash(Transform parent, CrashMissionTypes type, int min, int max)
    {
        var mission = Child<CrashMission>(parent);
        mission.description = type switch
        {
            CrashMissionTypes.CrashBefore => "Crash before " + N(min) + " m",
            CrashMissionTypes.CrashBetween => "Crash between " + N(min) + " and " + N(max) + " m",
            _ => "Crash after " + N(max) + " m",
        };
        mission.missionType = type;
        mission.minDistance = min;
        mission.maxDistance = max;
        return mission;
    }

    private static T Child<T>(Transform parent) where T : MissionTemplate, new()
    {
        var obj = new SceneObject("Mission " + N(parent.ChildCount), parent);
        return obj.Attach<T>();
    }
}
