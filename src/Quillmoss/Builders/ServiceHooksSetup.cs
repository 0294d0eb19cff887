using Quillmoss.Platform.Objects;
using Quillmoss.Platform.Services;
using Quillmoss.Platform.Sound;
using Quillmoss.Services;

namespace Quillmoss.Builders;

/// <summary>Sharing, the daily-reward calendar, the configuration and the leaderboard hooks, kept alive with the other managers.</summary>
public static class ServiceHooksSetup
{
    /// <summary>The store link and the name the share message carries.</summary>
    public const string GameName = "Quillmoss";
    public const string StoreLink = "https://quillmoss.example/get";

    /// <summary>Game-wide settings; the interstitial spacing is in finished runs.</summary>
    public const string LeaderboardId = "quillmoss_best_distance";
    public const int InterstitialEveryRuns = 3;

    public static void Create()
    {
        Resources.Register(managerVars.ResourceName, static () => new managerVars
        {
            leaderBoardID = LeaderboardId,
            showInterstitialAfter = InterstitialEveryRuns,
            googlePlayActive = false,
        });

        var share = new SceneObject("ShareScreenShot");
        var sharing = share.Attach<ShareScreenShot>();
        sharing.gameName = GameName;
        sharing.AndroidUrl = StoreLink;
        sharing.toast = ShareToast.Build(share);

        var googlePlay = new SceneObject("GooglePlayManager");
        googlePlay.Attach<AudioSource>();
        googlePlay.Attach<GooglePlayManager>();
        new SceneObject("LeaderboardiOSManager").Attach<LeaderboardiOSManager>();
        DailyRewardSetup.CreateCalendar();
    }
}
