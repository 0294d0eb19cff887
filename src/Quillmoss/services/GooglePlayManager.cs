using Quillmoss.Platform;

namespace Quillmoss;

/// <summary>The inert Android leaderboard hook. STUB.</summary>
public sealed class GooglePlayManager : Behaviour
{
    public static GooglePlayManager? singleton;

    public void OpenLeaderboardsScore() { }
}
