/*
 * Completes once a reported distance passes the target under the rule of its mission type, and
 * stays complete until SetCompletition(false). The stored value counts only towards the progress
 * text.
 */
namespace Quillmoss;

/// <summary>Beat a distance in one run, optionally without taking a single coin.</summary>
public sealed class DistanceMission : MissionTemplate
{
    public string description = "";
    public int requiredDistance;
    public DistanceMissionType missionType;

    private int storedValue;
    private int receivedValue;
    private bool isCompleted;
    private readonly ProgressText status = new();

    public override void UpdateMission(int distance, int collectedCoins, bool powerupUsed)
    {
        receivedValue = distance;
        var beaten = distance > requiredDistance;
        // With 1000 required, NoCoin accepts 1001 with 0 coins but not with 1; InOneRun ignores
        // coins, and another type cannot complete here.
        if (missionType == DistanceMissionType.NoCoin)
        {
            beaten = beaten && collectedCoins == 0;
        }
        else if (missionType != DistanceMissionType.InOneRun)
        {
            beaten = false;
        }

        // Only ever sets the flag, so a coin taken after a NoCoin mission is completed does not
        // undo it.
        if (beaten)
        {
            isCompleted = true;
        }
    }

    public override void SetCompletition(bool toValue) => isCompleted = toValue;

    public override bool IsCompleted() => isCompleted;

    public override void SetStoredValue(int savedValue) => storedValue = savedValue;

    public override int MissionData() => 0;

    public override string MissionDescription() => description;

    public override void PrepareStatus() => status.Prepare(requiredDistance);

    public override string MissionStatus() =>
        status.For(isCompleted ? requiredDistance : receivedValue + storedValue, requiredDistance);
}
