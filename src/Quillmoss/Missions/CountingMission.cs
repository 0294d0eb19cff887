namespace Quillmoss.Missions;

/// <summary>
/// A mission that counts toward a target in one run (coins or metres) and shows its progress as "done/target": the
/// target itself once completed, otherwise the last count received plus the stored progress.
/// </summary>
public abstract class CountingMission : MissionTemplate
{
    public string description = "";

    private int storedValue;
    private int receivedValue;
    private bool isCompleted;
    private readonly ProgressText status = new();

    /// <summary>The count to beat.</summary>
    protected abstract int Target { get; }

    /// <summary>Takes the run's latest count; <paramref name="beaten"/> completes the mission.</summary>
    protected void Receive(int count, bool beaten)
    {
        receivedValue = count;
        if (beaten)
        {
            isCompleted = true;
        }
    }

    public override void BeginRun() => receivedValue = 0;

    public override void SetCompletition(bool toValue) => isCompleted = toValue;

    public override bool IsCompleted() => isCompleted;

    public override void SetStoredValue(int savedValue) => storedValue = savedValue;

    public override int MissionData() => 0;

    public override string MissionDescription() => description;

    public override void PrepareStatus() => status.Prepare(Target);

    public override string MissionStatus() => status.For(isCompleted ? Target : receivedValue + storedValue, Target);
}
