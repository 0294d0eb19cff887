namespace Quillmoss.Missions;

/// <summary>Touch any one of a list of named things: "Car", "Bolt", "Shield", "Magnet" or "Checkpoint".</summary>
public sealed class CollisionMission : OneEventMission
{
    public List<string> requiredCollision = new();

    public override void UpdateMission(string missionValue)
    {
        // List<string>.Contains compares ordinally: "shield" does not count for "Shield".
        if (requiredCollision.Contains(missionValue))
        {
            Complete();
        }
    }
}
