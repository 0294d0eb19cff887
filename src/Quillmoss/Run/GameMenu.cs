using Quillmoss.Menus;
using Quillmoss.Platform.Objects;
using Quillmoss.Platform.UI;

namespace Quillmoss.Run;

/// <summary>The HUD widgets of a world scene, filled by the scene builder; the run controller only uses them.</summary>
public sealed class GameMenu
{
    public Slider timeSlider = null!;
    public Slider progressSlider = null!;
    public Slider boltSlider = null!;
    public SceneObject[] bolts = Array.Empty<SceneObject>();
    public Text coinEarnedText = null!;
    public Text distanceTravelledText = null!;

    /// <summary>The unit beside the distance: "m", or "mi" for a player who reads mph.</summary>
    public Text distanceUnit = null!;
    public Text timerText = null!;

    /// <summary>The time card's caption, and the time driven that takes the clock's place in a mode without one.</summary>
    public Text timeLabel = null!;
    public Text elapsedText = null!;

    /// <summary>The top card's caption over the distance to the mode's next goal, and its one line for a mode without one.</summary>
    public Text progressLabel = null!;
    public Text goalHint = null!;
    public Text nextMilestoneText = null!;

    /// <summary>The revive offer's line of what a revive gives.</summary>
    public Text reviveHint = null!;
    public Text goalInfo = null!;
    public Text rewardInfo = null!;
    public Text countDownText = null!;
    public SceneObject missionHolder = null!;
    public Text missionPregressText = null!;
    public Text missionInfoText = null!;
    public Text checkPointText = null!;
    public Text boltPickUpText = null!;
    public Text extraTimeText = null!;
    public Text closeCallText = null!;
    public RunScoring scoring = null!;
    public Button[] modeButtons = Array.Empty<Button>();

    /// <summary>The start panel's boosters, sold or not as the mode has a clock.</summary>
    public BoosterSpin? boosters;
    public Text modeInfo = null!;

    /// <summary>The chosen mode's bronze, silver and gold targets, each in its metal once won.</summary>
    public Text[] medalTargets = Array.Empty<Text>();
}
