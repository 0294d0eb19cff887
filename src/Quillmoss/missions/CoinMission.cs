/*
 * Completes once a reported coin count passes the target, and stays complete until
 * SetCompletition(false). The stored value counts only towards the progress text, not towards
 * completion.
 */
namespace Quillmoss;

/// <summary>Beat a number of coins in one run; an equal count is not enough.</summary>
public sealed class CoinMission : MissionTemplate
{
    public string description = "";
    public int requiredCoins;

    private int storedValue;
    private int receivedValue;
    private bool isCompleted;
    private readonly ProgressText status = new();

    public override void UpdateMission(int missionValue)
    {
        receivedValue = missionValue;
        // With 50 required, 50 leaves the mission open and 51 completes it; a lower count later
        // does not reopen it.
        if (missionValue > requiredCoins)
        {
            isCompleted = true;
        }
    }

    public override void SetCompletition(bool toValue) => isCompleted = toValue;

    public override bool IsCompleted() => isCompleted;

    public override void SetStoredValue(int savedValue) => storedValue = savedValue;

    public override int MissionData() => 0;

    public override string MissionDescription() => description;

    public override void PrepareStatus() => status.Prepare(requiredCoins);

    /// <summary>
    /// A completed mission shows the target itself, so 57 coins of 50 still read "50/50".
    /// </summary>
    public override string MissionStatus() =>
        status.For(isCompleted ? requiredCoins : receivedValue + storedValue, requiredCoins);
}
