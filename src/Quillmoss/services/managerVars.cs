/// <summary>Game-wide settings loaded by the name "managerVarsContainer". STUB values.</summary>
public sealed class managerVars
{
    public string leaderBoardID = "";
    public int showInterstitialAfter = 3;
    public bool googlePlayActive;
}
