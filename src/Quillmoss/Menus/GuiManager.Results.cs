using System.Collections;
using System.Globalization;
using Quillmoss.Missions;
using Quillmoss.Platform.Loop;
using Quillmoss.Services;
using Quillmoss.State;
using Quillmoss.Tables;

namespace Quillmoss.Menus;

/// <summary>The results screen: best distance, the run's coins banked, the mission, level-ups and interstitials.</summary>
public sealed partial class GuiManager
{
    /// <summary>Long enough for the results panel to have landed before the picture is taken.</summary>
    private const float ScreenshotDelay = 0.2f + MoveTime + 0.1f;

    /// <summary>The reward card's captions: an open mission's reward is shown, not offered.</summary>
    public const string RewardOpen = "REWARD", RewardDue = "CLAIM", RewardPaid = "PAID";

    public void GameOverMethod()
    {
        var game = Game;
        PlayFX("PanelSlide");
        Move(topHolderPanel, OnScreen, 0.1f);
        Move(gameOverPanel, OnScreen, 0.2f);
        backBtn.SetActivated(true);
        ShowRunFigures(game);
        ShowRecord(game);
        ShowMedals(game);
        ShowDailyResult(game);
        ShowMission();
        Wallet.Earn(game, CoinReason.runCoins, game.currentCoinsEarned);
        Wallet.Earn(game, CoinReason.scoreCoins, game.runAccount.ScoreCoins);
        ShowAccount(game);
        SetCoin();
        game.Save();
        if (MissionManager.instance == null || MissionManager.instance.IsMissionComplete())
        {
            CelebrateMission(game);
        }
        else
        {
            gameOver.missionRewardText.text = game.missionReward.ToString(CultureInfo.InvariantCulture);
            gameOver.missionRewardBtn.interactable = false;
            gameOver.missionRewardCaption.text = RewardOpen;
        }

        SetCoin();
        game.Save();
        CountInterstitial(game);
        RunSequence(CaptureResults());
    }

    private void ShowRunFigures(GameManager game)
    {
        // A free ride keeps no records, the best distance among them.
        if (RunModeTable.Of(game.runMode).KeepsRecords && game.currentDistance > game.bestDistance)
        {
            game.bestDistance = (int)MathF.Round(game.currentDistance, MidpointRounding.ToEven);
        }

        gameOver.bestDistance.text = game.bestDistance.ToString(CultureInfo.InvariantCulture);
        gameOver.coveredDistance.text = Whole(game.currentDistance);
        gameOver.coinsEarned.text = game.currentCoinsEarned.ToString(CultureInfo.InvariantCulture);
    }

    private void ShowMission()
    {
        var missions = MissionManager.instance;
        var mode = RunModeTable.Of(Game.runMode);
        gameOver.goalStatus.text = !mode.CountsMissions ? mode.NoMissionLine
            : "RUN GOAL " + (missions?.GetMissionStats() ?? "").ToUpperInvariant();
        gameOver.goalInfo.text = missions?.GetMissionTexts() ?? "";
    }

    private void CelebrateMission(GameManager game)
    {
        PlayFX("Firework");
        missionEffect.SetActivated(true);
        gameOver.missionRewardText.text = game.missionReward.ToString(CultureInfo.InvariantCulture);
        gameOver.missionRewardBtn.interactable = true;
        gameOver.missionRewardCaption.text = RewardDue;
        LevelDisplay();
        if (game.upgradeLevel)
        {
            RaiseLevel(game);
        }
    }

    private void RaiseLevel(GameManager game)
    {
        game.playerLevel++;
        game.upgradeLevel = false;
        // The full bar is spent on this level at once, so leaving the card by any way cannot keep it for another.
        game.fillBarInt = 0f;
        gameOver.levelReachedText.text = "Reached Level " + game.playerLevel.ToString(CultureInfo.InvariantCulture);
        var worlds = world.worldDatas;
        for (var i = 0; i < worlds.Length; i++)
        {
            if (game.playerLevel >= worlds[i].unlockLevel && !game.worldUnlocked[i])
            {
                gameOver.unlockText.Owner.SetActivated(true);
                gameOver.unlockText.text = worlds[i].worldName + " Unlocked";
                game.worldUnlocked[i] = true;
            }
        }

        gameOver.LevelUnlockPanel.SetActivated(true);
        game.Save();
    }

    /// <summary>Only results screens with an interstitial ready count; the (N + 1)-th one shows it.</summary>
    private void CountInterstitial(GameManager game)
    {
        var ads = AdsService.Instance;
        if (!game.canShowAds || !ads.IsInterstitialAvailable())
        {
            return;
        }

        game.gamesPlayed++;
        if (game.gamesPlayed > vars.showInterstitialAfter)
        {
            game.gamesPlayed = 0;
            ads.ShowInterstitial();
        }
    }

    public void GetMissionReward()
    {
        var game = Game;
        Wallet.Earn(game, CoinReason.missionReward, game.missionReward);
        SetCoin();
        game.Save();
        gameOver.missionRewardBtn.interactable = false;
        gameOver.missionRewardCaption.text = RewardPaid;
    }

    /// <summary>The level-up card's close button, and every other way off the card: the new level's empty bar shows.</summary>
    public void CloseLevelUpgradePanel()
    {
        Game.fillBarInt = 0f;
        gameOver.LevelUnlockPanel.SetActivated(false);
        Game.Save();
        LevelDisplay();
    }

    /// <summary>The picture that a later share attaches: the results as the player saw them.</summary>
    private IEnumerator CaptureResults()
    {
        yield return new WaitSeconds(ScreenshotDelay);
        ShareScreenShot.instance?.TakeScreenshot();
    }
}
