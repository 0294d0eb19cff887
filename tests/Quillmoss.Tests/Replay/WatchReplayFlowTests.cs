/*
 * Drives a headless game from the menu through one run to the results, then lets a ReplayWatcher
 * play that run back from the session tape. The constructor boots the game with the tape attached,
 * and the watcher gets Boot as a callback to start the game again from a tape it supplies.
 * WatchFrames alternates the watcher's frame with the host's, and Press sends the skip input. The
 * data path, the engine and the ReplayRequest flags are static state shared by these steps, so
 * Dispose resets the flags.
 */
using Quillmoss.Desktop;
using Quillmoss.Builders;
using Quillmoss.Menus;
using Quillmoss.Platform.Controls;
using Quillmoss.Platform.Hosting;
using Quillmoss.Platform.Objects;
using Quillmoss.Platform.Services;
using Quillmoss.Platform.Sound;
using Quillmoss.Platform.UI;
using Quillmoss.Replay;
using Quillmoss.Run;
using Quillmoss.State;
using Quillmoss.Tables;
using Quillmoss.Tests.Menus;
using Xunit;

namespace Quillmoss.Tests.Replay;

/// <summary>
/// WATCH REPLAY as the window does it, headless: a recorded session reaches the results, the button is pressed,
/// the replay starts at the run's countdown, and the game ends up where it was, on the results, in its own folder.
/// </summary>
public sealed class WatchReplayFlowTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "quillmoss-watch-" + Guid.NewGuid().ToString("N"));
    private readonly HeadlessHost host;
    private readonly SessionTape tape;
    /// <summary>
    /// Kept apart from the host's input, so the skip press reaches the watcher without being fed to
    /// the game as a click or key.
    /// </summary>
    private readonly ScriptedInput watcherInput = new();

    public WatchReplayFlowTests()
    {
        host = new HeadlessHost(7, folder);
        Log.WriteToConsole = false;
        var options = OptionParser.Parse(new[] { "--headless", "--seed", "7", "--ads", "none", "--data-dir", folder });
        Screen.Width = 1280;
        Screen.Height = 720;
        GameStart.Configure(options);
        tape = SessionTape.ForRecording(options, null);
        // The tape is configured before the game boots and attached after it; Boot below keeps the
        // same order.
        tape.Configure();
        ReplayRequest.Available = true;
        GameStart.Boot(options);
        tape.Attach(setScreen: true);
    }

    /// <summary>
    /// None has no case in Press, so that row sends nothing and the replay has to reach its end by
    /// itself.
    /// </summary>
    public static TheoryData<string> Skips => new() { "Escape", "Pad", "Pointer", "None" };

    [Theory]
    [MemberData(nameof(Skips))]
    public void The_replay_starts_at_the_countdown_shows_until_skipped_and_returns_to_the_results(string skip)
    {
        var distance = PlayOneRunToTheResults();
        host.Click(MenuFixture.ButtonNamed("WatchReplayBtn"));
        Assert.True(ReplayRequest.Asked);
        ReplayRequest.Clear();

        // Begin returns null when there is no run to watch, as the other test shows; here a run
        // has just ended.
        var watcher = ReplayWatcher.Begin(tape, watcherInput, host.Step, Boot)!;

        Assert.True(watcher.Showing);
        var run = GameUIManager.instance!;
        Assert.False(run.startPanel.ActivatedSelf);
        Assert.True(run.startCountDown);
        Assert.True(ReplayRequest.Watching);
        Assert.NotEqual(folder, PersistentData.Path);
        var replayFolder = PersistentData.Path;
        WatchFrames(watcher, 90);
        Assert.True(watcher.Showing);

        Press(watcher, skip);
        // The limit of 3,600 frames turns a replay that never finishes into a failed assert
        // instead of a hang.
        for (var i = 0; i < 60 * 60 && !watcher.Finished; i++)
        {
            WatchFrames(watcher, 1);
        }

        Assert.True(watcher.Finished);
        Assert.Equal(MenuScene.Name, Scenes.ActiveScene.Name);
        var gui = GuiManager.instance!;
        Assert.Equal(GuiManager.OnScreen, MenuFixture.At(gui.gameOverPanel));
        Assert.Equal(distance, gui.gameOver.coveredDistance.text);
        Assert.Equal(folder, PersistentData.Path);
        Assert.False(Directory.Exists(replayFolder));

        // The game goes on from the results, recorded, saving in the player's folder.
        var coins = GameManager.instance!.coinAmount;
        // Counted after the replay has ended, so the growth checked below can only come from play
        // that followed it.
        var steps = tape.Recording.Count;
        host.Click(gui.backBtn.Get<Button>()!);
        host.Run(30);
        Assert.True(tape.Recording.Count > steps);
        // The save must be on disk before the file is read in the next line.
        SaveFile.Flush();
        // FileName begins with a slash, so it is appended as text; Path.Combine would take it as a
        // rooted path and drop the folder.
        Assert.Equal(coins, NrbfReader.Read(File.ReadAllBytes(folder + SaveFile.FileName))!.getCoins());
    }

    [Fact]
    public void Before_any_run_has_counted_down_there_is_nothing_to_watch()
    {
        host.Run(30);
        Assert.Null(ReplayWatcher.Begin(tape, watcherInput, host.Step, Boot));
        Assert.False(ReplayRequest.Watching);
    }

    /// <summary>
    /// Nothing steers after the play button is clicked, so the run ends by itself, within a limit
    /// of 60 * 240 = 14,400. The distance is returned as the text on the results, to be compared
    /// with the text after the replay.
    /// </summary>
    private string PlayOneRunToTheResults()
    {
        host.RunSeconds(1f);
        host.Click(MenuFixture.Gui.world.selectBtn);
        host.Click(MenuFixture.ButtonNamed("CarSelectorPlayBtn"));
        Assert.True(host.RunUntil(() => Scenes.ActiveScene.Name == WorldTable.Worlds[0].sceneName, 600));
        host.Run(5);
        host.Click(MenuFixture.ButtonNamed("PlayButton"));
        Assert.True(host.RunUntil(() => Scenes.ActiveScene.Name == MenuScene.Name, 60 * 240), "the run never ended");
        host.RunSeconds(1.5f);
        return GuiManager.instance!.gameOver.coveredDistance.text;
    }

    private void Boot(SessionTape replay)
    {
        Quillmoss.Platform.Loop.Engine.Reset();
        Audio.Device = new SilentAudioDevice();
        replay.Configure();
        GameStart.Boot(new Options());
        replay.Attach(setScreen: true);
    }

    /// <summary>
    /// Finished is tested again after the watcher's frame, because that frame may end the replay,
    /// and the host must not then run one more frame on the restored game.
    /// </summary>
    private void WatchFrames(ReplayWatcher watcher, int frames)
    {
        for (var i = 0; i < frames && !watcher.Finished; i++)
        {
            watcher.Frame();
            if (!watcher.Finished)
            {
                host.Frame();
            }
        }
    }

    private void Press(ReplayWatcher watcher, string skip)
    {
        var (min, max) = ReplayWatcher.SkipRect(Screen.Width, Screen.Height);
        switch (skip)
        {
            case "Escape":
                watcherInput.PressKey(Key.Escape);
                break;
            case "Pad":
                watcherInput.PressPad(PadButton.Cancel);
                break;
            case "Pointer":
                // The pointer skips on release, not on press: the replay must still show one frame
                // after the press at the middle of the skip area.
                watcherInput.Press((min + max) / 2f);
                WatchFrames(watcher, 1);
                Assert.True(watcher.Showing);
                watcherInput.Release();
                break;
        }
    }

    public void Dispose()
    {
        ReplayRequest.Available = false;
        ReplayRequest.Watching = false;
        ReplayRequest.Clear();
        // Background work is finished before the folder is deleted, so that no late write meets a
        // missing folder or brings files back.
        BackgroundWork.Flush();
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
