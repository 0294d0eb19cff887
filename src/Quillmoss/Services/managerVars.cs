/// <summary>Game-wide settings that are not progress; loaded from the resources by the name "managerVarsContainer".</summary>
#pragma warning disable IDE1006 // the game's design gives this name
public sealed class managerVars
#pragma warning restore IDE1006
{
    /// <summary>The name the configuration is registered and loaded under.</summary>
    public const string ResourceName = "managerVarsContainer";

    public string leaderBoardID = "";
    public int showInterstitialAfter = 3;
    public bool googlePlayActive;
}
