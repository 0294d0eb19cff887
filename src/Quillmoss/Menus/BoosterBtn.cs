using System.Globalization;
using Quillmoss.Platform.Objects;
using Quillmoss.Platform.Services;
using Quillmoss.Platform.UI;
using Quillmoss.Services;
using Quillmoss.State;
using Quillmoss.Tables;

namespace Quillmoss.Menus;

/// <summary>A booster button on the start panel: bought with coins it switches on its effect for the coming run.</summary>
public sealed class BoosterBtn : Behaviour
{
    public SceneObject costHolder = null!;
    public SceneObject selectHolder = null!;
    public Text? costText;
    public int cost;

    /// <summary>A booster that only adds time: where no clock runs it is not sold, and <see cref="noteHolder"/> says why.</summary>
    public bool needsClock;
    public SceneObject? noteHolder;
    public Button? button;

    /// <summary>True while its effect is on for the coming run (bought, or won by the spin).</summary>
    public bool Chosen => selectHolder.ActivatedSelf;

    /// <summary>Sells it, or shows why not, as the way to play in hand has a clock or not.</summary>
    public void ShowFor(RunModeDefinition mode)
    {
        if (!needsClock)
        {
            return;
        }

        var sold = mode.HasClock;
        if (button != null)
        {
            button.interactable = sold;
        }

        noteHolder?.SetActivated(!sold);
        costHolder.SetActivated(sold && !Chosen);
    }

    protected override void OnFirstFrame()
    {
        if (costText != null)
        {
            costText.text = cost.ToString(CultureInfo.InvariantCulture);
        }
    }

    public void BoosterBtnMethod(string value)
    {
        SoundManager.instance?.PlayFX("BtnClick");
        if (value == "FreeBoosterBtn")
        {
            AdsService.Instance.ShowRewarded(CompleteMethod);
        }
        else if (IsPaidBooster(value))
        {
            TryBuy(value);
        }

        GameManager.instance?.Save();
    }

    private void TryBuy(string value)
    {
        var manager = GameManager.instance!;
        if (needsClock && !RunModeTable.Of(manager.runMode).HasClock)
        {
            // No clock to add time to: nothing is bought.
            return;
        }

        if (AlreadyOn(value))
        {
            // A shield or double coins is on for this run already (bought, or won by the spin): a second one would
            // change nothing, so it costs nothing.
            costHolder.SetActivated(false);
            selectHolder.SetActivated(true);
            return;
        }

        if (!Wallet.Spend(manager, CoinReason.booster, cost))
        {
            return;
        }

        costHolder.SetActivated(false);
        selectHolder.SetActivated(true);
        Apply(value);
    }

    private static bool AlreadyOn(string value) => IRunBoosters.Current!.IsOn(value);

    internal static bool IsPaidBooster(string value) => BoosterTable.IsPaidBooster(value);

    /// <summary>Switches on the booster named <paramref name="value"/> in the run controller.</summary>
    public static void Apply(string value) => IRunBoosters.Current!.Apply(value);

    public void CompleteMethod(bool completed)
    {
        if (!completed)
        {
            return;
        }

        Log.Write("Completed " + true);
        BoosterSpin.instance?.SpinTheWheel();
    }
}
