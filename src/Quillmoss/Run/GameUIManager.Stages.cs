using System.Collections;
using System.Numerics;
using Quillmoss.Missions;
using Quillmoss.Platform.Loop;
using Quillmoss.Platform.Motion;
using Quillmoss.Platform.Objects;
using Quillmoss.Platform.Services;
using Quillmoss.Services;
using Quillmoss.State;
using Quillmoss.Tables;

namespace Quillmoss.Run;

/// <summary>The run's stages: play, countdowns, pause, the end of the run and the revive offer.</summary>
public sealed partial class GameUIManager
{
    public const float CountdownSeconds = 3f;
    public const float ReviveOfferDelay = 0.5f;

    private static readonly Vector3 MissionHolderShown = MissionBanner.Shown;
    private static readonly WaitSeconds ReviveOfferWait = new(ReviveOfferDelay);
    private Action<bool>? rewardedCallback;

    public void PlayBtn()
    {
        if (Game.canShowAds)
        {
            AdsService.Instance.HideBanner();
        }

        startPanel.SetActivated(false);
        gameMenuPanel.SetActivated(true);
        startCountDown = true;
        StartDailyRoad();
        SoundManager.instance?.PlayFX("BtnClick");
        // Boosters bought on the start panel may have raised the time already.
        gameMenu.timeSlider.Value = currentTimer / milestoneTimer;
        ShowNumber(gameMenu.timerText, ref shownTimer, Round(currentTimer));
    }

    #pragma warning disable IDE1006 // the game's design gives this name
    private void CountDownTimer(bool _revive)
    #pragma warning restore IDE1006
    {
        if (!startCountDown)
        {
            return;
        }

        countDownTimer -= Clock.Delta;
        ShowCountdownDigit();
        if (countDownTimer > 0f)
        {
            return;
        }

        startCountDown = false;
        if (_revive)
        {
            EndReviveCountdown();
        }
        else
        {
            EndStartCountdown();
        }
    }

    private void ShowCountdownDigit()
    {
        var text = gameMenu.countDownText;
        if (countDownTimer > 2f && countDownTimer <= 3f)
        {
            text.text = "3";
        }
        else if (countDownTimer > 1f && countDownTimer <= 2f)
        {
            text.text = "2";
        }
        else if (countDownTimer > 0f && countDownTimer <= 1f)
        {
            text.text = "1";
        }
    }

    private void EndStartCountdown()
    {
        SoundManager.instance?.PlayNarrationFX("Get Ready To Go");
        gameMenu.countDownText.Owner.SetActivated(false);
        Game.gameStarted = true;
        TrafficCarSpawner.instance!.SpawnCar();
        gameMenu.missionInfoText.text = MissionTexts();
        // A run that counts no mission shows none over the road.
        if (Mode.CountsMissions)
        {
            TweenManager.instance!.MoveUI(gameMenu.missionHolder, MissionHolderShown, 0.5f, 0.5f, Ease.Spring);
        }

        // Boosters bought before the run show on the car only now.
        var car = playerCarReference!.Get<CarController>();
        if (car == null)
        {
            return;
        }

        if (shieldActive)
        {
            car.ShieldActive();
        }

        if (magnetActive)
        {
            car.MagnetActive();
        }

        if (specialVehicleActive)
        {
            car.SpecialVehicleActive();
        }
    }

    private void EndReviveCountdown()
    {
        gameMenu.countDownText.Owner.SetActivated(false);
        currentTimer += RunTuning.ReviveExtraSeconds;
        milestoneTimer = currentTimer;
        Game.gameOver = false;
        revive = false;
    }

