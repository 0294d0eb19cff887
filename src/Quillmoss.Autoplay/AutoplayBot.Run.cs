using Quillmoss.Missions;
using Quillmoss.Platform.Loop;
using Quillmoss.Platform.UI;
using Quillmoss.Preferences;
using Quillmoss.Run;
using Quillmoss.State;
using Quillmoss.Tables;
using static Quillmoss.Autoplay.ScreenReading;

namespace Quillmoss.Autoplay;

/// <summary>The bot in a world scene: boosters and play on the start panel, driving, the revive offer, pause.</summary>
public sealed partial class AutoplayBot
{
    private GameUIManager? run;
    private Button? playButton;
    private Button? resumeButton;
    private Button? coinReviveButton;
    private Button? freeSpinButton;
    private Button? pauseButton;
    private Button? endRideButton;
    private bool startDecided;
    private int boosterChoice;
    private bool wantSpin;
    private int spinWait;
    private bool offerDecided;
    private int offerChoice;
    private int lastHudCoins;
    private int lastHudDistance;
    private string? coinsTextRead;
    private string? distanceTextRead;
    private string? timerTextRead;
    private string? scoreTextRead;
    /// <summary>
    /// -1 means there is no earlier reading to compare with, so the next one cannot count as a
    /// checkpoint.
    /// </summary>
    private int lastHudTimer = -1;

    private void EnterRun(GameUIManager ui)
    {
        run = ui;
        playButton = ButtonNamed(ui.startPanel, "PlayButton");
        freeSpinButton = ButtonNamed(ui.startPanel, "FreeBoosterBtn");
        resumeButton = ButtonNamed(ui.pauseMenuPanel, "ResumeButton");
        endRideButton = ButtonNamed(ui.pauseMenuPanel, "EndRideButton");
        pauseButton = ButtonNamed(ui.gameMenuPanel, "PauseButton");
        coinReviveButton = ButtonNamed(ui.reviveMenuPanel, "CoinsButton");
        startDecided = false;
        offerDecided = false;
        lastHudCoins = 0;
        lastHudDistance = 0;
        coinsTextRead = null;
        distanceTextRead = null;
        timerTextRead = null;
        scoreTextRead = null;
        lastHudTimer = -1;
        EnterRoad(ui);
    }

    private void ThinkRun(GameUIManager ui, GameManager game)
    {
        if (run != ui)
        {
            EnterRun(ui);
        }

        // Read under the pause panel too: the step that opens it still moves the road, and a coin taken in it is banked.
        ReadHud(ui);
        if (ui.pauseMenuPanel.IsActivated)
        {
            // A free ride has no ending of its own: past its time the bot ends it from here, as a player would.
            if (RideIsOver(ui) && endRideButton is { } end && end.Owner.IsActivated)
            {
                if (Click(end))
                {
                    current.endedByBot++;
                }

                return;
            }

            Click(resumeButton);
            return;
        }

        if (ui.startPanel.IsActivated)
        {
            StartPanel(ui);
            WatchForStuck();
            return;
        }

        if (ui.reviveMenuPanel.IsActivated)
        {
            ReviveOffer(ui);
            return;
        }

        offerDecided = false;
        if (game.gameOver || !game.gameStarted)
        {
            lastHudTimer = -1;
            Input.Release();
            Input.Tilt(0f);
            Input.Pedal(0);
            return;
        }

        Measure(ui);
        if (RideIsOver(ui))
        {
            Input.Release();
            Click(pauseButton);
            return;
        }

        Drive(ui, game);
    }

    private static bool RideIsOver(GameUIManager ui)
    {
        var after = GameUIManager.Mode.BotEndsAfterSeconds;
        return after > 0f && ui.RunSeconds >= after;
    }

