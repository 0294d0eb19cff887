namespace Quillmoss.Missions;

/// <summary>Beat a number of coins in one run; an equal count is not enough.</summary>
public sealed class CoinMission : CountingMission
{
    public int requiredCoins;

    protected override int Target => requiredCoins;

    public override void UpdateMission(int missionValue) => Receive(missionValue, missionValue > requiredCoins);
}
