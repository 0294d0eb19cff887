using Quillmoss.Platform.Objects;
using Quillmoss.State;

namespace Quillmoss.Menus;

/// <summary>The game's link to the daily-reward calendar: a claimed prize becomes coins, shown and saved at once.</summary>
public sealed class GameDailyRewards : Behaviour
{
    private DailyRewardCalendar? listeningTo;

    // Listening follows the enabled state, so a claim after the menu was hidden and shown again still pays.
    protected override void OnActivated() => Listen();

    // The calendar may be created after this hook in the same scene; its creation step has run by now.
    protected override void OnFirstFrame() => Listen();

    protected override void OnDeactivated()
    {
        if (listeningTo != null)
        {
            listeningTo.OnClaimPrize -= OnClaimPrizeDailyRewards;
            listeningTo = null;
        }
    }

    private void Listen()
    {
        var calendar = DailyRewardCalendar.instance;
        if (listeningTo != null || calendar == null || calendar.IsDestroyed)
        {
            return;
        }

        calendar.OnClaimPrize += OnClaimPrizeDailyRewards;
        listeningTo = calendar;

        // A claim of an earlier session whose prize never reached the save is paid now, and only now.
        if (calendar.TakeOwed() is var owed and > 0)
        {
            OnClaimPrizeDailyRewards(owed);
            calendar.Settle();
        }
    }

    public void OnClaimPrizeDailyRewards(int day)
    {
        var calendar = DailyRewardCalendar.instance;
        var manager = GameManager.instance;
        if (calendar == null || manager == null)
        {
            return;
        }

        Wallet.Earn(manager, CoinReason.dailyPrize, calendar.GetPrize(day).Amount);
        GuiManager.instance?.SetCoin();
        manager.Save();
    }
}
