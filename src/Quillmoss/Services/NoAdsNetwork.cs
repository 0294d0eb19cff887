namespace Quillmoss.Services;

/// <summary>"--ads none": no ad is ever ready, so every ad button stays disabled and no callback ever comes.</summary>
public sealed class NoAdsNetwork : IAdNetwork
{
    public bool IsPrepared { get; private set; }

    public void Prepare() => IsPrepared = true;

    public bool IsRewardedReady() => false;

    public bool IsInterstitialReady() => false;

    public void ShowRewarded(Action<bool> completed) { }

    public void ShowInterstitial(Action? closed) { }

    public void ShowBanner(BannerPosition position) { }

    public void HideBanner() { }
}
