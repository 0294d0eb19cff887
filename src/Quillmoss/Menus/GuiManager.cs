using System.Globalization;
using System.Numerics;
using Quillmoss.Missions;
using Quillmoss.Platform.Motion;
using Quillmoss.Platform.Objects;
using Quillmoss.Platform.Services;
using Quillmoss.Platform.Sound;
using Quillmoss.Platform.UI;
using Quillmoss.Preferences;
using Quillmoss.Services;
using Quillmoss.State;

namespace Quillmoss.Menus;

/// <summary>
/// The controller of the menu scene: opens on the main menu or, after a run, on the results screen, slides the
/// panels between the screens, runs the back button and the bottom bar, and grants coins for a watched video.
/// </summary>
public sealed partial class GuiManager : Behaviour
{
    public const string ConfigurationName = managerVars.ResourceName;
    public const float MoveTime = 0.5f;

    public static readonly Vector3 OnScreen = Vector3.Zero;
    public static readonly Vector3 WorldSelectorAway = new(1250f, 0f, 0f);
    public static readonly Vector3 CarSelectorAway = new(-1250f, 0f, 0f);
    public static readonly Vector3 CoinShopAway = new(0f, 500f, 0f);
    public static readonly Vector3 ResultsAway = new(0f, -480f, 0f);
    public static readonly Vector3 BottomBarAway = new(0f, -80f, 0f);

    public static GuiManager? instance;

    public SceneObject worldSelectorPanel = null!;
    public SceneObject carSelectorPanel = null!;
    public SceneObject carHolder = null!;
    public SceneObject backBtn = null!;
    public SceneObject gameOverPanel = null!;
    public SceneObject bottomHolderPanel = null!;
    public SceneObject topHolderPanel = null!;
    public SceneObject dailyRewardPanel = null!;
    public SceneObject missionEffect = null!;
    public SceneObject coinShopPanel = null!;
    public ImportantLinks importantLinks = new();
    public MenuNotice? notice;
    public ControlsCard? controlsCard;
    public TopHolder topHolder = new();
    public BottomHolder bottomHolder = new();
    public bool unlockAllWorlds;
    public World world = new();
    public GameOver gameOver = new();
    public bool coinShopActive;
    public bool carSelectorActive;
    public int currentWorldIndex;
    public managerVars vars = new();

    /// <summary>The screens on show, newest on top; the back button and the back keys act on the top one.</summary>
    public readonly ScreenStack screens;
    public readonly MainMenuScreen mainMenuScreen;
    public readonly CarSelectorScreen carSelectorScreen;
    public readonly CoinShopScreen coinShopScreen;
    public readonly ResultsScreen resultsScreen;
    public readonly RecordsScreen recordsScreen;

    private Action<bool>? completeCallback;

    /// <summary>The screens exist before the scene's builders run, so each builder can hand its screen the widgets it needs.</summary>
    public GuiManager()
    {
        screens = new ScreenStack(this);
        mainMenuScreen = new MainMenuScreen(this);
        carSelectorScreen = new CarSelectorScreen(this);
        coinShopScreen = new CoinShopScreen(this);
        resultsScreen = new ResultsScreen(this);
        recordsScreen = new RecordsScreen(this);
    }

    private static GameManager Game => GameManager.instance!;

    protected override void OnCreated()
    {
        if (instance == null || instance.IsDestroyed)
        {
            instance = this;
        }

        completeCallback = CompleteMethod;
    }

    protected override void OnActivated()
    {
        // A build without the configuration asset still runs, with the default spacing of interstitials.
        vars = Resources.Load<managerVars>(ConfigurationName) ?? new managerVars();
    }

    /// <summary>The opening of the menu scene, in its fixed order.</summary>
    protected override void OnFirstFrame()
    {
        var game = Game;
        if (game.canShowAds)
        {
            AdsService.Instance.HideBanner();
        }

        SetCoin();
        ShowFreeVideosLeft();
        game.gameStarted = false;
        controlsCard?.OpenFirstTime();
        ShowLastPlayedWorld();
        ShowWorldHeader(world.worldDatas[currentWorldIndex]);
        if (game.gameOver)
        {
            screens.Open(resultsScreen);
            GameOverMethod();
        }
        else
        {
            // A daily road left from its pause panel is over (and spent): the next run is the player's own again.
            game.dailyRoad = false;
            screens.Open(mainMenuScreen);
            StartUI();
        }

        SoundManager.instance?.PlayMenuMusic();
        LevelDisplay();
        game.Load();
        MissionManager.instance?.LoadData();
        ApplySoundState(game.isMusicOn);
    }

    protected override void OnFrame()
    {
        topHolder.freeCoinRewardBtn.interactable = AdsService.Instance.IsRewardedAvailable() && freeVideosLeft > 0;
    }

    public void SetCoin()
    {
        topHolder.totalCoinText.text = Game.coinAmount.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The main menu slides in.</summary>
    public void StartUI()
    {
        PlayFX("PanelSlide");
        Move(topHolderPanel, OnScreen, 0.15f);
        Move(bottomHolderPanel, OnScreen, 0.15f);
        Move(worldSelectorPanel, OnScreen, 0.3f);
    }

    /// <summary>The level bar and its points: a fifth per mission toward the next level.</summary>
    public void LevelDisplay()
    {
        var game = Game;
        topHolder.playerLevelSlider.Value = game.fillBarInt / 5f;
        topHolder.playerLevelNumber.text = game.playerLevel.ToString(CultureInfo.InvariantCulture);
        topHolder.playerLevelText.text = Whole(game.fillBarInt * game.playerLevel * 1000f) + "/"
            + (game.playerLevel * 5000).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The button shows the state the sound is in: the sounding speaker while it is on, the struck one while off.</summary>
    private void ApplySoundState(bool musicOn)
    {
        AudioListener.Volume = SoundLevels.Listener(musicOn);
        SoundImage().sprite = musicOn ? bottomHolder.soundOn : bottomHolder.soundOff;
    }

    private Image SoundImage() => bottomHolder.soundBtn.Transform.GetChild(0).Owner.Get<Image>()!;

    private static void Move(SceneObject panel, Vector3 to, float delay) =>
        TweenManager.instance!.MoveUI(panel, to, MoveTime, delay, Ease.Spring);

    private static void PlayFX(string name) => SoundManager.instance?.PlayFX(name);

    /// <summary>The nearest whole number, halves to the even neighbour, as plain decimal text.</summary>
    internal static string Whole(float value) =>
        ((int)MathF.Round(value, MidpointRounding.ToEven)).ToString(CultureInfo.InvariantCulture);
}
