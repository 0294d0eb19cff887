using System.Numerics;
using Quillmoss.Missions;
using Quillmoss.Platform.Loop;
using Quillmoss.Platform.Objects;
using Quillmoss.Platform.UI;
using Quillmoss.Preferences;
using Quillmoss.Services;
using Quillmoss.Tables;

namespace Quillmoss.Run;

/// <summary>The meters of a running run, called once a frame in a fixed order, and the HUD numbers they keep.</summary>
public sealed partial class GameUIManager
{
    /// <summary>The cross is placed this many metres before its checkpoint distance ...</summary>
    public const int CrossLeadDistance = 40;

    /// <summary>... and this many units up the road from the car.</summary>
    public const float CrossAheadOfCar = 40f;

    public const float LowTimeSeconds = 4f;
    public const float PowerUpWarningSeconds = 3f;

    // The number each HUD text shows, so a text is rebuilt only when its number changes.
    private int shownCoins = int.MinValue;
    private int shownDistance = int.MinValue;
    private int shownTimer = int.MinValue;
    private int shownToGo = int.MinValue;
    private int shownElapsed = int.MinValue;
    private bool shownInMiles;

    private void UpdateMissionProgress()
    {
        var missions = MissionManager.instance;
        if (missions != null)
        {
            gameMenu.missionPregressText.text = missions.GetMissionStats();
        }
    }

    private void UpdateProgressSlider()
    {
        // Without a clock the card follows the traffic's step, shown after this frame's distance and rules.
        if (!Mode.HasClock)
        {
            return;
        }

        gameMenu.progressSlider.Value = currentProgressDistance / currentMileStone;
        ShowDistanceToGo();
    }

    /// <summary>The top card's goal as the mode has it: the checkpoint, the next kilometre mark, or its hint.</summary>
    private void ShowGoal()
    {
        if (Mode.HasClock)
        {
            ShowDistanceToGo();
        }
        else
        {
            ShowNextStep();
        }
    }

    /// <summary>
    /// An endless run's top card: the metres to the kilometre mark where the traffic next closes up, and the share of
    /// this kilometre driven; once it is as dense as it gets, that instead. A mode without steps shows its hint.
    /// </summary>
    private void ShowNextStep()
    {
        var mode = Mode;
        var km = (int)MathF.Floor(Game.currentDistance / 1000f);
        var stepping = km < mode.DensestKm;
        ShowGoalHint(stepping ? null : mode.DensestKm > 0 ? mode.GoalDoneCaption : mode.GoalHint);
        if (!stepping)
        {
            return;
        }

        gameMenu.progressSlider.Value = Game.currentDistance / 1000f - km;
        var toGo = Math.Max(0, (km + 1) * 1000 - Round(Game.currentDistance));
        var miles = Speeds.Unit == SpeedUnit.MilesPerHour;
        if (toGo != shownToGo || miles != shownInMiles)
        {
            shownToGo = toGo;
            gameMenu.nextMilestoneText.text = miles ? HudNumbers.Feet(toGo) : HudNumbers.Metres(toGo);
        }

        ShowDistanceUnit(miles);
    }

    /// <summary>The top card as one line (<paramref name="hint"/>), or, for null, as caption, distance and bar.</summary>
    private void ShowGoalHint(string? hint)
    {
        var hud = gameMenu;
        if (hint == null)
        {
            if (hud.goalHint.Owner.ActivatedSelf)
            {
                hud.goalHint.Owner.SetActivated(false);
                hud.progressLabel.Owner.SetActivated(true);
                hud.nextMilestoneText.Owner.SetActivated(true);
                hud.progressSlider.Owner.SetActivated(true);
            }

            return;
        }

        if (!ReferenceEquals(hud.goalHint.text, hint))
        {
            hud.goalHint.text = hint;
        }

        if (!hud.goalHint.Owner.ActivatedSelf)
        {
            hud.goalHint.Owner.SetActivated(true);
            hud.progressLabel.Owner.SetActivated(false);
            hud.nextMilestoneText.Owner.SetActivated(false);
            hud.progressSlider.Owner.SetActivated(false);
        }
    }

    /// <summary>Where no clock runs, the time card counts the run's seconds up instead.</summary>
    private void ShowTimeDriven()
    {
        var seconds = (int)MathF.Floor(RunSeconds);
        if (seconds != shownElapsed)
        {
            shownElapsed = seconds;
            gameMenu.elapsedText.text = HudNumbers.MinutesSeconds(seconds);
        }
    }

    private void ShowDistanceToGo()
    {
        var toGo = Round(currentProgressDistance - currentMileStone);
        var miles = Speeds.Unit == SpeedUnit.MilesPerHour;
        if (toGo != shownToGo || miles != shownInMiles)
        {
            shownToGo = toGo;
            gameMenu.nextMilestoneText.text = miles ? HudNumbers.Feet(toGo) : HudNumbers.Metres(toGo);
        }

        ShowDistanceUnit(miles);
    }

