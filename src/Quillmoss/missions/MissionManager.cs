using Quillmoss.Platform;

namespace Quillmoss;

/// <summary>Owns the missions, keeps one current, feeds it the run's events and advances the level bar. STUB.</summary>
public sealed class MissionManager : Behaviour
{
    public static MissionManager? instance;

    public void LoadData() { }

    public bool IsMissionComplete() => true;

    public void GetNewMission() { }

    public string GetMissionTexts() => "Completed";

    public string GetMissionStats() => "Completed";

    public void DistanceEvent(int distance) { }

    public void CoinEvent(int collectedCoins) { }

    public void CrashEvent(int distance) { }

    public void CollisionEvent(string collidedWith) { }

    public void ResetMissions() { }
}
