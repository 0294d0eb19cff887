namespace Quillmoss.Tables;

/// <summary>
/// The free-coin video, as a real ad network serves it: a handful a day per player, not one every few seconds, so the
/// coins it gives stay worth something against those of the road.
/// </summary>
public static class RewardedVideos
{
    public const int FreeCoinsPerVideo = 100;
    public const int FreeCoinVideosPerDay = 5;
}
