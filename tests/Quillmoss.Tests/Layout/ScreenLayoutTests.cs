/*
 * Opens every listed menu and run screen at three window shapes and asks LabelCover which labels
 * are covered, cut or crossed by the focus ring. MenuScreens and RunScreens pair the screen names
 * with the shapes; OpenMenu and OpenRun turn a name into clicks and game state and return the root
 * objects whose labels are to be checked. The order matters: the fixture comes first, then the
 * window size, then the opening of the screen. The picture test takes the same route but saves
 * images instead of checking labels.
 */
using Quillmoss.Platform.Controls;
using Quillmoss.Services;
using Quillmoss.Tests.Menus;
using Quillmoss.Tests.Desktop;
using Quillmoss.Tests.Run;
using Xunit;

namespace Quillmoss.Tests.Layout;

/// <summary>
/// Every label of every screen and card can be read whole at the window shapes players have: no widget, focus ring
/// or ad drawn over its letters, none cut by the window's edge.
/// </summary>
public sealed class ScreenLayoutTests
{
    /// <summary>
    /// Shapes of 4:3, 16:9 and 7:3. The widths must stay different from each other, since Save puts
    /// only the width in the file name.
    /// </summary>
    private static readonly (int width, int height)[] Shapes = { (960, 720), (1280, 720), (1680, 720) };

    /// <summary>
    /// Each name must have a case in OpenMenu, which throws on one it does not know. The 20 names
    /// at 3 shapes make 60 rows.
    /// </summary>
    public static TheoryData<string, int, int> MenuScreens() => Each(
        "main menu", "locked world", "car selector", "car selector refusing play", "coin shop", "results", "results with a new record",
        "results in the window", "level-up panel", "daily reward", "records", "settings", "settings, second page",
        "settings, third page", "settings refusing a key",
        "controls card", "controls card for the mouse", "controls card for touch", "link notice", "results of an endless run");

    /// <summary>
    /// The names do more than pick a case in OpenRun: "endless" anywhere in one, or "free" at its
    /// start, also selects the run mode.
    /// </summary>
    public static TheoryData<string, int, int> RunScreens() => Each("start panel", "run", "pause panel", "pause settings", "revive offer",
        "start panel in endless", "endless run", "endless run at its densest", "endless revive offer", "free ride", "free ride paused", "free ride's start panel");

    [Theory]
    [MemberData(nameof(MenuScreens))]
    public void No_label_of_a_menu_screen_is_covered(string screen, int width, int height)
    {
        // The demo network is passed in so that ads can be part of the picture, as they may cover
        // a label too.
        using var menu = new MenuFixture(ads: AdsService.DemoNetwork);
        // After the fixture: a new engine starts at 1280x720.
        Screen.Width = width;
        Screen.Height = height;
        var roots = OpenMenu(menu, screen);

        var problems = LabelCover.Problems(roots);

        // The message names the screen, the shape and each problem found, so one failed row tells
        // what to move without a picture.
        Assert.True(problems.Count == 0, screen + " at " + width + "x" + height + ":\n" + string.Join("\n", problems));
    }

    [Theory]
    [MemberData(nameof(RunScreens))]
    public void No_label_of_a_run_screen_is_covered(string screen, int width, int height)
    {
        using var run = new RunScene();
        // Lets the run show its ads, so a label under one is found.
        run.Game.canShowAds = true;
        Screen.Width = width;
        Screen.Height = height;
        var roots = OpenRun(run, screen);

        var problems = LabelCover.Problems(roots);

        Assert.True(problems.Count == 0, screen + " at " + width + "x" + height + ":\n" + string.Join("\n", problems));
    }

    /// <summary>The same screens and shapes drawn by the window's renderer, for a person to look at.</summary>
    [ShotFact("QUILLMOSS_LAYOUT_SHOTS", "a picture of every screen and card at each window shape")]
    public void Every_screen_and_card_is_drawn_at_each_shape()
    {
        using var window = ShotWindow.Open("QUILLMOSS_LAYOUT_SHOTS", "Quillmoss layout");
        foreach (var row in MenuScreens())
        {
            // The rows come back as plain objects, so the casts must follow the order in which
            // Each adds them: name, width, height.
            var (screen, width, height) = ((string)row[0], (int)row[1], (int)row[2]);
            // The real window and the engine's Screen are sized separately; both need the same
            // numbers or the picture would not match the layout.
            Raylib_cs.Raylib.SetWindowSize(width, height);
            // Disposed at the end of each pass, so one screen's state is gone before the next
            // fixture is built.
            using var menu = new MenuFixture(ads: AdsService.DemoNetwork);
            Screen.Width = width;
            Screen.Height = height;
            OpenMenu(menu, screen);
            Save(window.Folder, screen, width, menu.Host);
        }

        foreach (var row in RunScreens())
        {
            var (screen, width, height) = ((string)row[0], (int)row[1], (int)row[2]);
            Raylib_cs.Raylib.SetWindowSize(width, height);
            using var run = new RunScene();
            run.Game.canShowAds = true;
            Screen.Width = width;
            Screen.Height = height;
            OpenRun(run, screen);
            Save(window.Folder, screen, width, run.Host);
        }
    }

