using Quillmoss.Platform.Objects;
using Quillmoss.Platform.Services;
using Quillmoss.Platform.Sound;
using Quillmoss.State;

namespace Quillmoss.Services;

/// <summary>The Android leaderboard hook; inert: it loads the configuration and accepts its calls, reporting nothing.</summary>
public sealed class GooglePlayManager : Behaviour
{
    public static GooglePlayManager? singleton;

    public AudioSource? sound;
    public managerVars? vars;

    protected override void OnCreated() => MakeInstance();

    private void MakeInstance() => KeptAlive.Claim(ref singleton, this);

    protected override void OnActivated()
    {
        // A copy that is about to remove itself must not leave a handler behind on every later load.
        if (singleton != this)
        {
            return;
        }

        vars = Resources.Load<managerVars>(managerVars.ResourceName);
        Scenes.Loaded -= OnLevelFinishedLoading;
        Scenes.Loaded += OnLevelFinishedLoading;
    }

    protected override void OnFirstFrame() => sound = Owner.Get<AudioSource>();

    public void ReportScore(int score) { }

    public void OpenLeaderboardsScore() { }

    public void OnLevelFinishedLoading(Scene scene, SceneLoadMode mode)
    {
        // The only thing the hook relies on after a load: the game manager is there.
        _ = GameManager.instance;
    }
}
