namespace Quillmoss;

/// <summary>The facade of the ads service. STUB: nothing is ever ready.</summary>
public sealed class AdsService
{
    public static AdsService Instance { get; } = new();

    /// <summary>Chooses the ad network by its command-line name: "none" or "demo". STUB.</summary>
    public static void Configure(string network) { }

    public void Initialize() { }

    public void ShowRewarded(Action<bool> completed) { }

    public void ShowInterstitial(Action? closed = null) { }

    public void ShowBanner(BannerPosition position) { }

    public void HideBanner() { }

    public bool IsRewardedAvailable() => false;

    public bool IsInterstitialAvailable() => false;
}
