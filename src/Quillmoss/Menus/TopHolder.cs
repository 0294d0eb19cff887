using Quillmoss.Platform.UI;

namespace Quillmoss.Menus;

/// <summary>The widgets of the menu's top bar: level, level points and bar, coin total and the free-coin button.</summary>
public sealed class TopHolder
{
    public Text playerLevelText = null!;

    /// <summary>The player's level, on the badge beside the bar.</summary>
    public Text playerLevelNumber = null!;

    public Text totalCoinText = null!;
    public Slider playerLevelSlider = null!;
    public Button freeCoinRewardBtn = null!;

    /// <summary>The free-coin button's caption: the videos left today.</summary>
    public Text freeVideosText = null!;
}
