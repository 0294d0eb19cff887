/*
 * Drives a run by reading shared state on GameManager and going only as far each frame as that
 * state allows. OnCreated claims the static instance and the booster slot; OnFirstFrame then
 * clears the run's totals, loads the game, picks the mode and fills the mission texts, in that
 * order. After that OnFrame waits for a player object, runs the countdown and stops early unless
 * the run has started and is not over. A running frame updates the mission, distance and mode
 * rules first, then the clock or its substitute, and the power-up and special vehicle timers last.
 */
using System.Globalization;
using Quillmoss.Menus;
using Quillmoss.Missions;
using Quillmoss.Platform.Objects;
using Quillmoss.Platform.Sound;
using Quillmoss.Platform.UI;
using Quillmoss.Preferences;
using Quillmoss.Ranks;
using Quillmoss.Services;
using Quillmoss.State;
using Quillmoss.Tables;

namespace Quillmoss.Run;

/// <summary>
/// The run controller of a world scene and its HUD: the start panel, the countdowns, running, pause, the end of the
/// run, the revive offer and the way back to the menu, plus the meters and power-up timers of a running run.
/// </summary>
public sealed partial class GameUIManager : Behaviour
{
    public const string MenuSceneName = "MenuScene";
    public const string PlayerTag = "Player";

    public static GameUIManager? instance;

    public GameMenu gameMenu = new();
    public Text missionInfo = null!;
    public float milestoneTimer = RunTuning.StartTime;
    public int distanceMultipliers = RoadTuning.DistancePerSpeed;
    public int reviveTime = RunTuning.ReviveSeconds;
    public SceneObject gameMenuPanel = null!;
    public SceneObject pauseMenuPanel = null!;
    public SettingsScreen? pauseSettings;
    public SceneObject reviveMenuPanel = null!;
    public SceneObject startPanel = null!;
    public SceneObject warningAlert = null!;
    public int milestoneIncreaser = RunTuning.FirstCheckpoint;

    /// <summary>Metres each checkpoint after the second lies further on than the one before it.</summary>
    public int checkpointGrowth;
    private int checkpointsPassed;
    public Slider reviveSlider = null!;
    public Button reviveRewardBtn = null!;
    public float currentReviveTime;
    public int currentMileStone;
    public float currentTimer;
    public float currentSpecialVehicleTime;
    private bool specialVehicleActive;
    public bool milestoneCrossSpawned;
    public bool timeAlert;
    private bool doubleCoinActive;
    public int currentBolt;
    private int collectedCoins;
    private int closeCalls;
    public float countDownTimer = 3f;
    private SceneObject? playerCarReference;
    public float currentProgressDistance;
    private bool powerupUsed;
    public bool revive;
    public bool startCountDown;
    public List<SceneObject> activeTrafficCars = new();
    public ResumeCountdown resumeCountdown = null!;
    public Button endRideButton = null!;

    /// <summary>Each power-up row's on flag and time left; the per-kind names below are views into it.</summary>
    public readonly PowerUpTimers powerUps = new(PowerUpTable.Rows.Length);

#pragma warning disable IDE1006 // the game's design gives these names
    /// <summary>
    /// Returns a reference to the row's slot in powerUps, so an assignment such as the reset in
    /// OnFirstFrame changes the stored time itself and there is no second copy to keep in step.
    /// </summary>
    public ref float currentBoltTime => ref powerUps.Left(Row(PickUpType.bolt));

    public ref float currentMagnetTime => ref powerUps.Left(Row(PickUpType.magnet));

    private ref bool boltActive => ref powerUps.On(Row(PickUpType.bolt));

    private ref bool magnetActive => ref powerUps.On(Row(PickUpType.magnet));

    private ref bool shieldActive => ref powerUps.On(Row(PickUpType.shield));
#pragma warning restore IDE1006

    public bool BoltActive => boltActive;

    /// <summary>
    /// Setting this writes only the row's on flag; the time left in the same row stays as it was.
    /// </summary>
    public bool MagnetActive { get => magnetActive; set => magnetActive = value; }

    public bool ShieldActive { get => shieldActive; set => shieldActive = value; }

    public bool DoubleCoinActive { get => doubleCoinActive; set => doubleCoinActive = value; }

    public bool SpecialVehicleMode { get => specialVehicleActive; set => specialVehicleActive = value; }

    public SceneObject? PlayerRef => playerCarReference;

    public int CollectedCoins() => collectedCoins;

    public bool PowerupUsed() => powerupUsed;

    /// <summary>
    /// Only ever raises the flag; OnFirstFrame lowers it, so it holds from the first use to the end
    /// of the run.
    /// </summary>
    public void PowerUpGotUsed() => powerupUsed = true;

