using Quillmoss.Menus;
using Quillmoss.Platform.Objects;
using Quillmoss.Platform.UI;
using Quillmoss.Services;
using Quillmoss.State;
using Quillmoss.Tables;

namespace Quillmoss.Autoplay;

/// <summary>What the bot waits to see after a press that may move coins, and the ads it sits through.</summary>
public sealed partial class AutoplayBot
{
    /// <summary>Frames to wait for an ad to appear after its button was pressed.</summary>
    private const int AdAppearFrames = 90;

    /// <summary>Frames after an ad closed before its reward has been paid (the network answers on a later frame).</summary>
    private const int AdAnswerFrames = 3;

    private enum PendingKind
    {
        None,
        Car,
        Upgrade,
        Booster,
        MissionReward,
        CoinRevive,
        DailyPrize,
        FreeCoins,
        FreeSpin,
        AdRevive,
        MedalPrize,
    }

    private PendingKind pending;
    private int pendingAmount;
    private int pendingLevel;
    private Slider? pendingSlider;
    private SceneObject? pendingMark;
    private Button? pendingButton;
    private int pendingAdPhase;
    private int pendingFrames;

    /// <summary>The bot's belief of its balance: the top bar's figure, less what it spent since it last read it.</summary>
    private int wallet;

    private void Expect(PendingKind kind, int amount = 0)
    {
        pending = kind;
        pendingAmount = amount;
        pendingAdPhase = 0;
        pendingFrames = 0;
    }

    /// <summary>True while the bot is still waiting for the answer of its last press.</summary>
    private bool ResolvePending(GameManager game)
    {
        switch (pending)
        {
            case PendingKind.None:
                return false;
            case PendingKind.FreeCoins:
            case PendingKind.FreeSpin:
            case PendingKind.AdRevive:
                return WaitForAdAnswer(game);
            case PendingKind.Car:
                var shop = CarShop.instance;
                if (Live(shop) && shop!.selectText.text == "Selected" && !shop.coinImage.ActivatedSelf)
                {
                    Book(CoinLedger.Cars, pendingAmount, game);
                }

                break;
            case PendingKind.Upgrade:
                if (pendingSlider != null && LevelOf(pendingSlider) > pendingLevel)
                {
                    Book(CoinLedger.Upgrades, pendingLevel * ShopTuning.UpgradeCostPerLevel, game);
                }

                break;
            case PendingKind.Booster:
                if (pendingMark != null && pendingMark.ActivatedSelf)
                {
                    Book(CoinLedger.Boosters, pendingAmount, game);
                }

                break;
            case PendingKind.MissionReward:
                if (pendingButton != null && !pendingButton.interactable)
                {
                    Book(CoinLedger.MissionRewards, pendingAmount, game);
                }

                break;
            case PendingKind.MedalPrize:
                if (pendingButton != null && !pendingButton.Owner.ActivatedSelf)
                {
                    Book(CoinLedger.MedalPrizes, pendingAmount, game);
                }

                break;
            case PendingKind.DailyPrize:
                if (pendingButton != null && !pendingButton.interactable)
                {
                    Book(CoinLedger.DailyPrizes, pendingAmount, game);
                }

                break;
            case PendingKind.CoinRevive:
                if (pendingMark != null && !pendingMark.IsDestroyed && !pendingMark.ActivatedSelf)
                {
                    Book(CoinLedger.Revives, RunTuning.ReviveCoinPrice, game);
                    current.revives++;
                }

                break;
        }

        pending = PendingKind.None;
        return false;
    }

    private bool WaitForAdAnswer(GameManager game)
    {
        var showing = AdShowing(out _);
        switch (pendingAdPhase)
        {
            case 0:
                if (showing)
                {
                    pendingAdPhase = 1;
                }
                else if (++pendingFrames > AdAppearFrames)
                {
                    pending = PendingKind.None;
                }

                return pending != PendingKind.None;
            case 1:
                if (!showing)
                {
                    pendingAdPhase = 2;
                    pendingFrames = 0;
                }
                else
                {
                    WatchAd();
                }

                return true;
            default:
                if (++pendingFrames < AdAnswerFrames)
                {
                    return true;
                }

                AdAnswered(game);
                pending = PendingKind.None;
                return false;
        }
    }

    private void AdAnswered(GameManager game)
    {
        // The placeholder closes itself when its countdown ends; the bot never closes one early, so each one it
        // saw close was watched to the end.
        if (pending == PendingKind.FreeCoins)
        {
            Book(CoinLedger.FreeCoins, ShopTuning.FreeCoinReward, game);
        }
        else if (pending == PendingKind.AdRevive && pendingMark != null && !pendingMark.IsDestroyed && !pendingMark.ActivatedSelf)
        {
            current.revives++;
        }
    }

    private void Book(string term, int amount, GameManager game)
    {
        Ledger.Record(term, amount, game.coinAmount);
        var spending = CoinLedger.IsSpendingTerm(term);
        current.coinsSpent += spending ? amount : 0;
        wallet += spending ? -amount : amount;
    }

    private static bool AdShowing(out AdPlaceholder? placeholder)
    {
        placeholder = AdsService.Instance.Network is DemoAdNetwork demo ? demo.Placeholder : null;
        return placeholder != null && !placeholder.IsDestroyed && placeholder.screen.IsActivated;
    }

    /// <summary>Sits through an ad on screen; one whose countdown has run out but still shows is closed.</summary>
    private bool WatchAd()
    {
        if (!AdShowing(out var placeholder))
        {
            return false;
        }

        if (placeholder!.countdown.text.EndsWith(" 0", StringComparison.Ordinal))
        {
            Click(placeholder.closeButton);
        }

        return true;
    }

    private static int LevelOf(Slider slider) => (int)MathF.Round(slider.Value * ShopTuning.MaxLevel);
}