    /// <summary>
    /// The endless mode for a mission of distance (2500 m and more), of many coins (50 and more) or a late crash, and
    /// once the missions are done, for the medals' longer targets.
    /// </summary>
    private static RunMode ModeForMission(GameUIManager ui)
    {
        var goal = ui.gameMenu.goalInfo.text;
        if (goal == MissionManager.AllDoneText)
        {
            return RunMode.Endless;
        }

        var n = NumberIn(goal, 0, out _);
        var far = (goal.StartsWith("Drive more than", StringComparison.Ordinal) && goal.EndsWith("in one run", StringComparison.Ordinal) && n >= 2500)
            || (goal.StartsWith("Collect more than", StringComparison.Ordinal) && n >= 50)
            || (goal.StartsWith("Crash after", StringComparison.Ordinal) && n >= 2500);
        return far ? RunMode.Endless : RunMode.TimeTrial;
    }

    /// <summary>Presses the way to play it was told to, once, before anything else on the start panel.</summary>
    private bool ChooseMode(GameUIManager ui, GameManager game)
    {
        // The daily road's mode is the date's, and its buttons take no press.
        var wanted = Settings.mode ?? (Settings.modesForMissions && Settings.playMissions ? ModeForMission(ui) : null);
        if (wanted is not { } mode || game.runMode == mode || game.dailyRoad)
        {
            return false;
        }

        Click(ButtonNamed(ui.startPanel, "Mode" + RunModeTable.Of(mode).Word));
        return true;
    }

    private void StartPanel(GameUIManager ui)
    {
        if (ChooseMode(ui, GameManager.instance!))
        {
            return;
        }

        current.mode = GameUIManager.Mode.Word;
        if (!startDecided)
        {
            startDecided = true;
            boosterChoice = Settings.shopping && Chance(Settings.boosterChance) ? random.Next(BoosterTable.Boosters.Length) : -1;
            wantSpin = Settings.extras && Chance(0.25);
            spinWait = 0;
            FollowOrders();
            ChooseMissionBooster(ui);
        }

        if (framesSinceClick > StuckFrames / 4)
        {
            // Whatever it wanted here cannot be pressed; it still can drive.
            boosterChoice = -1;
            wantSpin = false;
        }

        if (boosterChoice >= 0)
        {
            BuyBooster(ui);
            return;
        }

        if (wantSpin && freeSpinButton != null)
        {
            if (freeSpinButton.interactable ? Click(freeSpinButton) : ++spinWait > 300)
            {
                wantSpin = false;
                if (freeSpinButton.interactable)
                {
                    Expect(PendingKind.FreeSpin);
                }
            }

            return;
        }

        // The tour's bot stays a moment on the panel, with its ways to play, before it drives.
        if (Linger(ui.startPanel))
        {
            return;
        }

        if (Click(playButton))
        {
            SeedRoad();
            runInProgress = true;
            ReadMission(ui);
        }
    }

    /// <summary>
    /// The run's own seed, when it was given a list: the same traffic and the same hand for every row given it. It is
    /// set as the world loads and again as PLAY is pressed, so neither the road laid out before the start nor the time
    /// spent on the start panel carries anything over from the run before.
    /// </summary>
    private void SeedRoad()
    {
        if (Settings.roadSeeds.Length == 0)
        {
            return;
        }

        var seed = Settings.roadSeeds[Runs.Count % Settings.roadSeeds.Length];
        GameRandom.SetSeed(seed);
        random = new Random(seed);
        // Touch or tilt goes with the road, not with the run's place in the row.
        useTilt = Settings.alternateTilt && (seed & 1) == 1;
    }

    /// <summary>A bot given a plan (the screenshot tour) buys and spins as planned, not by chance.</summary>
    private void FollowOrders()
    {
        if (Settings.boosterOrder.Length > 0)
        {
            // With two orders and Runs.Count at 3, 3 % 2 picks entry 1; a -1 there buys nothing.
            boosterChoice = Settings.boosterOrder[Runs.Count % Settings.boosterOrder.Length];
        }

        wantSpin |= Settings.spinFirstRun && Runs.Count == 0;
    }

    private void BuyBooster(GameUIManager ui)
    {
        var booster = BoosterTable.Boosters[boosterChoice];
        var button = ButtonNamed(ui.startPanel, booster.Command);
        var mark = button != null ? Named(button.Owner, "SelectHolder") : null;
        var reserve = boosterForMission ? 0 : Settings.reserve;
        // A booster the mode does not sell (time where no clock runs) is given up at once, as a player would.
        if (button == null || mark == null || mark.ActivatedSelf || !button.interactable || booster.cost + reserve > wallet)
        {
            boosterChoice = -1;
            return;
        }

        if (Click(button))
        {
            boosterChoice = -1;
            Expect(PendingKind.Booster, booster.cost);
            pendingMark = mark;
        }
    }

