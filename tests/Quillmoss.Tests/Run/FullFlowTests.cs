/*
 * Plays one run with five coins on a booted game, leaves it by a crash or by the Home button, and
 * compares the balance once the menu is back. The host is made first with its own data folder,
 * then the game is registered and booted, and the balance is read only after the menu has had ten
 * frames.
 */
using Quillmoss.Builders;
using Quillmoss.Platform.Hosting;
using Quillmoss.Platform.Loop;
using Quillmoss.Platform.Objects;
using Quillmoss.Platform.Services;
using Quillmoss.Platform.UI;
using Quillmoss.Run;
using Quillmoss.Services;
using Quillmoss.State;
using Quillmoss.Tables;
using Xunit;

namespace Quillmoss.Tests.Run;

/// <summary>The real game booted on fresh storage: menu first, then a world scene as the loading screen loads it.</summary>
public sealed class FullFlowTests
{
    [Theory]
    [InlineData(false, 5)]
    [InlineData(true, 0)]
    public void A_run_left_by_crash_banks_its_coins_and_one_left_by_home_banks_none(bool leaveByHome, int banked)
    {
        // A new folder for each case, so that no balance is carried over from one to the other.
        var dataDir = Path.Combine(Path.GetTempPath(), "quillmoss-flow-" + Guid.NewGuid().ToString("N"));
        var host = new HeadlessHost(7, dataDir, 0.05f);
        Log.WriteToConsole = false;
        AdsService.Configure(AdsService.NoneNetwork);
        QuillmossGame.Register();
        QuillmossGame.Boot();
        host.Run(10);
        var game = GameManager.instance!;
        var balance = game.coinAmount;

        Scenes.Load(WorldTable.Worlds[0].sceneName);
        host.Run(2);
        var ui = GameUIManager.instance!;
        host.Click(Button("PlayButton"));
        Assert.True(host.RunUntil(() => game.gameStarted, 200));
        for (var i = 0; i < 5; i++)
        {
            ui.UpdateCoins();
        }

        if (leaveByHome)
        {
            host.Click(Button("PauseButton"));
            host.Click(Button("HomeButton"));
        }
        else
        {
            // Ends the run without a car. Nobody answers the revive offer, so the wait below, 400
            // frames of 0.05 s or 20 s, has to outlast it.
            ui.GameOver();
        }

        Assert.True(host.RunUntil(() => Scenes.ActiveScene.Name == MenuScene.Name, 400));
        host.Run(5);
        Assert.Equal(!leaveByHome, game.gameOver);
        // Home is pressed while the pause holds the clock at 0, so leaving has to set it going
        // again.
        Assert.Equal(1f, Clock.Scale);
        Assert.Equal(balance + banked, game.coinAmount);
        // Flushed before the folder goes, since a save still waiting could otherwise be written
        // after the delete.
        SaveFile.Flush();
        Directory.Delete(dataDir, true);
    }

    private static Button Button(string name) => RunScene.Find(name).Get<Button>()!;
}
