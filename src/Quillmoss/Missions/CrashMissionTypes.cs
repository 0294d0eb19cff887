namespace Quillmoss.Missions;

/// <summary>Where along the road a crash mission wants the run to end.</summary>
public enum CrashMissionTypes
{
    CrashBefore = 0,
    CrashBetween = 1,
    CrashAfter = 2,
}
