namespace Quillmoss.Missions;

/// <summary>Whether a distance mission also forbids taking coins.</summary>
public enum DistanceMissionType
{
    InOneRun = 0,
    NoCoin = 1,
}
