/*
 * Checks the service objects that the menu scene brings along: they stay single when the scene is
 * loaded again, they share one configuration, and the leaderboard button has no lasting effect.
 * The last check takes snapshots of the visible objects, the log and the save before the button is
 * pressed, then compares them after going back. Screen and SaveBytes produce those snapshots, and
 * UnderRecords leaves out the records panel, whose table is filled on opening.
 */
using Quillmoss.Builders;
using Quillmoss.Menus;
using Quillmoss.Platform.Objects;
using Quillmoss.Platform.Services;
using Quillmoss.Platform.UI;
using Quillmoss.Services;
using Quillmoss.State;
using Xunit;

namespace Quillmoss.Tests.Shop;

public sealed class ServiceHookTests
{
    [Fact]
    public void TwoMoreLoadsLeaveOneHookOfEachKind()
    {
        var host = ShopFixture.Menu();
        // The instances from the first load are kept so that the end can prove the same objects
        // survived, not just that one of each exists.
        var googlePlay = GooglePlayManager.singleton;
        var ios = LeaderboardiOSManager.instance;
        var share = ShareScreenShot.instance;
        var calendar = DailyRewardCalendar.instance;

        for (var load = 0; load < 2; load++)
        {
            // Two frames follow the load before anything is counted, because CountLive skips an
            // object only once it is destroyed.
            Scenes.Load(MenuScene.Name);
            host.Frame();
            host.Frame();
        }

        Assert.Equal(1, ShopFixture.CountLive<GooglePlayManager>());
        Assert.Equal(1, ShopFixture.CountLive<LeaderboardiOSManager>());
        Assert.Equal(1, ShopFixture.CountLive<ShareScreenShot>());
        Assert.Equal(1, ShopFixture.CountLive<DailyRewardCalendar>());
        Assert.Same(googlePlay, GooglePlayManager.singleton);
        Assert.Same(ios, LeaderboardiOSManager.instance);
        Assert.Same(share, ShareScreenShot.instance);
        Assert.Same(calendar, DailyRewardCalendar.instance);
        Assert.Equal(1, ShopFixture.CountLive<ShareToast>());
    }

    [Fact]
    public void TheHooksLoadTheConfigurationByItsName()
    {
        var host = ShopFixture.Menu();
        host.Frame();
        var vars = Resources.Load<managerVars>("managerVarsContainer");

        Assert.NotNull(vars);
        // Compares references, so the hooks must hold the very object that loading by name
        // returns, not an equal copy.
        Assert.Same(vars, GooglePlayManager.singleton!.vars);
        Assert.Same(vars, LeaderboardiOSManager.instance!.vars);
        Assert.Equal(ServiceHooksSetup.LeaderboardId, LeaderboardiOSManager.instance.leaderBoardID);
        Assert.Equal(ServiceHooksSetup.InterstitialEveryRuns, vars!.showInterstitialAfter);
        Assert.NotNull(GooglePlayManager.singleton.sound);
    }

    [Fact]
    public void TheMenusLeaderboardButtonChangesNothing()
    {
        var host = ShopFixture.Menu();
        var manager = ShopFixture.Manager();
        // The snapshots have to be taken before the click; the log is compared by its line count.
        var logLines = Log.Lines.Count;
        var save = SaveBytes();
        var screen = Screen();

        ShopFixture.Click(host, "LeaderboardBtn");

        // RANKS opens the local records over the main menu, and back brings the menu back as it was.
        var gui = GuiManager.instance!;
        Assert.True(gui.recordsScreen.IsOpen);
        // Two screens on the stack mean that the records lie over the main menu instead of
        // replacing it.
        Assert.Equal(2, gui.screens.Count);
        ShopFixture.Click(host, "BackBtn");
        Assert.Equal(screen, Screen());
        Assert.Equal(manager.totalCoins, manager.coinAmount);
        Assert.Equal(logLines, Log.Lines.Count);
        Assert.Empty(ShareService.Sent);
        Assert.Empty(Browser.Opened);
        Assert.Equal(save, SaveBytes());
    }

    // The records fill their table when they open; that is the one change RANKS makes.
    private static bool UnderRecords(Transform t)
    {
        // Starts at the object itself and climbs to the root, so the panel is left out along with
        // everything below it.
        for (Transform? at = t; at != null; at = at.Parent)
        {
            if (at.Owner.Name == "RecordsPanel")
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Every live object's name, active flag and widget place: what the player could see change.</summary>
    private static List<string> Screen()
    {
        var lines = new List<string>();
        for (var i = 0; i < Scenes.ObjectCount; i++)
        {
            var obj = Scenes.GetObjectAt(i);
            if (!obj.IsDestroyed && !UnderRecords(obj.Transform))
            {
                // Either component may be missing; a null adds nothing to the line, so plain
                // objects are still compared by name and active flag.
                var rect = obj.Get<Placement>();
                var text = obj.Get<Text>();
                lines.Add(obj.Name + " " + obj.IsActivated + " " + rect?.Offset3D + " " + text?.text);
            }
        }

        return lines;
    }

    private static byte[]? SaveBytes()
    {
        // Pending saves must reach the disk first, or the two snapshots could differ merely
        // because of a late write.
        SaveFile.Flush();
        var path = Path.Combine(PersistentData.Path, "GameData.dat");
        return File.Exists(path) ? File.ReadAllBytes(path) : null;
    }
}
