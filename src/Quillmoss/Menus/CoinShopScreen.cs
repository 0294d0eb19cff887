using System.Numerics;
using Quillmoss.Platform.Objects;
using Quillmoss.Platform.UI;

namespace Quillmoss.Menus;

/// <summary>
/// The coin shop, opened over whichever screen was on show; back returns to that screen. It opens with the ring on
/// the likeliest offer: today's prize while it waits to be claimed, else the free-coin video.
/// </summary>
public sealed class CoinShopScreen : MenuScreen
{
    public CoinShopScreen(GuiManager gui)
        : base(gui)
    {
    }

    public override SceneObject Panel => Gui.coinShopPanel;

    public override Vector3 Away => GuiManager.CoinShopAway;

    /// <summary>Above the video's rank while the prize can be claimed, so the ring opens on it.</summary>
    public const int ClaimableDailyRank = 3;

    /// <summary>The daily reward offer's button; its rank follows the calendar.</summary>
    public Button? dailyOffer;

    /// <summary>The video tile's line: how many free-coin videos are left today.</summary>
    public Text videosLeftText = null!;

    public override void Enter(bool returning)
    {
        Gui.coinShopActive = true;
        if (dailyOffer != null)
        {
            dailyOffer.focusRank = DailyRewardCalendar.instance?.CanClaim == true ? ClaimableDailyRank : 0;
        }

        base.Enter(returning);
    }

    public override void Leave(bool closing)
    {
        base.Leave(closing);
        if (closing)
        {
            Gui.coinShopActive = false;
        }
    }
}
