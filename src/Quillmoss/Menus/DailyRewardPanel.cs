/*
 * Draws the daily-reward calendar's state and passes the player's claim to it. Activation and a
 * claim press both end in Refresh, which reads DailyRewardCalendar.instance afresh, so the panel
 * keeps no claim state of its own. It adds no coins: GameDailyRewards pays them when the calendar
 * raises OnClaimPrize.
 */
using System.Globalization;
using Quillmoss.Platform.Objects;
using Quillmoss.Platform.Rendering;
using Quillmoss.Platform.UI;
using Quillmoss.Services;

namespace Quillmoss.Menus;

/// <summary>The calendar's panel: the seven days with their prizes, the claim button and the close button.</summary>
public sealed class DailyRewardPanel : Behaviour
{
    public static readonly Color OpenDay = Color.Rgb(255, 196, 40);
    public static readonly Color ClaimedDay = Color.Rgb(90, 170, 90);
    public static readonly Color LaterDay = Color.Rgb(70, 80, 110);

    public Image[] dayTiles = Array.Empty<Image>();
    public Text[] dayAmounts = Array.Empty<Text>();
    public Text[] dayStates = Array.Empty<Text>();
    public Button claimBtn = null!;
    public Text claimText = null!;

    protected override void OnActivated() => Refresh();

    public void ClaimBtn()
    {
        SoundManager.instance?.PlayFX("BtnClick");
        var calendar = DailyRewardCalendar.instance;
        if (calendar != null && calendar.ClaimPrize() > 0)
        {
            SoundManager.instance?.PlayFX("CoinEarned");
        }

        Refresh();
    }

    public void CloseBtn()
    {
        SoundManager.instance?.PlayFX("BtnClick");
        Owner.SetActivated(false);
    }

    public void Refresh()
    {
        var calendar = DailyRewardCalendar.instance;
        if (calendar == null)
        {
            return;
        }

        // With day 3 on offer, done is 2: tiles 1 and 2 read "Claimed" and tile 3 "Today". Once
        // day 3 is claimed, done is 3 and no tile is open.
        var canClaim = calendar.CanClaim;
        // Days before the one on offer are done this week; once today is claimed, the claimed day is done too.
        var done = canClaim ? calendar.NextDay - 1 : calendar.LastClaimedDay;
        // Tiles count from 0 and days from 1. The three arrays run in parallel, so dayAmounts and
        // dayStates need at least as many entries as dayTiles.
        for (var i = 0; i < dayTiles.Length; i++)
        {
            var day = i + 1;
            dayAmounts[i].text = calendar.GetPrize(day).Amount.ToString(CultureInfo.InvariantCulture);
            var isDone = day <= done;
            var isOpen = canClaim && day == calendar.NextDay;
            dayTiles[i].color = isDone ? ClaimedDay : isOpen ? OpenDay : LaterDay;
            dayStates[i].text = isDone ? "Claimed" : isOpen ? "Today" : "";
        }

        claimBtn.interactable = canClaim;
        claimText.text = canClaim ? "Claim" : "Come back tomorrow";
    }
}
