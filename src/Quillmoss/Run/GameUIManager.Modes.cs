using Quillmoss.Menus;
using Quillmoss.Missions;
using Quillmoss.Platform.Motion;
using Quillmoss.Platform.Loop;
using Quillmoss.Platform.Objects;
using Quillmoss.Ranks;
using Quillmoss.Services;
using Quillmoss.State;
using Quillmoss.Tables;

namespace Quillmoss.Run;

/// <summary>
/// What the way to play changes in a run: whether the clock runs, how the traffic closes up in an endless run, a hit
/// that only slows the car in a free ride, and the free ride's own end from the pause panel.
/// </summary>
public sealed partial class GameUIManager
{
    /// <summary>The share of the start's traffic gaps the road leaves now; every traffic car's successor waits for it.</summary>
    public static float TrafficGapScale { get; private set; } = 1f;

    /// <summary>Seconds since the last hit of a free ride; the road wins its speed back over the mode's recovery time.</summary>
    private float sinceHit = float.MaxValue;

    /// <summary>The endless run's traffic steps passed so far, by their kilometre.</summary>
    private int stepsPassed;

    public static RunModeDefinition Mode => RunModeTable.Of(GameManager.instance != null ? GameManager.instance.runMode : RunMode.TimeTrial);

    /// <summary>Running seconds of this run, countdowns and pauses left out.</summary>
    public float RunSeconds { get; private set; }

    /// <summary>Chooses the way to play on the start panel; the world remembers it for the next visit.</summary>
    public void ChooseMode(RunMode mode)
    {
        // The daily road's mode is the date's.
        if (Game.gameStarted || Game.dailyRoad)
        {
            return;
        }

        SoundManager.instance?.PlayFX("BtnClick");
        // Time bought for the coming run is not thrown away by a mode that has no clock to put it on.
        if (!RunModeTable.Of(mode).HasClock && gameMenu.boosters?.ChosenClockBooster() is { } bought)
        {
            gameMenu.modeInfo.text = bought + BoosterTable.KeptForClockNote;
            return;
        }

        Game.runMode = mode;
        Garage.SetMode(Game.worldIndex, mode);
        ShowMode();
    }

    /// <summary>A mode button's press: its mode's word.</summary>
    public void ChooseModeBtn(string word)
    {
        if (RunModeTable.FromWord(word) is { } mode)
        {
            ChooseMode(mode);
        }
    }

    /// <summary>The start panel's mode buttons and the HUD's clock follow the mode in hand.</summary>
    private void ShowMode()
    {
        var mode = Mode;
        for (var i = 0; i < gameMenu.modeButtons.Length; i++)
        {
            ModeLook.Show(gameMenu.modeButtons[i], i == (int)mode.Mode);
            gameMenu.modeButtons[i].interactable = !Game.dailyRoad;
        }

        gameMenu.modeInfo.text = Game.dailyRoad ? "TODAY'S DAILY ROAD" : ModeLook.Rules(mode);
        ShowMissionGoal();
        MedalLook.ShowTargets(gameMenu.medalTargets, Game.worldIndex, mode.Mode);
        gameMenu.timeSlider.Owner.SetActivated(mode.HasClock);
        gameMenu.timerText.Owner.SetActivated(mode.HasClock);
        gameMenu.elapsedText.Owner.SetActivated(!mode.HasClock);
        gameMenu.timeLabel.text = mode.TimeCaption;
        gameMenu.progressLabel.text = mode.GoalCaption;
        gameMenu.reviveHint.text = mode.ReviveHint;
        gameMenu.checkPointText.text = mode.GoalPopUp;
        stepsPassed = 0;
        endRideButton.Owner.SetActivated(!mode.CrashEnds);
        gameMenu.boosters?.ShowFor(mode);
        shownToGo = int.MinValue;
        TrafficGapScale = 1f;
        sinceHit = float.MaxValue;
        RunSeconds = 0f;
        shownElapsed = int.MinValue;
        ShowTimeDriven();
        ShowGoalHint(null);
        ShowGoal();
    }

    private void UpdateModeRules()
    {
        var mode = Mode;
        RunSeconds += Clock.Delta;
        if (mode.GapShrinkPerKm > 0f)
        {
            TrafficGapScale = mode.GapScaleAt(Game.currentDistance);
            PassTrafficStep(mode);
        }

        if (sinceHit < mode.HitRecoverySeconds)
        {
            sinceHit += Clock.Delta;
            var full = boltActive ? Game.turboSpeed : Game.normalSpeed;
            var t = MathF.Min(1f, sinceHit / mode.HitRecoverySeconds);
            ScrollTexture.instance!.scrollSpeed = -full * (mode.HitSpeedKept + (1f - mode.HitSpeedKept) * t);
        }
    }

    /// <summary>
    /// An endless run's kilometre mark where the traffic closes up is its goal, as a checkpoint is a time trial's: it
    /// pops up, and counts for a mission to pass a checkpoint (no clock, so no time).
    /// </summary>
    private void PassTrafficStep(RunModeDefinition mode)
    {
        var km = (int)MathF.Floor(Game.currentDistance / 1000f);
        if (km <= stepsPassed || stepsPassed >= mode.DensestKm)
        {
            return;
        }

        stepsPassed = Math.Min(km, mode.DensestKm);
        MissionManager.instance?.CollisionEvent("Checkpoint");
        var tweens = TweenManager.instance!;
        var popUp = gameMenu.checkPointText.Owner;
        tweens.MoveUI(popUp, CheckPointShown, 0.5f, 0f, Ease.EaseInExpo);
        tweens.MoveUI(popUp, CheckPointGone, 0.5f, 0.8f, Ease.EaseInExpo);
    }

    /// <summary>
    /// The daily road's run is spent as it starts, and its traffic follows the day's seed from here, the same for
    /// every player that day.
    /// </summary>
    private void StartDailyRoad()
    {
        if (Game.dailyRoad)
        {
            DailyRoad.Begin();
            var seed = DailyRoad.SeedOf(DailyRoad.Today);
            GameRandom.SetSeed(seed);
            RoadRandom.Seed(seed);
        }
    }

    /// <summary>A hit in a mode whose crash does not end the run: the car loses speed and wins it back.</summary>
    public void HitWithoutCrash()
    {
        var mode = Mode;
        sinceHit = 0f;
        ScrollTexture.instance!.scrollSpeed = -Game.normalSpeed * mode.HitSpeedKept;
    }

    /// <summary>The pause panel's END RIDE: a free ride ends here, without a revive offer, on its results.</summary>
    public void EndRideBtn()
    {
        if (Mode.CrashEnds || Game.gameOver || !Game.gameStarted)
        {
            return;
        }

        SoundManager.instance?.PlayFX("BtnClick");
        resumeCountdown.Cancel();
        pauseMenuPanel.SetActivated(false);
        Clock.Scale = 1f;
        Game.gameOver = true;
        Game.lastDistance = Round(Game.currentDistance);
        Scenes.Load(MenuSceneName);
    }
}
