namespace Quillmoss.Missions;

/// <summary>
/// A mission that counts toward a target in one run (coins or metres) and shows its progress as "done/needed": the
/// count that completes it is one more than the target ("more than 10 coins" needs 11), so an open mission never reads
/// full; once completed it shows the needed count, otherwise the last count received plus the stored progress.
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

    /// <summary>The first count that beats <see cref="Target"/>.</summary>
    public int Needed => Target + 1;

    public override void PrepareStatus() => status.Prepare(Needed);

    public override string MissionStatus() => status.For(isCompleted ? Needed : receivedValue + storedValue, Needed);
}
