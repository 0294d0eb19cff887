/*
 * Gives mission tests a game that saves to a temporary folder of its own, plus a hand-built
 * manager with a known mission order. The constructor creates the folder, then the host, the game
 * and the manager. Tests usually set record fields on `Game`, call `StartRun`, send events to
 * `Manager`, and then read `Game` or the result of `Restart`. `Restart` replaces `Host` and `Game`
 * but keeps `Manager`, so read old values before calling it.
 */
using Quillmoss.Builders;
using Quillmoss.Missions;
using Quillmoss.Platform.Hosting;
using Quillmoss.Platform.Objects;
using Quillmoss.Platform.Services;
using Quillmoss.State;

namespace Quillmoss.Tests.Missions;

/// <summary>
/// A fresh game on its own save folder with a three-mission manager: coins (more than 50), distance (more than
/// 1000 m) and a crash between 500 and 800 m.
/// </summary>
internal sealed class MissionFixture : IDisposable
{
    /// <summary>
    /// Holds no 0, so a test can set the reward to 0 and recognise a later draw.
    /// </summary>
    public static readonly int[] Rewards = { 100, 150, 200, 250, 300 };

    private readonly string dataDir = Path.Combine(Path.GetTempPath(), "quillmoss-missions-" + Guid.NewGuid().ToString("N"));

    public MissionFixture(int seed = 11)
    {
        Directory.CreateDirectory(dataDir);
        Seed = seed;
        Host = new HeadlessHost(seed, dataDir);
        Log.WriteToConsole = false;
        // The log is static; clearing it keeps lines from earlier tests out of the counts.
        Log.Clear();
        Game = StartGame();
        Manager = BuildManager();
    }

    public int Seed { get; }

    public HeadlessHost Host { get; private set; }

    public GameManager Game { get; private set; }

    public MissionManager Manager { get; }

    /// <summary>
    /// This cast and the two below rely on the order of the array set in `BuildManager`.
    /// </summary>
    public CoinMission Coins => (CoinMission)Manager.missions[0];

    public DistanceMission Drive => (DistanceMission)Manager.missions[1];

    public CrashMission Crash => (CrashMission)Manager.missions[2];

    /// <summary>What a run start does with the missions.</summary>
    public void StartRun()
    {
        Manager.LoadData();
        // Also true when no mission is current, so a first run takes one here too.
        if (Manager.IsMissionComplete())
        {
            Manager.GetNewMission();
        }
    }

    /// <summary>Starts the game again on the same save folder, as a new process would, and returns what it loaded.</summary>
    public GameManager Restart()
    {
        Host = new HeadlessHost(Seed, dataDir);
        Game = StartGame();
        return Game;
    }

    private static GameManager StartGame() => GameManagerSetup.Create();

    private static MissionManager BuildManager()
    {
        var obj = new SceneObject("MissionManager");
        var manager = obj.Attach<MissionManager>();
        manager.missionRewards = Rewards;

        var coins = new SceneObject("Coins", obj.Transform).Attach<CoinMission>();
        coins.description = "Collect more than 50 coins in one run";
        coins.requiredCoins = 50;

        var drive = new SceneObject("Drive", obj.Transform).Attach<DistanceMission>();
        drive.description = "Drive more than 1000 m in one run";
        drive.requiredDistance = 1000;

        var crash = new SceneObject("Crash", obj.Transform).Attach<CrashMission>();
        crash.description = "Crash between 500 and 800 m";
        crash.missionType = CrashMissionTypes.CrashBetween;
        crash.minDistance = 500;
        crash.maxDistance = 800;

        manager.missions = new MissionTemplate[] { coins, drive, crash };
        return manager;
    }

    public void Dispose()
    {
        // The flag is static and would otherwise carry over into later tests.
        AppControl.DevMode = false;
        try
        {
            // Pending writes must finish before their folder is deleted.
            SaveFile.Flush();
            Directory.Delete(dataDir, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