    public void PausePanelBtn(string value)
    {
        SoundManager.instance?.PlayFX("BtnClick");
        switch (value)
        {
            case "Pause":
                if (Game.gameOver)
                {
                    // Between the end of a run and its revive offer or results there is nothing to pause, and a
                    // Home from here would leave a finished run unbanked.
                    break;
                }

                resumeCountdown.Cancel();
                Clock.Scale = 0f;
                missionInfo.text = Mode.CountsMissions ? MissionTexts() : Mode.NoMissionLine;
                pauseMenuPanel.SetActivated(true);
                if (Game.canShowAds)
                {
                    AdsService.Instance.ShowBanner(BannerPosition.BOTTOM);
                }

                break;
            case "Settings":
                // The settings card is taller than the pause card: the banner would sit over its bottom row.
                AdsService.Instance.HideBanner();
                pauseSettings?.Open();
                break;
            case "Resume":
                pauseMenuPanel.SetActivated(false);
                if (Game.canShowAds)
                {
                    AdsService.Instance.HideBanner();
                }

                // The run goes on at the end of the count (at once when the settings turn it off).
                resumeCountdown.Begin();

                break;
            case "Home":
                if (Game.canShowAds)
                {
                    AdsService.Instance.HideBanner();
                }

                // The run is abandoned: gameOver stays false, so no results and no coins banked.
                resumeCountdown.Cancel();
                Clock.Scale = 1f;
                Scenes.Load(MenuSceneName);
                break;
        }
    }

    /// <summary>Back from the settings to the pause panel: its banner comes back with it.</summary>
    public void PauseSettingsClosed()
    {
        if (pauseMenuPanel.ActivatedSelf && Game.canShowAds)
        {
            AdsService.Instance.ShowBanner(BannerPosition.BOTTOM);
        }
    }

    /// <summary>Ends the run; a run that has ended already is not ended again.</summary>
    public void GameOver()
    {
        if (Game.gameOver)
        {
            return;
        }

        Game.gameOver = true;
        SoundManager.instance?.PlayNarrationFX("Its Over");
        RunSequence(EndOfRun());
    }

    private IEnumerator EndOfRun()
    {
        currentReviveTime = reviveTime;
        Game.gameOver = true;
        yield return ReviveOfferWait;
        gameMenuPanel.SetActivated(false);
        reviveMenuPanel.SetActivated(true);
        Game.lastDistance = Round(Game.currentDistance);
        AdsService.Instance.ShowBanner(BannerPosition.BOTTOM);
    }

    private void UpdateReviveSlider()
    {
        currentReviveTime -= Clock.Delta;
        reviveSlider.Value = currentReviveTime / reviveTime;
        if (reviveSlider.Value <= 0f)
        {
            DeclineRevive();
        }
    }

    // gameOver is still set, so the menu opens on the results of this run.
    private static void DeclineRevive() => Scenes.Load(MenuSceneName);

    public void RevivePlayer(string value)
    {
        switch (value)
        {
            case "Coins":
                if (Wallet.Spend(Game, CoinReason.revive, RunTuning.ReviveCoinPrice))
                {
                    Game.Save();
                    Revive();
                }

                break;
            case "WatchAds":
                rewardedCallback ??= CompleteMethod;
                AdsService.Instance.ShowRewarded(rewardedCallback);
                break;
            case "Decline":
                SoundManager.instance?.PlayFX("BtnClick");
                DeclineRevive();
                break;
        }
    }

    private void CompleteMethod(bool completed)
    {
        if (completed)
        {
            Log.Write("Completed " + bool.TrueString);
            Revive();
        }
    }

    private void Revive()
    {
        if (Game.canShowAds)
        {
            AdsService.Instance.HideBanner();
        }

        // One list for every revive: a revive in a long run costs no garbage.
        SceneObject.FindAllByTag("Enemy", activeTrafficCars);
        for (var i = 0; i < activeTrafficCars.Count; i++)
        {
            activeTrafficCars[i].SetActivated(false);
        }

        activeTrafficCars.Clear();
        revive = true;
        reviveMenuPanel.SetActivated(false);
        gameMenuPanel.SetActivated(true);
        playerCarReference?.SetActivated(true);
        gameMenu.countDownText.Owner.SetActivated(true);
        gameMenu.countDownText.text = "3";
        countDownTimer = CountdownSeconds;
        startCountDown = true;
        TrafficCarSpawner.instance!.SpawnCar();
    }

    private static string MissionTexts() => MissionManager.instance?.GetMissionTexts() ?? "";
}
