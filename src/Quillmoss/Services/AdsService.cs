namespace Quillmoss.Services;

/// <summary>
/// The facade of the ads service. Until <see cref="Initialize"/> has run both queries answer false and every other
/// call does nothing, so callers may poll and hide from their first frame.
/// </summary>
public sealed class AdsService
{
    public const string NoneNetwork = "none";
    public const string DemoNetwork = "demo";

    private IAdNetwork network = new DemoAdNetwork();
    private bool initialized;

    public static AdsService Instance { get; } = new();

    /// <summary>The name is one <see cref="Configure"/> takes; a name read from a file is asked this first.</summary>
    public static bool Knows(string network) => network is NoneNetwork or DemoNetwork;

    /// <summary>Chooses the ad network by its command-line name, "none" or "demo"; the service must be initialized again.</summary>
    public static void Configure(string network)
    {
        Instance.network = network switch
        {
            NoneNetwork => new NoAdsNetwork(),
            DemoNetwork => new DemoAdNetwork(),
            _ => throw new ArgumentException($"Unknown ads network '{network}' (expected none or demo).", nameof(network)),
        };
        Instance.initialized = false;
    }

    /// <summary>The network in use; the tests read its placeholder through it.</summary>
    public IAdNetwork Network => network;

    // An engine reset tears down what the network built, as a new process would start without it.
    private bool Ready => initialized && network.IsPrepared;

    public void Initialize()
    {
        if (Ready)
        {
            return;
        }

        network.Prepare();
        initialized = true;
    }

    public void ShowRewarded(Action<bool> completed)
    {
        if (Ready && network.IsRewardedReady())
        {
            network.ShowRewarded(completed);
        }
    }

    public void ShowInterstitial(Action? closed = null)
    {
        if (Ready && network.IsInterstitialReady())
        {
            network.ShowInterstitial(closed);
        }
    }

    public void ShowBanner(BannerPosition position)
    {
        if (Ready)
        {
            network.ShowBanner(position);
        }
    }

    public void HideBanner()
    {
        if (Ready)
        {
            network.HideBanner();
        }
    }

    public bool IsRewardedAvailable() => Ready && network.IsRewardedReady();

    public bool IsInterstitialAvailable() => Ready && network.IsInterstitialReady();
}
