/*
 * Moves the menu between world selector, car selector, results and coin shop by sliding panels,
 * and answers the bottom bar. Three flags say where the player is: Game.gameOver,
 * carSelectorActive and coinShopActive. CoinShopBtn reads the first two to choose which panel
 * makes way, and BackBtn reads all three to pick the helper that undoes the step, so a new screen
 * under the shop needs a branch in both. Coins for a rewarded video are added in CompleteMethod,
 * not when the button is pressed.
 */
using Quillmoss.Platform;

namespace Quillmoss;

/// <summary>The coin shop, the back button, the bottom bar, free coins and leaving for a world.</summary>
public sealed partial class GuiManager
{
    public void CoinShopBtn()
    {
        // A second press while the shop is open would start the slides again, so it ends here,
        // before the sound.
        if (coinShopActive)
        {
            return;
        }

        PlayFX("PanelSlide");
        coinShopActive = true;
        backBtn.SetActivated(true);
        // Results are tested before the car selector, as in BackBtn; the two must agree, or back
        // would bring in a panel other than the one that left.
        if (Game.gameOver)
        {
            Move(gameOverPanel, ResultsAway, 0f);
            Move(bottomHolderPanel, OnScreen, 0.15f);
            Move(coinShopPanel, OnScreen, 0.15f);
        }
        else if (carSelectorActive)
        {
            Move(carSelectorPanel, CarSelectorAway, 0f);
            Move(coinShopPanel, OnScreen, 0.15f);
            carHolder.SetActivated(false);
        }
        else
        {
            Move(worldSelectorPanel, WorldSelectorAway, 0f);
            Move(coinShopPanel, OnScreen, 0.15f);
        }
    }

    public void BackBtn()
    {
        PlayFX("PanelSlide");
        // With the shop open over the results, the first press closes the shop and the second
        // leaves the results for the world selector.
        if (Game.gameOver)
        {
            if (coinShopActive)
            {
                BackFromCoinShopOverResults();
            }
            else
            {
                BackFromResults();
            }
        }
        else if (coinShopActive)
        {
            if (carSelectorActive)
            {
                BackFromCoinShopOverCarSelector();
            }
            else
            {
                BackFromCoinShopOverMainMenu();
            }
        }
        else if (carSelectorActive)
        {
            BackFromCarSelector();
        }
    }

    private void BackFromCarSelector()
    {
        Move(carSelectorPanel, CarSelectorAway, 0f);
        Move(worldSelectorPanel, OnScreen, 0.15f);
        CarShop.instance?.CarHolderDeactive(currentWorldIndex);
        carHolder.SetActivated(false);
        carSelectorActive = false;
        backBtn.SetActivated(false);
    }

    /// <summary>
    /// carSelectorActive and the back button stay on, so the next press reaches
    /// BackFromCarSelector.
    /// </summary>
    private void BackFromCoinShopOverCarSelector()
    {
        Move(coinShopPanel, CoinShopAway, 0f);
        Move(carSelectorPanel, OnScreen, 0.15f);
        carHolder.SetActivated(true);
        CarShop.instance?.CarHolderActive(currentWorldIndex);
        coinShopActive = false;
    }

    private void BackFromCoinShopOverMainMenu()
    {
        Move(coinShopPanel, CoinShopAway, 0f);
        Move(worldSelectorPanel, OnScreen, 0.15f);
        backBtn.SetActivated(false);
        coinShopActive = false;
    }

    private void BackFromResults()
    {
        // Clearing the flag sends later shop and back presses down the menu branches instead of
        // the results ones.
        Game.gameOver = false;
        Move(gameOverPanel, ResultsAway, 0f);
        Move(worldSelectorPanel, OnScreen, 0.15f);
        Move(bottomHolderPanel, OnScreen, 0.15f);
        backBtn.SetActivated(false);
    }

    private void BackFromCoinShopOverResults()
    {
        Move(coinShopPanel, CoinShopAway, 0f);
        // CoinShopBtn brought the bottom bar in together with the shop, so it leaves with it; the
        // back button stays for BackFromResults.
        Move(bottomHolderPanel, BottomBarAway, 0f);
        Move(gameOverPanel, OnScreen, 0.15f);
        coinShopActive = false;
    }

    /// <summary>Each bottom-bar button passes its own command word; a word not listed only clicks.</summary>
    public void BottomBtns(string value)
    {
        PlayFX("BtnClick");
        // The match is case-sensitive: "sound" would click and do nothing else.
        switch (value)
        {
            case "DailyReward":
                dailyRewardPanel.SetActivated(true);
                break;
            case "Facebook":
                Browser.Open(importantLinks.facebookPage);
                break;
            case "Twitter":
                Browser.Open(importantLinks.twitterAccount);
                break;
            case "Sound":
                ToggleSound();
                break;
            case "MoreGames":
                Browser.Open(importantLinks.moreGames);
                break;
            case "Rate":
                Browser.Open(importantLinks.rate);
                break;
            case "Leaderboard":
                // The platform hook stays inert; the records are kept on this machine.
                GooglePlayManager.singleton?.OpenLeaderboardsScore();
                recordsScreen?.Open(currentWorldIndex);
                break;
            case "Settings":
                settingsScreen?.Open();
                break;
            case "Quit":
                QuitGame();
                break;
        }
    }

    private void ToggleSound()
    {
        var game = Game;
        game.isMusicOn = !game.isMusicOn;
        ApplySoundState(game.isMusicOn);
        game.Save();
    }

    public void FreeCoins()
    {
        PlayFX("BtnClick");
        AdsService.Instance.ShowRewarded(completeCallback!);
    }

    /// <summary>The rewarded video's answer; a skipped or failed video pays nothing.</summary>
    public void CompleteMethod(bool completed)
    {
        if (!completed)
        {
            return;
        }

        Log.Write("Completed True");
        PlayFX("CoinEarned");
        // The new total is saved before SetCoin runs: 250 coins become 350 in the game data and go
        // to the save first.
        Game.coinAmount += 100;
        Game.Save();
        SetCoin();
    }

    public void ShareMethod() => ShareScreenShot.instance?.ShareMethod();

    /// <summary>
    /// Needs a LoadingScreen instance: unlike ShareMethod, it does not skip a missing one.
    /// </summary>
    public void CarSelectorPlayBtn()
    {
        PlayFX("BtnClick");
        LoadingScreen.instance!.StartLoadingScene();
    }
}
