using System.Globalization;
using Quillmoss.Platform.Services;
using Quillmoss.Ranks;
using Quillmoss.Services;
using Quillmoss.State;
using Quillmoss.Tables;

namespace Quillmoss.Menus;

/// <summary>The coin shop, the back button, the bottom bar, free coins and leaving for a world.</summary>
public sealed partial class GuiManager
{
    public void CoinShopBtn()
    {
        if (screens.Contains(coinShopScreen))
        {
            return;
        }

        OpenScreen(coinShopScreen);
    }

    /// <summary>Slides <paramref name="screen"/> in over the one on show; its back returns there.</summary>
    public void OpenScreen(MenuScreen screen)
    {
        PlayFX("PanelSlide");
        screens.Push(screen);
    }

    /// <summary>The top screen goes back its own way: a pop, or for the results a replacement by the main menu.</summary>
    public void BackBtn()
    {
        PlayFX("PanelSlide");
        screens.Top?.Back();
    }

    /// <summary>Each bottom-bar button passes its own command word; a word not listed only clicks.</summary>
    public void BottomBtns(string value)
    {
        PlayFX("BtnClick");
        switch (value)
        {
            case "DailyReward":
                dailyRewardPanel.SetActivated(true);
                break;
            case "Facebook":
                OpenLink("FACEBOOK", importantLinks.facebookPage);
                break;
            case "Twitter":
                OpenLink("TWITTER", importantLinks.twitterAccount);
                break;
            case "Sound":
                ToggleSound();
                break;
            case "MoreGames":
                OpenLink("MORE GAMES", importantLinks.moreGames);
                break;
            case "Rate":
                OpenLink("RATE", importantLinks.rate);
                break;
            case "Leaderboard":
                // The platform hook stays inert; the records are kept on this machine.
                GooglePlayManager.singleton?.OpenLeaderboardsScore();
                recordsScreen.Open(currentWorldIndex);
                break;
            case "Settings":
                settingsScreen?.Open();
                break;
            case "Help":
                controlsCard?.Open();
                break;
            case "Quit":
                QuitGame();
                break;
        }
    }

    /// <summary>A link with no address, or one that is not a web address, says so instead of looking dead.</summary>
    private void OpenLink(string caption, string address)
    {
        if (string.IsNullOrWhiteSpace(address))
        {
            // Where to set one is in the README: links.txt in the data folder.
            notice?.Show(caption + ": NO ADDRESS SET");
        }
        else if (!Browser.Open(address))
        {
            notice?.Show(caption + ": NOT A WEB ADDRESS");
        }
    }

    private void ToggleSound()
    {
        var game = Game;
        game.isMusicOn = !game.isMusicOn;
        ApplySoundState(game.isMusicOn);
        game.Save();
    }

    /// <summary>Free-coin videos still to be had today; read when the menu opens and after each video, not every frame.</summary>
    private int freeVideosLeft = ShopTuning.FreeCoinVideosPerDay;

    public int FreeVideosLeft => freeVideosLeft;

    public void FreeCoins()
    {
        PlayFX("BtnClick");
        // A new day may have begun since the menu opened.
        ShowFreeVideosLeft();
        if (freeVideosLeft > 0)
        {
            AdsService.Instance.ShowRewarded(completeCallback!);
        }
    }

    /// <summary>The free-coin buttons say how many videos are left today.</summary>
    public void ShowFreeVideosLeft()
    {
        freeVideosLeft = Math.Max(0, ShopTuning.FreeCoinVideosPerDay - Garage.VideosToday());
        var left = freeVideosLeft.ToString(CultureInfo.InvariantCulture);
        var all = ShopTuning.FreeCoinVideosPerDay.ToString(CultureInfo.InvariantCulture);
        topHolder.freeVideosText.text = freeVideosLeft > 0 ? "FREE " + left + "/" + all : "TOMORROW";
        coinShopScreen.videosLeftText.text = freeVideosLeft > 0 ? left + " of " + all + " videos left today" : "No more videos today";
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
        Wallet.Earn(Game, CoinReason.freeCoins, ShopTuning.FreeCoinReward);
        Game.Save();
        Garage.CountVideo();
        ShowFreeVideosLeft();
        SetCoin();
    }

    public void ShareMethod() => ShareScreenShot.instance?.ShareMethod();

    public void CarSelectorPlayBtn()
    {
        PlayFX("BtnClick");
        if (CarShop.instance is { } shop && !shop.ReadyToPlay())
        {
            return;
        }

        Game.dailyRoad = false;
        CarShop.instance?.PrepareRun();
        LoadingScreen.instance!.StartLoadingScene();
    }
}
