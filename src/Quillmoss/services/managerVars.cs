/// <summary>Game-wide settings that are not progress; loaded from the resources by the name "managerVarsContainer".</summary>
public sealed class managerVars
{
    /// <summary>The name the configuration is registered and loaded under.</summary>
    public const string ResourceName = "managerVarsContainer";

    public string leaderBoardID = "";
    public int showInterstitialAfter = 3;
    public bool googlePlayActive;
}
