using Quillmoss.Platform.Objects;

namespace Quillmoss.Missions;

/// <summary>One goal for the player; the mission manager feeds the current one through the overload its kind counts.</summary>
public abstract class MissionTemplate : Behaviour
{
    /// <summary>A distance report: whole metres, the run's coins and whether a power-up was taken.</summary>
    public virtual void UpdateMission(int distance, int collectedCoins, bool powerupUsed) =>
        throw new NotImplementedException($"{GetType().Name} does not count distance reports.");

    /// <summary>A number: the run's coins, or the distance of a crash.</summary>
    public virtual void UpdateMission(int missionValue) =>
        throw new NotImplementedException($"{GetType().Name} does not count numbers.");

    /// <summary>The name of something the car touched.</summary>
    public virtual void UpdateMission(string missionValue) =>
        throw new NotImplementedException($"{GetType().Name} does not count contacts.");

    public abstract void SetCompletition(bool toValue);

    public abstract bool IsCompleted();

    /// <summary>Restores the progress value kept in the save file.</summary>
    public abstract void SetStoredValue(int savedValue);

    /// <summary>The progress value to keep in the save file.</summary>
    public abstract int MissionData();

    public abstract string MissionDescription();

    /// <summary>Builds the progress texts ahead, so a running frame only picks one; a kind without progress has none.</summary>
    public virtual void PrepareStatus()
    {
    }

    /// <summary>A run begins: counts of the run before it are not this run's progress.</summary>
    public virtual void BeginRun()
    {
    }

    /// <summary>The progress text shown during a run and on the results screen.</summary>
    public abstract string MissionStatus();
}
