using Quillmoss.Platform.Objects;
using Quillmoss.Platform.UI;

namespace Quillmoss.Menus;

/// <summary>The widgets of the results screen and its level-up panel.</summary>
public sealed class GameOver
{
    public Text bestDistance = null!;
    public Text coveredDistance = null!;
    public Text coinsEarned = null!;
    public Text goalStatus = null!;
    public Text goalInfo = null!;
    public Text missionRewardText = null!;
    public Text levelReachedText = null!;

    /// <summary>Its scene object stays inactive until a level-up unlocks a world.</summary>
    public Text unlockText = null!;

    /// <summary>Says the run made the records; its scene object is inactive otherwise.</summary>
    public Text recordText = null!;

    /// <summary>The run's account: score, top speed, overtakes, close calls, longest combo, checkpoints, road coins, score coins.</summary>
    public Text[] account = Array.Empty<Text>();

    /// <summary>The account's captions, in the same order; one follows the mode.</summary>
    public Text[] accountCaptions = Array.Empty<Text>();

    public Button missionRewardBtn = null!;

    /// <summary>The reward card's caption: it reads as a press only while the reward is due.</summary>
    public Text missionRewardCaption = null!;

    /// <summary>The medals the run won, and the claim of the prizes due in its world's mode; both hidden when none.</summary>
    public Text medalText = null!;
    public Button medalClaimBtn = null!;

    /// <summary>A daily road's line (its result against the best daily road); hidden after other runs.</summary>
    public Text dailyText = null!;

    /// <summary>Play again, hidden after a daily road.</summary>
    public Button playAgainBtn = null!;
    #pragma warning disable IDE1006 // the game's design gives this name
    public SceneObject LevelUnlockPanel = null!;
    #pragma warning restore IDE1006
}
