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
    public Text nextMilestoneText = null!;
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
    public Text modeInfo = null!;

    /// <summary>The chosen mode's bronze, silver and gold targets, each in its metal once won.</summary>
    public Text[] medalTargets = Array.Empty<Text>();
}
