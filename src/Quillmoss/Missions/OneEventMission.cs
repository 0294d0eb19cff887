namespace Quillmoss.Missions;

/// <summary>A mission that one event completes (a contact or the crash): it shows no progress and stores none.</summary>
public abstract class OneEventMission : MissionTemplate
{
    public string description = "";

    private bool isCompleted;

    protected void Complete() => isCompleted = true;

    public override void SetCompletition(bool toValue) => isCompleted = toValue;

    public override bool IsCompleted() => isCompleted;

    public override void SetStoredValue(int savedValue) { }

    public override int MissionData() => 0;

    public override string MissionDescription() => description;

    public override string MissionStatus() => "";
}
