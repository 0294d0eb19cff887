namespace Quillmoss.Services;

/// <summary>One ad network behind the ads facade; chosen on the command line.</summary>
public interface IAdNetwork
{
    /// <summary>False once what the network built was torn down with the engine; it must be prepared again.</summary>
    bool IsPrepared { get; }

    void Prepare();

    bool IsRewardedReady();

    bool IsInterstitialReady();

    /// <summary>Plays a rewarded video that is ready; <paramref name="completed"/> is posted once when it closes.</summary>
    void ShowRewarded(Action<bool> completed);

    void ShowInterstitial(Action? closed);

    void ShowBanner(BannerPosition position);

    void HideBanner();
}
