/*
 * Builds the object that holds the game's missions and hands them, with the coin rewards, to its
 * manager. Create makes the manager first, because BuildMissions needs its transform as the
 * parent. Each row then goes through a helper for its kind, which has Child make the scene object
 * and the component and then fills in the fields. The finished array is in row order, and so are
 * the children under the manager.
 */
using Quillmoss.Platform;

namespace Quillmoss;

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

    /// <summary>
    /// Array elements are evaluated from top to bottom, so child order matches array order. The
    /// numbers in a description are plain text, separate from the values stored beside them;
    /// changing a goal means changing both.
    /// </summary>
    private static MissionTemplate[] BuildMissions(Transform parent) => new MissionTemplate[]
    {
        Coins(parent, "Collect more than 10 coins in one run", 10),
        Drive(parent, "Drive more than 500 m in one run", 500, DistanceMissionType.InOneRun),
        Touch(parent, "Pick up a shield", "Shield"),
        Crash(parent, "Crash before 300 m", CrashMissionTypes.CrashBefore, 300, 0),
        Touch(parent, "Pass a checkpoint", "Checkpoint"),
        Coins(parent, "Collect more than 25 coins in one run", 25),
        Touch(parent, "Pick up a magnet", "Magnet"),
        Drive(parent, "Drive more than 1000 m in one run", 1000, DistanceMissionType.InOneRun),
        Crash(parent, "Crash between 500 and 800 m", CrashMissionTypes.CrashBetween, 500, 800),
        Touch(parent, "Pick up a bolt", "Bolt"),
        Drive(parent, "Drive 500 m without a coin", 500, DistanceMissionType.NoCoin),
        Coins(parent, "Collect more than 50 coins in one run", 50),
        Touch(parent, "Bump into a car", "Car"),
        Crash(parent, "Crash after 1200 m", CrashMissionTypes.CrashAfter, 0, 1200),
        Drive(parent, "Drive more than 1500 m in one run", 1500, DistanceMissionType.InOneRun),
        Coins(parent, "Collect more than 75 coins in one run", 75),
        Drive(parent, "Drive 1000 m without a coin", 1000, DistanceMissionType.NoCoin),
        Crash(parent, "Crash between 1500 and 1700 m", CrashMissionTypes.CrashBetween, 1500, 1700),
        Coins(parent, "Collect more than 100 coins in one run", 100),
        Drive(parent, "Drive more than 2500 m in one run", 2500, DistanceMissionType.InOneRun),
        Drive(parent, "Drive 2000 m without a coin", 2000, DistanceMissionType.NoCoin),
        Crash(parent, "Crash after 3000 m", CrashMissionTypes.CrashAfter, 0, 3000),
        Coins(parent, "Collect more than 150 coins in one run", 150),
        Drive(parent, "Drive more than 4000 m in one run", 4000, DistanceMissionType.InOneRun),
    };

    private static CoinMission Coins(Transform parent, string description, int coins)
    {
        var mission = Child<CoinMission>(parent);
        mission.description = description;
        mission.requiredCoins = coins;
        return mission;
    }

    private static DistanceMission Drive(Transform parent, string description, int metres, DistanceMissionType type)
    {
        var mission = Child<DistanceMission>(parent);
        mission.description = description;
        mission.requiredDistance = metres;
        mission.missionType = type;
        return mission;
    }

    /// <summary>
    /// The names arrive as a params array, so a single name such as "Shield" becomes a one-entry
    /// list. The list is a new copy, so each mission has its own.
    /// </summary>
    private static CollisionMission Touch(Transform parent, string description, params string[] names)
    {
        var mission = Child<CollisionMission>(parent);
        mission.description = description;
        mission.requiredCollision = new List<string>(names);
        return mission;
    }

    /// <summary>
    /// Which bound carries the limit depends on the type: CrashBefore puts it in min (300, 0),
    /// CrashAfter puts it in max (0, 1200) and CrashBetween uses both (500, 800). The unused bound
    /// is passed as 0.
    /// </summary>
    private static CrashMission Crash(Transform parent, string description, CrashMissionTypes type, int min, int max)
    {
        var mission = Child<CrashMission>(parent);
        mission.description = description;
        mission.missionType = type;
        mission.minDistance = min;
        mission.maxDistance = max;
        return mission;
    }

    private static T Child<T>(Transform parent) where T : MissionTemplate, new()
    {
        // The number is the parent's child count before the new object joins it, so under a
        // manager without children the names run from "Mission 0" upward.
        var obj = new SceneObject("Mission " + parent.ChildCount.ToString(System.Globalization.CultureInfo.InvariantCulture), parent);
        return obj.Attach<T>();
    }
}
