using Quillmoss.Platform.Loop;

namespace Quillmoss.Services;

/// <summary>
/// "--ads demo", the desktop default: a rewarded video or an interstitial is ready some seconds after the last ad
/// closed, and plays as a full-screen placeholder with a countdown and a close button.
/// </summary>
public sealed class DemoAdNetwork : IAdNetwork
{
    /// <summary>Seconds of real time from start-up, or from the last ad closing, until the next ad is ready.</summary>
    public const float ReadyDelaySeconds = 4f;
    public const float RewardedSeconds = 5f;
    public const float InterstitialSeconds = 3f;

    private AdPlaceholder? placeholder;
    private float readyAt;
    private Action<bool>? pendingRewarded;
    private Action? pendingClosed;

    public bool IsPrepared => placeholder != null && !placeholder.IsDestroyed;

    public AdPlaceholder? Placeholder => placeholder;

    public void Prepare()
    {
        placeholder = AdPlaceholder.Create(this);
        readyAt = Clock.RealNow + ReadyDelaySeconds;
    }

    public bool IsRewardedReady() => IsAdReady();

    public bool IsInterstitialReady() => IsAdReady();

    public void ShowRewarded(Action<bool> completed)
    {
        pendingRewarded = completed;
        placeholder!.Play(isRewarded: true, RewardedSeconds);
    }

    public void ShowInterstitial(Action? closed)
    {
        pendingClosed = closed;
        placeholder!.Play(isRewarded: false, InterstitialSeconds);
    }

    public void ShowBanner(BannerPosition position) => placeholder!.ShowBanner(position);

    public void HideBanner() => placeholder!.HideBanner();

    /// <summary>The placeholder closed; the caller hears of it between frames, as from a real ads SDK.</summary>
    internal void OnClosed(bool watchedToEnd)
    {
        readyAt = Clock.RealNow + ReadyDelaySeconds;
        var rewarded = pendingRewarded;
        var closed = pendingClosed;
        pendingRewarded = null;
        pendingClosed = null;
        if (rewarded != null)
        {
            MainThread.Post(() => rewarded(watchedToEnd));
        }
        else if (closed != null)
        {
            MainThread.Post(closed);
        }
    }

    private bool IsAdReady() => IsPrepared && !placeholder!.IsShowing && Clock.RealNow >= readyAt;
}
