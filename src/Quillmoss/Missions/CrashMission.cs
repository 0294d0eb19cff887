namespace Quillmoss.Missions;

/// <summary>End a run in a crash inside a distance band, given in whole metres.</summary>
public sealed class CrashMission : OneEventMission
{
    public CrashMissionTypes missionType;
    public int minDistance;
    public int maxDistance;

    public override void UpdateMission(int missionValue)
    {
        if (Reached(missionValue))
        {
            Complete();
        }
    }

    private bool Reached(int distance) => missionType switch
    {
        CrashMissionTypes.CrashBefore => distance < minDistance,
        CrashMissionTypes.CrashBetween => distance >= minDistance && distance <= maxDistance,
        // "After" is measured from the upper bound, so one mission can say "between" and "after" with one band.
        CrashMissionTypes.CrashAfter => distance > maxDistance,
        _ => false,
    };
}
