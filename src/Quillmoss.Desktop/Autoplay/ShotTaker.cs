using Quillmoss.Autoplay;
using Quillmoss.Builders;
using Quillmoss.Menus;
using Quillmoss.Platform.Loop;
using Quillmoss.Platform.Objects;
using Quillmoss.Platform.UI;
using Quillmoss.Ranks;
using Quillmoss.Run;
using Quillmoss.Services;
using Quillmoss.State;
using Quillmoss.Tables;

namespace Quillmoss.Desktop;

/// <summary>
/// --shots DIR: while the bot plays, saves one picture of each moment worth showing, the first time it is on screen
/// and has held for a moment: the first start's controls card, the car shop and each world's line-up, the coin shop, a
/// locked world, the start panel's ways to play, the medals on the selector, each world mid-run, a painted car, nitro,
/// the truck, a crash, the free spin's wheel, the results, a daily road's results, and the HUD of an endless run and a
/// free ride when the bot was told that way to play. Pictures already in DIR are not
/// taken again, so a second pass fills the gaps.
/// </summary>
public sealed class ShotTaker
{
    public const string LockedWorld = "locked-world";

    private readonly string folder;
    private readonly List<Shot> shots = new();

    private readonly RunMode? botMode;

    /// <param name="botMode">The way to play the bot was told, if any: only then are that mode's own pictures in reach.</param>
    public ShotTaker(string folder, RunMode? botMode = null)
    {
        this.folder = folder;
        this.botMode = botMode;
        Directory.CreateDirectory(folder);
        Add("first-run", 0.5f, static () => Menu() is { controlsCard: { IsOpen: true } });
        Add("car-shop", 0.8f, static () => Menu() is { } gui && !Game.gameOver && Landed(gui.carSelectorPanel) && gui.carHolder.ActivatedSelf);
        Add("coin-shop", 0.2f, static () => Menu() is { } gui && Landed(gui.coinShopPanel)
            && ScreenReading.ButtonNamed(gui.coinShopPanel, MenuCoinShop.VideoButtonName) is { interactable: true });
        Add(LockedWorld, 0.15f, static () => Menu() is { } gui && Landed(gui.worldSelectorPanel) && !gui.world.selectBtn.interactable);
        Add("results", 0.5f, static () => Menu() is { } gui && Game.gameOver && Landed(gui.gameOverPanel)
            && !gui.gameOver.LevelUnlockPanel.IsActivated);
        Add("booster-wheel", 0f, static () => Run() is { } run && Wheel(run) is { } wheel && wheel.Elapsed > 1.1f && !wheel.Landed);
        Add("nitro", 0.5f, static () => Driving() is { } run && run.BoltActive);
        Add("truck", 0.6f, static () => Driving() is { } run && run.SpecialVehicleMode);
        Add("crash", 0.2f, static () => Run() is { } run && Game.gameStarted && Game.gameOver && run.currentTimer > 0f
            && !run.reviveMenuPanel.ActivatedSelf);
        Add("start-modes", 0.6f, static () => Run() is { } run && run.startPanel.IsActivated && Wheel(run) == null && !Game.gameStarted
            && !AdShowing());
        Add("medals", 0.3f, static () => Menu() is { } gui && !Game.gameOver && Landed(gui.worldSelectorPanel) && gui.currentWorldIndex == 0
            && Medals.Won(0, RunMode.TimeTrial) != 0 && LoadingScreen.instance is not { loadScene: true } && !AdShowing());
        Add("daily-results", 0.5f, static () => Menu() is { } gui && Game.gameOver && Landed(gui.gameOverPanel)
            && gui.gameOver.dailyText.Owner.IsActivated && !gui.gameOver.LevelUnlockPanel.IsActivated);
        Add("painted-car", 0.3f, static () => Driving() is { } run && Game.currentDistance > 120f && !run.BoltActive
            && !run.SpecialVehicleMode && Garage.PaintOf(Game.worldIndex, Game.selectedCar) > 0);
        // The HUD of the ways to play without a clock: the time driven, and the next traffic step or how the ride ends.
        AddForMode("hud-endless", RunMode.Endless);
        AddForMode("hud-free", RunMode.FreeRide);
        for (var w = 0; w < WorldTable.Worlds.Length; w++)
        {
            var world = w;
            Add("lineup-" + WorldTable.Worlds[w].sceneName, 0.8f, w, () => Menu() is { } gui && !Game.gameOver
                && Landed(gui.carSelectorPanel) && gui.carHolder.ActivatedSelf && CarShop.instance is { } shop && shop.worldIndex == world);
        }

        for (var w = 0; w < WorldTable.Worlds.Length; w++)
        {
            var scene = WorldTable.Worlds[w].sceneName;
            // A world's own look: no nitro, truck or shield ring over it, and the mission banner gone.
            Add("world-" + scene, 0f, w, () => Driving() is { } run && Scenes.ActiveScene.Name == scene && !run.BoltActive
                && !run.SpecialVehicleMode && !run.ShieldActive && Game.currentDistance > 220f && BannerAway(run));
        }
    }