    private static GameManager Game => GameManager.instance!;

    protected override void OnCreated()
    {
        // The first living controller keeps both slots. One that finds a destroyed holder replaces
        // it, while a second living one leaves them alone but still prepares its own checkpoint
        // below.
        if (instance == null || instance.IsDestroyed)
        {
            instance = this;
            IRunBoosters.Current = this;
        }

        currentMileStone = milestoneIncreaser;
        HudNumbers.Prepare();
    }

    protected override void OnFirstFrame()
    {
        Game.currentDistance = 0f;
        Game.currentCoinsEarned = 0;
        activeTrafficCars = new List<SceneObject>();
        powerupUsed = false;
        currentTimer = milestoneTimer;
        currentBoltTime = 0f;
        currentSpecialVehicleTime = Game.specialVehicleTime;
        ShowNumber(gameMenu.coinEarnedText, ref shownCoins, 0);
        ShowDistanceUnit(Speeds.Unit == SpeedUnit.MilesPerHour);
        // This may find nothing yet; OnFrame repeats the search until a tagged object turns up.
        playerCarReference = SceneObject.FindByTag(PlayerTag);
        SoundManager.instance?.PlayGameMusic();
        Game.Load();
        // The daily road takes its mode from today's road and the number of worlds, any other run
        // from the chosen world. It is settled before LoadMission, whose goal card depends on the
        // mode.
        Game.runMode = Game.dailyRoad ? DailyRoad.ModeOf(DailyRoad.Today, WorldTable.Worlds.Length) : Garage.ModeOf(Game.worldIndex);
        ShowMode();
        LoadMission();
        gameMenu.rewardInfo.text = Game.missionReward.ToString(CultureInfo.InvariantCulture);
        ShowGoal();
        AudioListener.Volume = SoundLevels.Listener(Game.isMusicOn);
    }

    private void LoadMission()
    {
        var missions = MissionManager.instance;
        if (missions == null)
        {
            return;
        }

        missions.LoadData();
        // A finished mission is swapped out before BeginRun, and the texts are read after both, so
        // the run starts on, and shows, the mission now current. Without a mission manager the
        // goal stays empty and these texts are left untouched.
        if (missions.IsMissionComplete())
        {
            missions.GetNewMission();
        }

        missions.BeginRun();
        missionGoal = missions.GetMissionTexts();
        ShowMissionGoal();
        gameMenu.missionInfoText.text = missions.GetMissionTexts();
        gameMenu.missionPregressText.text = missions.GetMissionStats();
    }

    /// <summary>The current mission's line, kept for the start panel's card while the mode counts missions.</summary>
    private string missionGoal = "";

    /// <summary>The start panel's mission card: the mission, or that the chosen mode counts none.</summary>
    private void ShowMissionGoal() => gameMenu.goalInfo.text = Mode.CountsMissions || missionGoal.Length == 0 ? missionGoal : Mode.NoMissionLine;

    protected override void OnFrame()
    {
        // The frame that finds the player returns as well, so the countdown and the meters start
        // on the frame after.
        if (playerCarReference == null)
        {
            playerCarReference = SceneObject.FindByTag(PlayerTag);
            return;
        }

        // Called ahead of the started and game-over checks, so it is reached before the start and
        // after a crash too, and is told whether a revive is under way.
        CountDownTimer(revive);
        reviveRewardBtn.interactable = AdsService.Instance.IsRewardedAvailable();
        // With the run over, revive decides the path: false updates the offer's slider and leaves
        // here, true falls through to the next check, which ends the frame with the meters
        // untouched.
        if (Game.gameOver && !revive)
        {
            UpdateReviveSlider();
            return;
        }

        if (!Game.gameStarted || Game.gameOver)
        {
            return;
        }

        UpdateMissionProgress();
        UpdateProgressSlider();
        UpdateDistance();
        UpdateModeRules();
        if (Mode.HasClock)
        {
            UpdateTimeSlider();
        }
        else
        {
            ShowTimeDriven();
            ShowNextStep();
        }

        CountDownPowerUps();
        SpecialVehicleTimerUpdate();
    }

    /// <summary>Nearest whole number, halves to the even neighbour, as every number on the HUD is shown.</summary>
    public static int Round(float value) => (int)Math.Round(value, MidpointRounding.ToEven);

    /// <summary>
    /// The result indexes powerUps with no check, so each type passed in needs a row in
    /// PowerUpTable.
    /// </summary>
    private static int Row(PickUpType type) => PowerUpTable.IndexOf(type);
}