    /// <summary>
    /// Spaces become dashes and commas are dropped: "settings, second page" at 960 is saved as
    /// settings-second-page-960.png. Two screens whose names came out alike would overwrite each
    /// other.
    /// </summary>
    private static void Save(string folder, string screen, int width, Quillmoss.Platform.Hosting.HeadlessHost host)
    {
        var shot = ShotWindow.Picture(host);
        var name = screen.Replace(' ', '-').Replace(",", "", StringComparison.Ordinal) + "-" + width + ".png";
        File.WriteAllBytes(Path.Combine(folder, name), Quillmoss.Platform.Services.PngEncoder.Encode(shot));
    }

    /// <summary>
    /// Brings the menu to the named screen and returns the names of the roots to check. LabelCover
    /// matches these exactly against a label's ancestors, but looks for covering widgets
    /// everywhere. Cases that break share the final Settle and the "Canvas" root; those with a root
    /// of their own settle and return by themselves.
    /// </summary>
    private static string[] OpenMenu(MenuFixture menu, string screen)
    {
        var gui = MenuFixture.Gui;
        menu.Settle();
        switch (screen)
        {
            case "main menu":
                break;
            case "locked world":
                menu.Click("NextWorldBtn");
                break;
            case "car selector":
                menu.Click(gui.world.selectBtn);
                break;
            case "car selector refusing play":
                // The refusal comes from pressing play on the next car, so the selector has to be
                // moved on by one first.
                menu.Click(gui.world.selectBtn);
                menu.Click("NextCarBtn");
                menu.Click("CarSelectorPlayBtn");
                break;
            case "coin shop":
                menu.Click("CoinShopBtn");
                break;
            case "results":
                // A best of 5000 keeps the 300 run from being a record. The record case leaves the
                // best as the fixture has it and drives 900.
                MenuFixture.Game.bestDistance = 5000;
                menu.ReturnFromRun(300f, 12);
                break;
            case "results in the window":
                // Set before the menu is reopened so that the new menu is built with it, and put
                // back to false because it is static and would carry over into later tests.
                Quillmoss.Replay.ReplayRequest.Available = true;
                menu.ReopenMenu();
                menu.ReturnFromRun(900f, 12);
                Quillmoss.Replay.ReplayRequest.Available = false;
                break;
            case "results with a new record":
                menu.ReturnFromRun(900f, 12);
                break;
            case "level-up panel":
                // The level-up state has to be in place before the return from the run, which is
                // when the panel is brought up.
                MenuFixture.Game.fillBarInt = 5;
                MenuFixture.Game.upgradeLevel = true;
                menu.ReturnFromRun(800f, 10);
                menu.Settle();
                return new[] { "LevelUnlockPanel" };
            case "daily reward":
                menu.Click("DailyRewardBtn");
                menu.Settle();
                return new[] { "DailyRewardPanel" };
            case "records":
                menu.Click("LeaderboardBtn");
                break;
            case "settings":
                menu.Click("SettingsBtn");
                menu.Settle();
                return new[] { "SettingsCanvas" };
            case "settings, second page":
            case "settings, third page":
                menu.Click("SettingsBtn");
                var turns = screen.EndsWith("second page", StringComparison.Ordinal) ? 1 : 2;
                // The clicks also stop at the last page: with two pages, "third page" asks for 2
                // turns but makes 1 and stays on the second.
                for (var i = 0; i < turns && i < gui.settingsScreen!.pages.Count - 1; i++)
                {
                    menu.Click("SettingsPageNext");
                }

                menu.Settle();
                return new[] { "SettingsCanvas" };
            case "settings refusing a key":
                menu.Click("SettingsBtn");
                // Puts the steer-left setting into waiting for a key, then offers it P, which
                // pause already holds.
                Quillmoss.Tests.Settings.SettingsPages.Press(menu.Host, "SettingKeySteerLeft");
                menu.Host.InputDevice.PressKey(Key.P);
                menu.Settle();
                // Makes sure the refusal is really on show; without it the row could pass on a
                // plain settings page.
                Assert.Equal("P IS TAKEN BY PAUSE", gui.settingsScreen!.message.text);
                return new[] { "SettingsCanvas" };
            case "controls card":
                gui.controlsCard!.Open();
                menu.Settle();
                return new[] { "ControlsCanvas" };
            case "controls card for the mouse":
            case "controls card for touch":
                // Set before the card is opened, so the card comes up for that device. The mouse
                // case sets it to false outright.
                menu.Host.InputDevice.Touch = screen.EndsWith("touch", StringComparison.Ordinal);
                menu.Click("HelpBtn");
                menu.Settle();
                return new[] { "ControlsCanvas" };
            case "link notice":
                menu.Click("FacebookBtn");
                break;
            case "results of an endless run":
                // Builds the end of an endless run by hand instead of driving one, then reopens
                // the menu to show it. 754.4 seconds is 12 minutes and 34.4 seconds, which gives
                // the time label a two-digit minute count.
                MenuFixture.Game.runMode = Quillmoss.Tables.RunMode.Endless;
                MenuFixture.Game.gameOver = true;
                MenuFixture.Game.currentDistance = 2400f;
                MenuFixture.Game.currentCoinsEarned = 12;
                MenuFixture.Game.runAccount = new Quillmoss.State.RunAccount { score = 900, seconds = 754.4f };
                menu.ReopenMenu();
                break;
            default:
                throw new ArgumentException(screen);
        }

        menu.Settle();
        return new[] { "Canvas" };
    }

