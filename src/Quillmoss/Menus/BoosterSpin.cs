using Quillmoss.Platform.Loop;
using Quillmoss.Platform.Objects;
using Quillmoss.Platform.UI;
using Quillmoss.Services;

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

    public void SpinTheWheel()
    {
        randomItem = GameRandom.Range(0, boosterBtnElements.Length);
        var element = boosterBtnElements[randomItem];
        element.costHolder.SetActivated(false);
        element.selectHolder.SetActivated(true);
        SelectedBooster();
        wheel?.SpinTo(randomItem);
    }

    public void SelectedBooster()
    {
        if (randomItem >= 0 && randomItem < SpinOrder.Length)
        {
            BoosterBtn.Apply(SpinOrder[randomItem]);
        }
    }
}
