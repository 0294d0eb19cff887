using System.Numerics;
using Quillmoss.Builders;
using Quillmoss.Missions;
using Quillmoss.Platform.Loop;
using Quillmoss.Platform.Motion;
using Quillmoss.Services;
using Quillmoss.Tables;

namespace Quillmoss.Run;

/// <summary>The run's events: pick-ups and boosters, coins, checkpoints and time bonuses.</summary>
public sealed partial class GameUIManager
{
    private static readonly Vector3 BoltTextShown = new(0f, 82f, 0f);
    private static readonly Vector3 BoltTextGone = new(-1000f, 82f, 0f);
    private static readonly Vector3 CheckPointShown = new(0f, 0f, 0f);
    private static readonly Vector3 CheckPointGone = new(-1000f, 0f, 0f);
    private static readonly Vector3 ExtraTimeShown = new(0f, -82f, 0f);
    private static readonly Vector3 ExtraTimeGone = new(-1000f, -82f, 0f);
    private static readonly Vector3 CloseCallShown = new(0f, WorldHudPopups.CloseCallHeight, 0f);
    private static readonly Vector3 CloseCallGone = new(WorldHudPopups.Offstage, WorldHudPopups.CloseCallHeight, 0f);

    public void UpdateBolt(int value)
    {
        powerupUsed = true;
        currentBolt += value;
        var icons = gameMenu.bolts;
        var shown = Math.Min(currentBolt, icons.Length);
        for (var i = 0; i < shown; i++)
        {
            icons[i].SetActivated(true);
        }

        // Bolts beyond the icons (a second bolt booster) are only counted.
        if (currentBolt > icons.Length)
        {
            return;
        }

        if (currentBolt == 2)
        {
            Announce("Nice");
            gameMenu.boltPickUpText.text = "One More";
        }
        else if (currentBolt == 1)
        {
            Announce("Wow");
            gameMenu.boltPickUpText.text = "Two More";
        }

        if (currentBolt >= RunTuning.BoltsForNitro)
        {
            StartNitro();
            return;
        }

        var text = gameMenu.boltPickUpText.Owner;
        TweenManager.instance!.MoveUI(text, BoltTextShown, 0.5f, 0f, Ease.EaseInExpo);
        TweenManager.instance.MoveUI(text, BoltTextGone, 0.5f, 0.8f, Ease.EaseInExpo);
    }

    private void StartNitro()
    {
        var pick = GameRandom.Range(0, 3);
        Announce(pick == 2 ? "Make Way For Us" : pick == 1 ? "Nitros On" : "Amazing");
        boltActive = true;
        ScrollTexture.instance!.scrollSpeed = -Game.turboSpeed;
        currentBoltTime = Game.NitroSeconds;
        gameMenu.boltSlider.Value = 1f;
    }

    public void ShieldActivated() => shieldActive = true;

    public void MagnetActivated()
    {
        magnetActive = true;
        currentMagnetTime = Game.magnetTime;
    }

    public void SpecialVehicleActivated()
    {
        specialVehicleActive = true;
        currentSpecialVehicleTime = Game.specialVehicleTime;
    }

    public void UpdateCoins()
    {
        collectedCoins += doubleCoinActive ? 2 : 1;
        Game.currentCoinsEarned = collectedCoins;
        ShowNumber(gameMenu.coinEarnedText, ref shownCoins, Game.currentCoinsEarned);
        MissionManager.instance?.CoinEvent(collectedCoins);
        Game.Save();
    }

    /// <summary>What a checkpoint adds, as its pop-up says it: "+15 s".</summary>
    public static readonly string CheckpointPopUp = "+" + RunTuning.CheckpointSeconds.ToString(System.Globalization.CultureInfo.InvariantCulture) + " s";

    public void UpdateMilestone()
    {
        timeAlert = false;
        var pick = GameRandom.Range(0, 3);
        Announce(pick == 2 ? "Terrific" : pick == 1 ? "More Seconds" : "Impressive");
        milestoneCrossSpawned = false;
        // Each checkpoint lies further on than the last, so however fast a car goes the clock catches it up at last.
        currentMileStone = milestoneIncreaser + RunTuning.CheckpointSpacing + checkpointsPassed * checkpointGrowth;
        checkpointsPassed++;
        var tweens = TweenManager.instance!;
        var checkPoint = gameMenu.checkPointText.Owner;
        tweens.MoveUI(checkPoint, CheckPointShown, 0.5f, 0f, Ease.EaseInExpo);
        tweens.MoveUI(checkPoint, CheckPointGone, 0.5f, 0.8f, Ease.EaseInExpo);
        // Without a clock a checkpoint buys no time, so it does not say it does.
        if (!Mode.HasClock)
        {
            return;
        }

        gameMenu.extraTimeText.text = CheckpointPopUp;
        var extraTime = gameMenu.extraTimeText.Owner;
        tweens.MoveUI(extraTime, ExtraTimeShown, 0.5f, 0.25f, Ease.EaseInExpo);
        tweens.MoveUI(extraTime, ExtraTimeGone, 0.5f, 1.0f, Ease.EaseInExpo);
    }

    #pragma warning disable IDE1006 // the game's design gives this name
    public void ExtendTimer(int _time)
    #pragma warning restore IDE1006
    {
        currentProgressDistance = 0f;
        currentTimer += _time;
        milestoneTimer = currentTimer;
    }

    /// <summary>
    /// Threading past traffic close beside it buys a little time, the more the closer and the faster, so a run's
    /// length follows how it was driven, not only the clock. Nitro and the truck smash through traffic unharmed; a pass there risks nothing and earns nothing.
    /// </summary>
    public void CloseCall(float across)
    {
        if (!Game.gameStarted || Game.gameOver || boltActive || specialVehicleActive)
        {
            return;
        }

        closeCalls++;
        // Where no clock runs a close pass buys no time; the score card pays it as a bonus all the same.
        if (!Mode.HasClock)
        {
            return;
        }

        currentTimer += CloseCallSeconds(across, MathF.Abs(ScrollTexture.instance?.scrollSpeed ?? RunTuning.CloseCallPace));
        milestoneTimer = MathF.Max(milestoneTimer, currentTimer);
        var text = gameMenu.closeCallText.Owner;
        TweenManager.instance!.MoveUI(text, CloseCallShown, 0.25f, 0f, Ease.EaseInExpo);
        TweenManager.instance.MoveUI(text, CloseCallGone, 0.4f, 0.6f, Ease.EaseInExpo);
    }

    /// <summary>Seconds a pass <paramref name="across"/> units beside the car pays at road speed <paramref name="speed"/>.</summary>
    public static float CloseCallSeconds(float across, float speed)
    {
        var t = Math.Clamp((across - RunTuning.CloseCallTouch) / (ClosePasses.Reach - RunTuning.CloseCallTouch), 0f, 1f);
        var seconds = RunTuning.CloseCallMostSeconds + (RunTuning.CloseCallLeastSeconds - RunTuning.CloseCallMostSeconds) * t;
        return seconds * speed / RunTuning.CloseCallPace;
    }

    /// <summary>Close calls that paid out this run.</summary>
    public int CloseCalls => closeCalls;

    public void CollidedWith(string name) => MissionManager.instance?.CollisionEvent(name);
}
