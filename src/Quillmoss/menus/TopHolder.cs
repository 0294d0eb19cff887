using Quillmoss.Platform;

namespace Quillmoss;

/// <summary>The widgets of the menu's top bar: level points and bar, coin total and the free-coin button.</summary>
public sealed class TopHolder
{
    public Text playerLevelText = null!;
    public Text totalCoinText = null!;
    public Slider playerLevelSlider = null!;
    public Button freeCoinRewardBtn = null!;
}
