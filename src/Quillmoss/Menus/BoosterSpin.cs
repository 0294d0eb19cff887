using Quillmoss.Platform.Loop;
using Quillmoss.Platform.Objects;
using Quillmoss.Platform.UI;
using Quillmoss.Services;
using Quillmoss.State;
using Quillmoss.Tables;

namespace Quillmoss.Menus;

/// <summary>The free spin of the start panel: a watched rewarded video wins one booster, drawn at random and shown on the wheel.</summary>
public sealed class BoosterSpin : Behaviour
{
    /// <summary>The booster names in spin order: index 3 is extra time, index 4 the shield.</summary>
    public static readonly string[] SpinOrder = { "SpecialVehicleBtn", "BoltBtn", "DoubleCoinsBtn", "ExtraTimeBtn", "ShieldBtn" };

    public static BoosterSpin? instance;

    public Button freeBoosterBtn = null!;
    public BoosterBtnElements[] boosterBtnElements = Array.Empty<BoosterBtnElements>();
    public int randomItem;

    /// <summary>The wheel that shows the draw; the booster is granted at the draw, the wheel lands on it.</summary>
    public BoosterWheel? wheel;

    protected override void OnCreated()
    {
        if (instance == null || instance.IsDestroyed)
        {
            instance = this;
        }
    }

    protected override void OnFrame() => freeBoosterBtn.interactable = AdsService.Instance.IsRewardedAvailable();

    /// <summary>The start panel's booster buttons in spin order.</summary>
    public BoosterBtn[] buttons = Array.Empty<BoosterBtn>();

    /// <summary>Each booster sold or not, and why, for the way to play in hand.</summary>
    public void ShowFor(RunModeDefinition mode)
    {
        for (var i = 0; i < buttons.Length; i++)
        {
            buttons[i].ShowFor(mode);
        }
    }

    /// <summary>The booster on for the coming run that only adds time, or null.</summary>
    public string? ChosenClockBooster()
    {
        for (var i = 0; i < buttons.Length; i++)
        {
            if (buttons[i].needsClock && buttons[i].Chosen)
            {
                return BoosterTable.Boosters[i].Caption;
            }
        }

        return null;
    }

    public void SpinTheWheel()
    {
        randomItem = Draw();
        var element = boosterBtnElements[randomItem];
        element.costHolder.SetActivated(false);
        element.selectHolder.SetActivated(true);
        SelectedBooster();
        wheel?.SpinTo(randomItem);
    }

    /// <summary>A booster at random; where no clock runs, one of those that do not only add time.</summary>
    private int Draw()
    {
        var game = GameManager.instance;
        if (game == null || RunModeTable.Of(game.runMode).HasClock)
        {
            return GameRandom.Range(0, boosterBtnElements.Length);
        }

        var boosters = BoosterTable.Boosters;
        var without = 0;
        for (var i = 0; i < boosters.Length && i < boosterBtnElements.Length; i++)
        {
            without += boosters[i].NeedsClock ? 0 : 1;
        }

        var pick = GameRandom.Range(0, without);
        for (var i = 0; i < boosters.Length && i < boosterBtnElements.Length; i++)
        {
            if (!boosters[i].NeedsClock && pick-- == 0)
            {
                return i;
            }
        }

        return 0;
    }

    public void SelectedBooster()
    {
        if (randomItem >= 0 && randomItem < SpinOrder.Length)
        {
            BoosterBtn.Apply(SpinOrder[randomItem]);
        }
    }
}