    private void ReviveOffer(GameUIManager ui)
    {
        if (!offerDecided)
        {
            offerDecided = true;
            offerChoice = 0;
            var car = ui.PlayerRef;
            if (car != null && !car.ActivatedSelf)
            {
                current.crashes++;
            }
            else
            {
                current.timeOuts++;
            }

            if (current.revives < Settings.revivesPerRun)
            {
                if (wallet >= RunTuning.ReviveCoinPrice + ReviveReserve() && Chance(Settings.reviveChance))
                {
                    offerChoice = 1;
                }
                else if (Settings.extras && ui.reviveRewardBtn.interactable && Chance(0.25))
                {
                    offerChoice = 2;
                }
            }
        }

        if (offerChoice == 1 && Click(coinReviveButton))
        {
            offerChoice = 0;
            Expect(PendingKind.CoinRevive);
            pendingMark = ui.reviveMenuPanel;
        }
        else if (offerChoice == 2 && Click(ui.reviveRewardBtn))
        {
            offerChoice = 0;
            Expect(PendingKind.AdRevive);
            pendingMark = ui.reviveMenuPanel;
        }
        else if (offerChoice == 0)
        {
            Input.Release();
        }
    }

    /// <summary>A bot that must revive (the benchmark's) spends down to its last revive; others keep their reserve.</summary>
    private int ReviveReserve() => Settings.reviveChance >= 1 ? 0 : Settings.reserve;

    /// <summary>
    /// The run's clock as the player lives it: seconds running, seconds in the truck, and checkpoints, each seen as the
    /// HUD's timer jumping up while the run goes on (a revive's seconds come while the run is stopped).
    /// </summary>
    private void Measure(GameUIManager ui)
    {
        var dt = Platform.Loop.Clock.Delta;
        current.seconds += dt;
        if (ui.SpecialVehicleMode)
        {
            current.truckSeconds += dt;
        }

        if (ui.BoltActive)
        {
            current.nitroSeconds += dt;
        }

        current.closeCalls = ui.CloseCalls;
        MeasureScore(ui);

        var timer = ui.gameMenu.timerText.text;
        if (ReferenceEquals(timer, timerTextRead))
        {
            return;
        }

        timerTextRead = timer;
        var n = Number(timer);
        // A checkpoint adds many seconds at once; a close call's half second can only tick the shown number up by one.
        if (n > lastHudTimer + 1 && lastHudTimer >= 0)
        {
            current.checkpoints++;
        }

        lastHudTimer = n;
    }

    /// <summary>The score as the HUD shows it, and what earned it as the run keeps it; double coins seen running.</summary>
    private void MeasureScore(GameUIManager ui)
    {
        var score = ui.gameMenu.scoring.Score;
        current.topKmh = Speeds.Shown(score.TopSpeed, SpeedUnit.KilometresPerHour);
        current.overtakes = score.Overtakes;
        current.combo = score.LongestCombo;
        current.doubleCoins |= ui.DoubleCoinActive;
    }

    /// <summary>The HUD's coin, score and distance figures, parsed only when their text changed.</summary>
    private void ReadHud(GameUIManager ui)
    {
        var coins = ui.gameMenu.coinEarnedText.text;
        if (!ReferenceEquals(coins, coinsTextRead))
        {
            coinsTextRead = coins;
            var n = Number(coins);
            lastHudCoins = n >= 0 ? n : lastHudCoins;
        }

        var score = ui.gameMenu.scoring.scoreText.text;
        if (!ReferenceEquals(score, scoreTextRead))
        {
            scoreTextRead = score;
            var n = Number(score);
            current.score = n >= 0 ? n : current.score;
        }

        var distance = ui.gameMenu.distanceTravelledText.text;
        if (!ReferenceEquals(distance, distanceTextRead))
        {
            distanceTextRead = distance;
            var n = Number(distance);
            lastHudDistance = n >= 0 ? n : lastHudDistance;
        }
    }
}
