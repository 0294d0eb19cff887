using Quillmoss.Platform.Controls;
using Quillmoss.Platform.Loop;
using Quillmoss.Platform.Objects;
using Quillmoss.Platform.Services;
using Quillmoss.State;
using Quillmoss.Tables;

namespace Quillmoss.Missions;

/// <summary>Owns the missions, keeps one current, feeds it the run's events and advances the level bar.</summary>
/// <remarks>
/// The manager keeps no file of its own: its state lives in four game manager fields that the save file carries.
/// Missions are taken strictly in list order; a completed mission stays current until the next run asks for another.
/// </remarks>
public sealed class MissionManager : Behaviour
{
    public const string AllDoneText = "Completed";

    public static MissionManager? instance;

    /// <summary>Candidate rewards in coins; one is drawn and stays in force until the next draw.</summary>
    public int[] missionRewards = Array.Empty<int>();

    /// <summary>Every mission in its fixed order; an index here is a mission id.</summary>
    public MissionTemplate[] missions = Array.Empty<MissionTemplate>();

    private int missionID;
    private int missionData;
    private string data = "";
    private int missionReward;

    private static GameManager Game =>
        GameManager.instance ?? throw new InvalidOperationException("The game manager must exist before missions are used.");

    private MissionTemplate? Current => missionID >= 0 && missionID < missions.Length ? missions[missionID] : null;

    protected override void OnCreated() => MakeSingleton();

    protected override void OnFrame()
    {
        // A stray key press would wipe the player's progress, so the reset key is a developer key only.
        if (AppControl.DevMode && Input.WasPressed(Key.M))
        {
            ResetMissions();
        }
    }

    private void MakeSingleton() => KeptAlive.Claim(ref instance, this);

    /// <summary>Takes the stored state from the game manager, repairs the completion string and restores completions.</summary>
    public void LoadData()
    {
        var game = Game;
        missionID = game.missionID;
        missionData = game.missionData;
        data = game.missionDataString ?? "";
        missionReward = game.missionReward;

        // A damaged save can name a mission past the list; that is read as "no current mission".
        if (missionID < -1 || missionID >= missions.Length)
        {
            missionID = -1;
        }

        if (data.Length > missions.Length)
        {
            ResetMissions();
        }
        else if (data.Length < missions.Length)
        {
            AddNewMissions();
        }

        RestoreCompletions();
        var current = Current;
        if (current != null && !current.IsCompleted())
        {
            current.SetStoredValue(missionData);
        }

        current?.PrepareStatus();
        game.Save();
    }

    private void RestoreCompletions()
    {
        for (var i = 0; i < data.Length; i++)
        {
            if (data[i] == '1')
            {
                missions[i].SetCompletition(true);
            }
        }
    }

    private void AddNewMissions()
    {
        data = data.PadRight(missions.Length, '0');
        DrawReward();
        Game.missionDataString = data;
    }

    public bool IsMissionComplete()
    {
        var current = Current;
        return current == null || current.IsCompleted();
    }

    /// <summary>Makes the first open mission current, unless the current one is still open.</summary>
    public void GetNewMission()
    {
        var current = Current;
        if (current != null && !current.IsCompleted())
        {
            return;
        }

        for (var i = 0; i < data.Length; i++)
        {
            if (data[i] == '0' && i != missionID)
            {
                missionID = i;
                missionData = 0;
                missions[i].PrepareStatus();
                return;
            }
        }

        missionID = -1;
        missionData = 0;
        DrawReward();
        Game.Save();
    }

    /// <summary>A run begins with the current mission: its progress is this run's from the first frame.</summary>
    public void BeginRun() => Current?.BeginRun();

    public string GetMissionTexts() => missionID < 0 ? AllDoneText : Current?.MissionDescription() ?? "";

    public string GetMissionStats() => missionID < 0 ? AllDoneText : Current?.MissionStatus() ?? "";

    /// <summary>A free ride counts for no mission: its events are not heard.</summary>
    private static bool Counting => GameManager.instance == null || RunModeTable.Of(GameManager.instance.runMode).CountsMissions;

    /// <summary>The run's distance so far, with the coins it has taken and whether a power-up was used, which some distance missions forbid.</summary>
    public void DistanceEvent(int distance, int coins = 0, bool powerupUsed = false)
    {
        if (!Counting)
        {
            return;
        }

        if (Current is not DistanceMission mission || mission.IsCompleted())
        {
            return;
        }

        mission.UpdateMission(distance, coins, powerupUsed);
        CompleteIfDone(mission);
    }

    public void CoinEvent(int collectedCoins)
    {
        if (!Counting)
        {
            return;
        }

        if (Current is CoinMission mission && !mission.IsCompleted())
        {
            mission.UpdateMission(collectedCoins);
            CompleteIfDone(mission);
        }
    }

    public void CrashEvent(int distance)
    {
        if (!Counting)
        {
            return;
        }

        if (Current is CrashMission mission && !mission.IsCompleted())
        {
            mission.UpdateMission(distance);
            CompleteIfDone(mission);
        }
    }

    public void CollisionEvent(string collidedWith)
    {
        if (!Counting)
        {
            return;
        }

        if (Current is CollisionMission mission && !mission.IsCompleted())
        {
            mission.UpdateMission(collidedWith);
            CompleteIfDone(mission);
        }
    }

    private void CompleteIfDone(MissionTemplate mission)
    {
        if (mission.IsCompleted())
        {
            MissionCompleted();
        }
    }

    /// <summary>Clears all recorded progress, the missions' own completed flags and counts too: each is playable again at once.</summary>
    public void ResetMissions()
    {
        data = new string('0', missions.Length);
        for (var i = 0; i < missions.Length; i++)
        {
            missions[i].SetCompletition(false);
            missions[i].SetStoredValue(0);
            missions[i].BeginRun();
        }

        missionID = -1;
        missionData = 0;
        var game = Game;
        game.missionDataString = data;
        game.missionID = missionID;
        game.missionData = missionData;
        DrawReward();
        game.Save();
        Log.Write("Missions Reset");
    }

    /// <summary>Records the current mission as done and moves the level bar one step.</summary>
    public void MissionCompleted()
    {
        var game = Game;
        // A bar already full (its level-up not yet shown) stays full: it never reads more than full.
        game.fillBarInt = MathF.Min(game.fillBarInt + 1f, 5f);
        if (game.fillBarInt >= 5f)
        {
            game.upgradeLevel = true;
        }

        game.missionsCompleted++;
        game.Save();
        data = data.Remove(missionID, 1).Insert(missionID, "1");
        SaveData();
    }

    /// <summary>Writes the mission state to the game manager and saves.</summary>
    public void SaveData()
    {
        var current = Current;
        missionData = current != null ? current.MissionData() : 0;
        var game = Game;
        game.missionData = missionData;
        game.missionID = missionID;
        game.missionDataString = data;
        game.missionReward = missionReward;
        game.Save();
    }

    private void DrawReward()
    {
        missionReward = missionRewards[GameRandom.Range(0, missionRewards.Length)];
        Game.missionReward = missionReward;
    }
}