    private void UpdateDistance()
    {
        var step = Clock.Delta * distanceMultipliers * MathF.Abs(ScrollTexture.instance!.scrollSpeed);
        currentProgressDistance += step;
        Game.currentDistance += step;
        var total = Round(Game.currentDistance);
        ShowDistanceTravelled();
        MissionManager.instance?.DistanceEvent(total, CollectedCoins(), PowerupUsed());
        // Checkpoints buy time: a mode without a clock has none on its road.
        if (Mode.HasClock && Round(currentProgressDistance) > currentMileStone - CrossLeadDistance && !milestoneCrossSpawned)
        {
            milestoneCrossSpawned = true;
            PlaceMilestoneCross();
        }
    }

    private void PlaceMilestoneCross()
    {
        // No cross in the pool means no placement this time; the run goes on.
        var cross = ObjectPooling.instance?.GetPooledObjects("MilestoneCross");
        if (cross == null)
        {
            return;
        }

        var carZ = playerCarReference!.Transform.Position.Z;
        cross.Transform.Position = new Vector3(0f, 0f, carZ + CrossAheadOfCar);
        cross.Transform.Rotation = Quaternion.Identity;
        cross.SetActivated(true);
    }

    private void UpdateTimeSlider()
    {
        if (currentTimer > 0f)
        {
            currentTimer -= Clock.Delta;
        }

        gameMenu.timeSlider.Value = currentTimer / milestoneTimer;
        ShowNumber(gameMenu.timerText, ref shownTimer, Round(currentTimer));
        if (currentTimer < LowTimeSeconds && !timeAlert)
        {
            timeAlert = true;
            Announce(GameRandom.Range(0, 2) == 1 ? "Mind The Time Guys" : "Hurry");
        }

        if (currentTimer <= 0f && !Game.gameOver)
        {
            GameOver();
        }
    }

    // Every timed power-up that is on counts down the same way; its effect says what its meter shows and what ends.
    private void CountDownPowerUps()
    {
        var rows = PowerUpTable.Rows;
        for (var k = 0; k < rows.Length; k++)
        {
            if (!powerUps.On(k) || rows[k].Seconds <= 0f)
            {
                continue;
            }

            var effect = PowerUpEffects.Of(rows[k]);
            var ended = CountDownPowerUp(ref powerUps.Left(k));
            effect?.Tick?.Invoke(this);
            if (!ended)
            {
                continue;
            }

            powerUps.On(k) = false;
            effect?.End?.Invoke(this);
            warningAlert.SetActivated(false);
        }
    }

    internal void ShowNitroLeft() => gameMenu.boltSlider.Value = currentBoltTime / Game.NitroSeconds;

    internal void EndNitro()
    {
        currentBolt = 0;
        ScrollTexture.instance!.scrollSpeed = -Game.normalSpeed;
        for (var i = 0; i < gameMenu.bolts.Length; i++)
        {
            gameMenu.bolts[i].SetActivated(false);
        }
    }

    internal void EndMagnet() => SceneObject.FindByTag(PlayerTag)?.Get<CarController>()?.DeactivateShieldMagnet("Magnet");

    private void SpecialVehicleTimerUpdate()
    {
        if (!specialVehicleActive || !CountDownPowerUp(ref currentSpecialVehicleTime))
        {
            return;
        }

        specialVehicleActive = false;
        SceneObject.FindByTag(PlayerTag)?.Get<CarController>()?.BackToNormal();
        TrafficCarSpawner.instance?.SpecialVehicleDone();
        warningAlert.SetActivated(false);
    }

    /// <summary>Counts a power-up's time down and raises the shared warning near its end; true once it is over.</summary>
    private bool CountDownPowerUp(ref float timeLeft)
    {
        timeLeft -= Clock.Delta;
        if (timeLeft <= PowerUpWarningSeconds && !warningAlert.ActivatedSelf)
        {
            warningAlert.SetActivated(true);
        }

        return timeLeft <= 0f;
    }

    /// <summary>Metres, or hundredths of a mile for a player who reads mph; the unit beside it follows.</summary>
    private void ShowDistanceTravelled()
    {
        var miles = Speeds.Unit == SpeedUnit.MilesPerHour;
        if (!miles)
        {
            ShowNumber(gameMenu.distanceTravelledText, ref shownDistance, Round(Game.currentDistance));
            return;
        }

        var hundredths = HudNumbers.HundredthsOfAMile(Game.currentDistance);
        if (hundredths != shownDistance || !shownInMiles)
        {
            shownDistance = hundredths;
            gameMenu.distanceTravelledText.text = HudNumbers.Hundredths(hundredths);
        }
    }

    private void ShowDistanceUnit(bool miles)
    {
        if (miles == shownInMiles && gameMenu.distanceUnit.text.Length > 0)
        {
            return;
        }

        // The counters were shown in the other unit: both are shown afresh.
        shownInMiles = miles;
        shownDistance = int.MinValue;
        gameMenu.distanceUnit.text = miles ? "mi" : "m";
        ShowDistanceTravelled();
    }

    private static void ShowNumber(Text label, ref int shown, int value)
    {
        if (value != shown)
        {
            shown = value;
            label.text = HudNumbers.Of(value);
        }
    }

    private static void Announce(string line) => SoundManager.instance?.PlayNarrationFX(line);
}
