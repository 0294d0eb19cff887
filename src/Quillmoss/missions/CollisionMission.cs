namespace Quillmoss;

/// <summary>Touch any one of a list of named things: "Car", "Bolt", "Shield", "Magnet" or "Checkpoint".</summary>
public sealed class CollisionMission : MissionTemplate
{
    public string description = "";
    public List<string> requiredCollision = new();

    private bool isCompleted;

    public override void UpdateMission(string missionValue)
    {
        // List<string>.Contains compares ordinally: "shield" does not count for "Shield".
        if (requiredCollision.Contains(missionValue))
        {
            isCompleted = true;
        }
    }

    public override void SetCompletition(bool toValue) => isCompleted = toValue;

    public override bool IsCompleted() => isCompleted;

    public override void SetStoredValue(int savedValue) { }

    public override int MissionData() => 0;

    public override string MissionDescription() => description;

    public override string MissionStatus() => "";
}