    /// <summary>
    /// True once every picture this save can reach is in the folder: a locked world's run waits for the pass that
    /// opens it, so the pass that shows the lock ends without it.
    /// </summary>
    public bool AllTaken => shots.TrueForAll(s => File.Exists(s.path) || Unreachable(s.world) || (s.mode != null && s.mode != botMode));

    public bool Has(string name) => File.Exists(Path.Combine(folder, name + ".png"));

    /// <summary>The worlds whose run picture is still missing, in table order.</summary>
    public List<int> WorldsMissing()
    {
        var missing = new List<int>();
        for (var i = 0; i < WorldTable.Worlds.Length; i++)
        {
            if (!Has("world-" + WorldTable.Worlds[i].sceneName))
            {
                missing.Add(i);
            }
        }

        return missing;
    }

    /// <summary>Call once a frame after the frame was drawn: saves the picture that is due, if any.</summary>
    public void AfterDraw()
    {
        for (var i = 0; i < shots.Count; i++)
        {
            var shot = shots[i];
            if (File.Exists(shot.path))
            {
                continue;
            }

            if (!shot.showing())
            {
                shot.since = -1f;
                continue;
            }

            if (shot.since < 0f)
            {
                shot.since = Clock.RealNow;
            }
            else if (Clock.RealNow - shot.since >= shot.hold)
            {
                GameStart.SaveScreenshot(shot.path);
                Console.WriteLine("shot " + Path.GetFileName(shot.path));
                return;
            }
        }
    }

    private void Add(string name, float hold, Func<bool> showing) => Add(name, hold, -1, showing);

    private void AddForMode(string name, RunMode mode)
    {
        Add(name, 0.3f, () => Driving() is { } run && Game.runMode == mode && Game.currentDistance > 300f && !run.BoltActive
            && !run.SpecialVehicleMode && BannerAway(run));
        shots[^1].mode = mode;
    }

    private void Add(string name, float hold, int world, Func<bool> showing) =>
        shots.Add(new Shot(Path.Combine(folder, name + ".png"), hold, world, showing));

    private static bool Unreachable(int world) =>
        world >= 0 && GameManager.instance is { } game && world < game.worldUnlocked.Length && !game.worldUnlocked[world];

    private static GameManager Game => GameManager.instance!;

    private static bool AdShowing() => AdsService.Instance.Network is DemoAdNetwork demo && demo.Placeholder is { IsShowing: true };

    private static GuiManager? Menu() => GuiManager.instance is { IsDestroyed: false } gui && GameManager.instance != null ? gui : null;

    private static GameUIManager? Run() => GameUIManager.instance is { IsDestroyed: false } run && GameManager.instance != null ? run : null;

    private static GameUIManager? Driving() =>
        Run() is { } run && Game.gameStarted && !Game.gameOver && !run.pauseMenuPanel.ActivatedSelf ? run : null;

    private static BoosterWheel? Wheel(GameUIManager run) =>
        run.startPanel.IsActivated && BoosterSpin.instance is { IsDestroyed: false, wheel: { } wheel } && wheel.Owner.IsActivated ? wheel : null;

    /// <summary>The mission banner has slid back up: a world's picture shows its road, not the mission.</summary>
    private static bool BannerAway(GameUIManager run) =>
        run.gameMenu.missionHolder.Get<MissionBanner>() is { Showing: false } banner
        && banner.Owner.Get<Placement>()!.Offset3D == MissionBanner.Parked;

    private static bool Landed(SceneObject panel) =>
        panel.Get<Placement>()!.Offset3D == GuiManager.OnScreen;

    private sealed class Shot
    {
        public readonly string path;
        public readonly float hold;
        public readonly int world;
        public readonly Func<bool> showing;
        public float since = -1f;
        public RunMode? mode;

        public Shot(string path, float hold, int world, Func<bool> showing)
        {
            this.path = path;
            this.hold = hold;
            this.world = world;
            this.showing = showing;
        }
    }
}
