using Quillmoss.Builders;
using Quillmoss.Platform.Collision;
using Quillmoss.Platform.Hosting;
using Quillmoss.Platform.Loop;
using Quillmoss.Platform.Objects;
using Quillmoss.Platform.Services;
using Quillmoss.Platform.Sound;
using Quillmoss.Platform.UI;
using Quillmoss.Run;
using Quillmoss.Services;
using Quillmoss.State;
using Quillmoss.Tables;
using Xunit;

namespace Quillmoss.Tests.Run;

/// <summary>
/// A world scene built the way the game builds its first one (the process-wide managers, then the road and the HUD),
/// driven headless with a fixed step. Announcer groups are test clips named after their group.
/// </summary>
internal sealed class RunScene : IDisposable
{
    public const string SceneName = "RunTestWorld";

    public static readonly string[] AnnouncerGroups =
    {
        "Get Ready To Go", "Hurry", "Mind The Time Guys", "Terrific", "More Seconds", "Impressive", "Wow", "Nice",
        "Amazing", "Nitros On", "Make Way For Us", "Its Over",
    };

    private readonly string dataDir;

    /// <param name="bookMeters">
    /// The meters of the run controller's book values (30 seconds, the first checkpoint at 500 metres, 5
    /// metres a second per unit of road speed) instead of the world's tuned values, for tests that work those through.
    /// </param>
    public RunScene(float step = 0.02f, int seed = 1, string ads = AdsService.DemoNetwork, bool bookMeters = false)
    {
        dataDir = Path.Combine(Path.GetTempPath(), "quillmoss-run-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dataDir);
        Host = new HeadlessHost(seed, dataDir, step);
        Log.WriteToConsole = false;
        Log.Clear();
        AdsService.Configure(ads);
        QuillmossGame.Register();
        Scenes.RegisterScene(SceneName, static () =>
        {
            ProcessManagers.Build();
            WorldScenes.Build(0);
        });
        Host.Load(SceneName);
        UseTheFirstCarsSpeeds();
        if (bookMeters)
        {
            UseBookMeters();
        }

        SoundManager.instance!.narrationFxs = TestNarration();
        Host.Frame();
    }

    public HeadlessHost Host { get; }

    public GameUIManager Ui => GameUIManager.instance!;

    public GameMenu Hud => Ui.gameMenu;

    public GameManager Game => GameManager.instance!;

    public RecordingAudioDevice Audio => Host.AudioDevice;

    public string ActiveScene => Scenes.ActiveScene.Name;

    public Button ButtonNamed(string name) => Find(name).Get<Button>()!;

    /// <summary>
    /// Presses play and steps until the start countdown is over. Unless <paramref name="contacts"/>, the car then
    /// touches nothing on the road, so traffic and pick-ups cannot disturb what a test watches.
    /// </summary>
    public void StartRun(bool contacts = false)
    {
        Host.Click(ButtonNamed("PlayButton"));
        Assert.True(Host.RunUntil(() => Game.gameStarted, 1000), "the start countdown never ended");
        if (!contacts)
        {
            var colliders = new List<BoxCollider>();
            Ui.PlayerRef!.GetAllInChildren(colliders);
            foreach (var collider in colliders)
            {
                collider.enabled = false;
            }
        }
    }

    /// <summary>Ends the run as a crash does and steps until the revive offer is on screen.</summary>
    public void CrashAndWaitForTheOffer()
    {
        Ui.GameOver();
        Assert.True(Host.RunUntil(() => Ui.reviveMenuPanel.ActivatedSelf, 100), "the revive offer never opened");
    }

    /// <summary>How many times the announcer played a line of any of <paramref name="groups"/>.</summary>
    public int Announced(params string[] groups)
    {
        var n = 0;
        foreach (var group in groups)
        {
            n += Audio.CountOf(group);
        }

        return n;
    }

    /// <summary>The first live object of that name, active or not.</summary>
    public static SceneObject Find(string name)
    {
        for (var i = 0; i < Scenes.ObjectCount; i++)
        {
            var obj = Scenes.GetObjectAt(i);
            if (!obj.IsDestroyed && obj.Name == name)
            {
                return obj;
            }
        }

        throw new InvalidOperationException($"No object named '{name}'.");
    }

    // The menu's car shop sets the road speeds before a world scene opens; this scene is opened without the menu.
    private void UseTheFirstCarsSpeeds()
    {
        var car = CarTable.ForWorld(0)[0];
        Game.normalSpeed = car.carSpeed;
        Game.turboSpeed = car.turboSpeed;
    }

    // Set between the scene's creation and its first frame, where the controller reads them.
    private void UseBookMeters()
    {
        Ui.milestoneTimer = 30f;
        Ui.milestoneIncreaser = 500;
        Ui.currentMileStone = 500;
        Ui.distanceMultipliers = 5;
    }

    private static NarrationFX[] TestNarration()
    {
        var groups = new NarrationFX[AnnouncerGroups.Length];
        for (var i = 0; i < groups.Length; i++)
        {
            var clip = new AudioClip(AnnouncerGroups[i], new float[2205], 1, 22050);
            groups[i] = new NarrationFX { name = AnnouncerGroups[i], audioClips = new[] { clip } };
        }

        return groups;
    }

    public void Dispose()
    {
        Clock.Scale = 1f;
        try
        {
            SaveFile.Flush();
            Directory.Delete(dataDir, true);
        }
        catch (IOException)
        {
        }
    }
}
