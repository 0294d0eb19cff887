namespace Quillmoss;

/// <summary>End a run in a crash inside a distance band, given in whole metres.</summary>
public sealed class CrashMission : MissionTemplate
{
    public string description = "";
    public CrashMissionTypes missionType;
    public int minDistance;
    public int maxDistance;

    private bool isCompleted;

    public override void UpdateMission(int missionValue)
    {
        if (Reached(missionValue))
        {
            isCompleted = true;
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

    public override void SetCompletition(bool toValue) => isCompleted = toValue;

    public override bool IsCompleted() => isCompleted;

    public override void SetStoredValue(int savedValue) { }

    public override int MissionData() => 0;

    public override string MissionDescription() => description;

    public override string MissionStatus() => "";
}
