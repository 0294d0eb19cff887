/*
 * Holds the leaderboard id for one claimed component: waking claims the shared instance, enabling
 * loads the settings, and starting copies the id out of them, in that order.
 */
using Quillmoss.Platform;

namespace Quillmoss;

/// <summary>The iOS leaderboard hook; inert, like its Android twin.</summary>
public sealed class LeaderboardiOSManager : Behaviour
{
    public static LeaderboardiOSManager? instance;

    public string leaderBoardID = "";
    public managerVars? vars;

    protected override void Awake() => MakeInstance();

    private void MakeInstance() => KeptAlive.Claim(ref instance, this);

    protected override void OnEnable()
    {
        if (instance != this)
        {
            return;
        }

        vars = Resources.Load<managerVars>(managerVars.ResourceName);
        // Removing the handler first keeps a single subscription however often the component is
        // enabled; removing an absent handler does nothing.
        SceneManager.sceneLoaded -= OnLevelFinishedLoading;
        SceneManager.sceneLoaded += OnLevelFinishedLoading;
    }

    /// <summary>
    /// A component that returned early from OnEnable got no settings there, so its id falls back to
    /// empty.
    /// </summary>
    protected override void Start() => leaderBoardID = vars?.leaderBoardID ?? "";

    public void AuthenticateToGameCenter() { }

    public static void ReportScore(long score, string leaderboardID) { }

    public void ShowLeaderboard() { }

    public void OnLevelFinishedLoading(Scene scene, LoadSceneMode mode) { }
}