    /// <summary>
    /// Brings the run scene to the named screen and returns the roots to check. The mode is chosen
    /// on the start panel, so that click must come before StartRun.
    /// </summary>
    private static string[] OpenRun(RunScene run, string screen)
    {
        // "endless revive offer" gives "endless" and a click on Modeendless; "free ride paused"
        // gives "free"; "pause panel" gives null and keeps the mode the scene starts with.
        var mode = screen.Contains("endless", StringComparison.Ordinal) ? "endless" : screen.StartsWith("free", StringComparison.Ordinal) ? "free" : null;
        if (mode != null)
        {
            run.Host.Click(run.ButtonNamed("Mode" + mode));
        }

        switch (screen)
        {
            case "start panel in endless":
            case "free ride's start panel":
                run.Host.RunSeconds(1f);
                return new[] { "StartPanel" };
            case "endless run":
            case "free ride":
                run.StartRun();
                run.Host.RunSeconds(1.2f);
                return new[] { "Canvas" };
            case "endless run at its densest":
                run.StartRun();
                // The last traffic step was just passed: its pop-up is at rest in the middle.
                run.Host.RunSeconds(1.2f);
                // Moves the car on by setting the distance instead of driving there. The run must
                // already be going, so that the next frames pass the step and raise its pop-up.
                run.Game.currentDistance = 7400f;
                run.Host.RunSeconds(0.65f);
                return new[] { "Canvas" };
            case "free ride paused":
                run.StartRun();
                run.Host.Click(run.ButtonNamed("PauseButton"));
                // The panel has just been opened by the click; a frame lets the focus reach it, so
                // the ring's buttons are known when labels are checked.
                run.Host.Frame();
                return new[] { "PauseMenuPanel" };
            case "endless revive offer":
                run.StartRun();
                run.CrashAndWaitForTheOffer();
                run.Host.RunSeconds(0.5f);
                return new[] { "ReviveMenuPanel" };
            case "start panel":
                run.Host.RunSeconds(1f);
                return new[] { "StartPanel" };
            case "run":
                run.StartRun();
                run.Host.RunSeconds(1.2f);
                return new[] { "Canvas" };
            case "pause panel":
                run.StartRun();
                run.Host.Click(run.ButtonNamed("PauseButton"));
                run.Host.Frame();
                return new[] { "PauseMenuPanel" };
            case "pause settings":
                run.StartRun();
                run.Host.Click(run.ButtonNamed("PauseButton"));
                run.Host.Click(run.ButtonNamed("PauseSettingsButton"));
                run.Host.Frame();
                // The pause panel lies under the settings, so its labels are left out by naming
                // the settings canvas as the only root.
                return new[] { "SettingsCanvas" };
            case "revive offer":
                run.StartRun();
                run.CrashAndWaitForTheOffer();
                run.Host.RunSeconds(0.5f);
                return new[] { "ReviveMenuPanel" };
            default:
                throw new ArgumentException(screen);
        }
    }

    /// <summary>
    /// Pairs each name with each shape, keeping a screen's shapes together: two names give six
    /// rows, the first three for the first name.
    /// </summary>
    private static TheoryData<string, int, int> Each(params string[] screens)
    {
        var data = new TheoryData<string, int, int>();
        foreach (var screen in screens)
        {
            foreach (var (w, h) in Shapes)
            {
                data.Add(screen, w, h);
            }
        }

        return data;
    }
}
