namespace Quillmoss.Missions;

/// <summary>Beat a distance in one run, optionally without taking a single coin.</summary>
public sealed class DistanceMission : CountingMission
{
    public int requiredDistance;
    public DistanceMissionType missionType;

    protected override int Target => requiredDistance;

    // Whether a power-up was used is reported but counts for neither type.
    public override void UpdateMission(int distance, int collectedCoins, bool powerupUsed) =>
        Receive(distance, Beaten(distance, collectedCoins));

    private bool Beaten(int distance, int collectedCoins) => missionType switch
    {
        DistanceMissionType.InOneRun => distance > requiredDistance,
        DistanceMissionType.NoCoin => distance > requiredDistance && collectedCoins == 0,
        _ => false,
    };
}
