/*
 * Shows one timed ad screen at a time, plus a separate banner that leaves the clock alone. Play
 * sets the countdown, shows the screen and stops the game clock; OnFrame then counts down in real
 * time. Running out or pressing the close button both end in Close, which restores the clock and
 * tells the network whether the ad was watched to the end.
 */
using System.Globalization;
using System.Numerics;
using Quillmoss.Platform.Loop;
using Quillmoss.Platform.Objects;
using Quillmoss.Platform.UI;

namespace Quillmoss.Services;

/// <summary>
/// The demo network's full-screen stand-in for an ad, on its own top canvas that outlives scene loads. The game is
/// frozen while it shows, as a phone suspends the game under a real ad.
/// </summary>
public sealed class AdPlaceholder : Behaviour
{
    public const int SortingOrder = 1000;
    public const float BannerHeight = 44f;

    private DemoAdNetwork network = null!;
    private float remaining;
    /// <summary>
    /// Whole second now on screen; -1 can't come out of the countdown, so it forces the next text
    /// to be written.
    /// </summary>
    private int shownSeconds = -1;
    private bool rewarded;
    private float savedTimeScale = 1f;

    public SceneObject screen = null!;
    public Text title = null!;
    public Text countdown = null!;
    public Button closeButton = null!;
    public SceneObject banner = null!;

    public bool IsShowing { get; private set; }

    public static AdPlaceholder Create(DemoAdNetwork network)
    {
        var root = new SceneObject("AdsPlaceholder");
        root.Attach<Canvas>().sortingOrder = SortingOrder;
        var placeholder = root.Attach<AdPlaceholder>();
        placeholder.network = network;
        AdPlaceholderLook.Build(placeholder, root.Transform);
        SceneObject.KeepAcrossLoads(root);
        return placeholder;
    }

    internal void Play(bool isRewarded, float seconds)
    {
        rewarded = isRewarded;
        remaining = seconds;
        // Without this reset, an ad starting on the number last shown would keep the previous ad's
        // wording.
        shownSeconds = -1;
        title.text = isRewarded ? "Rewarded video" : "Sponsored break";
        ShowCountdown();
        screen.SetActivated(true);
        IsShowing = true;
        // Read before the clock stops, since Close puts this value back.
        savedTimeScale = Clock.Scale;
        Clock.Scale = 0f;
    }

    internal void ShowBanner(BannerPosition position)
    {
        var rect = banner.Get<Placement>()!;
        var atTop = position == BannerPosition.TOP;
        rect.Place(atTop ? Anchors.Top : Anchors.Bottom, Vector2.Zero, new Vector2(468f, BannerHeight),
            new Vector2(0.5f, atTop ? 1f : 0f));
        banner.SetActivated(true);
    }

    internal void HideBanner() => banner.SetActivated(false);

    /// <summary>
    /// Closing with time left reports the ad as not watched to the end.
    /// </summary>
    public void CloseBtn() => Close(remaining <= 0f);

    protected override void OnFrame()
    {
        if (!IsShowing)
        {
            return;
        }

        // Game time stands still at scale zero, so the countdown needs the real delta.
        remaining -= Clock.RealDelta;
        ShowCountdown();
        if (remaining <= 0f)
        {
            Close(true);
        }
    }

    private void ShowCountdown()
    {
        // Rounds up, so 2.3 seconds left reads 3 and 0 appears only once time is up; a late
        // frame's negative remainder counts as 0.
        var whole = (int)MathF.Ceiling(MathF.Max(remaining, 0f));
        if (whole == shownSeconds)
        {
            return;
        }

        shownSeconds = whole;
        countdown.text = rewarded
            ? string.Create(CultureInfo.InvariantCulture, $"Reward in {whole}")
            : string.Create(CultureInfo.InvariantCulture, $"Closes in {whole}");
    }

    private void Close(bool watchedToEnd)
    {
        // Limits each showing to one report, whichever way it ended first.
        if (!IsShowing)
        {
            return;
        }

        IsShowing = false;
        screen.SetActivated(false);
        Clock.Scale = savedTimeScale;
        // Comes last, so the network is told with the screen down and the clock already running at
        // its former scale.
        network.OnClosed(watchedToEnd);
    }
}
