using Quillmoss.Platform.Objects;
using Quillmoss.Platform.UI;
using Quillmoss.Services;

namespace Quillmoss.Menus;

/// <summary>Keeps a video button pressable exactly while the ads service has a rewarded video ready.</summary>
public sealed class RewardedReady : Behaviour
{
    public Button button = null!;

    protected override void OnFrame() => button.interactable = AdsService.Instance.IsRewardedAvailable();
}
