/*
 * Runs the booted game on a temporary save folder to check that missions get the right data from a
 * run and are saved in time. Each test writes a record in which all missions before the wanted one
 * are done, saves it and loads the world, which makes that mission current. One test then plays up
 * to a real crash and reads the save back through a new host. The other feeds the coin count of
 * the run's UI into a distance event.
 */
using Quillmoss.Builders;
using Quillmoss.Missions;
using Quillmoss.Platform.Hosting;
using Quillmoss.Platform.Objects;
using Quillmoss.Platform.Services;
using Quillmoss.Platform.UI;
using Quillmoss.Run;
using Quillmoss.State;
using Xunit;

namespace Quillmoss.Tests.Missions;

/// <summary>The real game on fresh storage: the missions of the real list fed by a real run.</summary>
public sealed class MissionRunTests : IDisposable
{
    private const string World = "SunnyHighway";
    /// <summary>
    /// An index into the real mission list. If the list is reordered, this must follow; the check
    /// of the mission text catches a mismatch.
    /// </summary>
    private const int CrashBefore300 = 3;

    private readonly string dataDir = Path.Combine(Path.GetTempPath(), "quillmoss-missionrun-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Not readonly, because the crash test replaces it with a second host to stand for a new
    /// process.
    /// </summary>
    private HeadlessHost host;

    public MissionRunTests()
    {
        Directory.CreateDirectory(dataDir);
        Log.WriteToConsole = false;
        host = Boot();
    }

    public void Dispose()
    {
        try
        {
            SaveFile.Flush();
            Directory.Delete(dataDir, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    /// <summary>
    /// The host must exist before the game registers and boots on it. The frame lets the first
    /// updates run before a test touches the game.
    /// </summary>
    private HeadlessHost Boot()
    {
        var fresh = new HeadlessHost(seed: 21, dataDir);
        QuillmossGame.Register();
        QuillmossGame.Boot();
        fresh.Frame();
        return fresh;
    }

    [Fact]
    public void A_crash_mission_completed_by_the_fatal_contact_is_on_disk_before_the_run_ends()
    {
        var game = GameManager.instance!;
        // Ones up to the wanted index and zeros after it, at exactly the length of the list, so
        // that loading neither pads nor resets it. With index 3 the record starts with "1110" and
        // the last completed id is 2.
        game.missionDataString = new string('1', CrashBefore300) + new string('0', MissionManager.instance!.missions.Length - CrashBefore300);
        game.missionID = CrashBefore300 - 1;
        game.Save();

        host.Load(World);
        host.Frame();
        Assert.Equal("Crash before 300 m", MissionManager.instance!.GetMissionTexts());

        host.Click(FindButton("PlayButton"));
        Assert.True(host.RunUntil(() => game.gameStarted, 600));
        host.Run(5);
        // The crash must come after the car has moved but before 300 m, or the mission could not
        // complete.
        Assert.InRange(game.currentDistance, 1f, 299f);
        RamTheNearestCar();
        Assert.True(host.RunUntil(() => game.gameOver, 10));

        // The revive offer is still open: the menu and its results screen have not been reached.
        Assert.Equal(World, Scenes.ActiveScene.Name);
        Assert.True(MissionManager.instance.IsMissionComplete());
        // No save is requested after the crash, so what the new host loads was written by the game
        // itself.
        host = new HeadlessHost(seed: 21, dataDir);
        var saved = GameManagerSetup.Create();
        Assert.Equal('1', saved.missionDataString[CrashBefore300]);
        Assert.Equal(CrashBefore300, saved.missionID);
        // Only the crash mission counts here: the three marked as done in the prepared record
        // moved neither the bar nor the counter.
        Assert.Equal(1f, saved.fillBarInt);
        Assert.Equal(1, saved.missionsCompleted);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void A_no_coin_mission_reads_the_coins_of_the_run(int coins, bool completed)
    {
        // An index into the real list, confirmed by the mission text below.
        const int NoCoin500 = 10;
        var game = GameManager.instance!;
        game.missionDataString = new string('1', NoCoin500) + new string('0', MissionManager.instance!.missions.Length - NoCoin500);
        game.missionID = NoCoin500 - 1;
        game.Save();
        host.Load(World);
        host.Frame();
        Assert.Equal("Drive more than 500 m without a coin", MissionManager.instance!.GetMissionTexts());

        // Each call adds one coin to the run, just as a pickup would count it.
        for (var i = 0; i < coins; i++)
        {
            GameUIManager.instance!.UpdateCoins();
        }

        var run = GameUIManager.instance!;
        // 501 is just over the 500 m target, so the coin count alone decides: 0 completes the
        // mission and 1 keeps it open.
        MissionManager.instance.DistanceEvent(501, run.CollectedCoins(), run.PowerupUsed());

        Assert.Equal(completed, MissionManager.instance.IsMissionComplete());
        Assert.Equal(completed ? '1' : '0', game.missionDataString[NoCoin500]);
    }

    /// <summary>
    /// Returns the first active object that has both the name and a `Button`. It throws when there
    /// is none, so a missing button fails here with its name instead of later as a run that does
    /// not start.
    /// </summary>
    private static Button FindButton(string name)
    {
        for (var i = 0; i < Scenes.ObjectCount; i++)
        {
            var obj = Scenes.GetObjectAt(i);
            if (obj.Name == name && obj.IsActivated && obj.Get<Button>() is { } button)
            {
                return button;
            }
        }

        throw new InvalidOperationException($"No active button named {name}.");
    }

    /// <summary>
    /// Puts a traffic car exactly on the player's position. The contact itself happens in the
    /// frames that the caller runs next.
    /// </summary>
    private static void RamTheNearestCar()
    {
        var player = SceneObject.FindByTag("Player") ?? throw new InvalidOperationException("No player car.");
        var traffic = SceneObject.FindByTag("Enemy") ?? throw new InvalidOperationException("No traffic car on the road.");
        traffic.Transform.Position = player.Transform.Position;
    }
}
