/*
 * Claims the single instance on creation, loads the shared managerVars on activation and takes the
 * leaderboard id from them on the first frame; the leaderboard calls do nothing.
 */
using Quillmoss.Platform.Objects;
using Quillmoss.Platform.Services;

namespace Quillmoss.Services;

/// <summary>The iOS leaderboard hook; inert, like its Android twin.</summary>
public sealed class LeaderboardiOSManager : Behaviour
{
    public static LeaderboardiOSManager? instance;

    public string leaderBoardID = "";
    public managerVars? vars;

    protected override void OnCreated() => MakeInstance();

    private void MakeInstance() => KeptAlive.Claim(ref instance, this);

    protected override void OnActivated()
    {
        // A copy that does not hold the claim neither loads nor subscribes.
        if (instance != this)
        {
            return;
        }

        vars = Resources.Load<managerVars>(managerVars.ResourceName);
        // Removed before being added, so repeated activation keeps one subscription.
        Scenes.Loaded -= OnLevelFinishedLoading;
        Scenes.Loaded += OnLevelFinishedLoading;
    }

    /// <summary>
    /// Empty when vars was not loaded.
    /// </summary>
    protected override void OnFirstFrame() => leaderBoardID = vars?.leaderBoardID ?? "";

    public void AuthenticateToGameCenter() { }

    public static void ReportScore(long score, string leaderboardID) { }

    public void ShowLeaderboard() { }

    public void OnLevelFinishedLoading(Scene scene, SceneLoadMode mode) { }
}
