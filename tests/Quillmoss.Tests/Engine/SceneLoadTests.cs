using Quillmoss.Platform;
using Xunit;

namespace Quillmoss.Tests.Engine;

public sealed class SceneLoadTests
{
    private sealed class Keeper : Behaviour
    {
        public static Keeper? instance;
        public static int starts;
        public int awakes;

        protected override void Start() => starts++;

        protected override void Awake()
        {
            awakes++;
            if (instance != null && !instance.IsDestroyed)
            {
                SceneObject.Destroy(gameObject);
                return;
            }

            instance = this;
            SceneObject.DontDestroyOnLoad(gameObject);
        }
    }

    private static HeadlessHost TwoScenes(List<string> journal)
    {
        var host = new HeadlessHost();
        Keeper.instance = null;
        Keeper.starts = 0;
        SceneManager.RegisterScene("One", () =>
        {
            new SceneObject("keeper").AddComponent<Keeper>();
            Probe.On("one", journal);
        });
        SceneManager.RegisterScene("Two", () => Probe.On("two", journal));
        return host;
    }

    [Fact]
    public void KeptAliveObjectSurvivesTwoLoadsAndItsCopySelfDestructs()
    {
        var journal = new List<string>();
        var host = TwoScenes(journal);
        host.LoadScene("One");
        var first = Keeper.instance!;
        host.Frame();

        SceneManager.LoadScene("Two");
        host.Frame();
        SceneManager.LoadScene("One");
        host.Frame();
        host.Frame();

        Assert.Same(first, Keeper.instance);
        Assert.False(first.IsDestroyed);
        Assert.Equal(1, Keeper.starts);
        Assert.Single(Enumerable.Range(0, SceneManager.ObjectCount).Select(SceneManager.GetObjectAt), o => o.name == "keeper" && !o.IsDestroyed);
    }

    [Fact]
    public void ObjectsOfAnEarlierSceneAnswerIsDestroyedAfterALoad()
    {
        var journal = new List<string>();
        var host = TwoScenes(journal);
        host.LoadScene("One");
        var one = Enumerable.Range(0, SceneManager.ObjectCount).Select(SceneManager.GetObjectAt).Single(o => o.name == "one");

        SceneManager.LoadScene("Two");
        Assert.False(one.IsDestroyed);
        host.Frame();

        Assert.True(one.IsDestroyed);
        Assert.True(journal.IndexOf("OnDestroy one") < journal.IndexOf("Awake two"));
    }

    [Fact]
    public void TwoLoadRequestsInOneFrameLoadOnce()
    {
        var journal = new List<string>();
        var host = TwoScenes(journal);
        host.LoadScene("One");
        SceneManager.LoadScene("Two");
        SceneManager.LoadScene("Two");
        host.Frame();

        Assert.Equal(1, journal.Count(l => l == "Awake two"));
    }

    [Fact]
    public void BackgroundLoadCompletesOnALaterFrameAndRaisesTheLoadedNotification()
    {
        var journal = new List<string>();
        var host = TwoScenes(journal);
        var loaded = new List<string>();
        host.LoadScene("One");
        SceneManager.sceneLoaded += (scene, _) => loaded.Add(scene.name);
        AsyncOperation? op = null;
        var starter = Probe.On("starter", journal);
        starter.onUpdate = _ => op ??= SceneManager.LoadSceneAsync("Two");

        host.Frame();
        Assert.False(op!.isDone);
        Assert.DoesNotContain("Awake two", journal);
        host.Frame();

        Assert.True(op.isDone);
        Assert.Equal(new[] { "Two" }, loaded);
        Assert.Equal("Two", SceneManager.ActiveScene.name);
    }

    [Fact]
    public void UnknownSceneNameIsAnErrorThatNamesIt()
    {
        _ = new HeadlessHost();
        var error = Assert.Throws<ArgumentException>(() => SceneManager.LoadScene("Atlantis"));
        Assert.Contains("Atlantis", error.Message, StringComparison.Ordinal);
        Assert.Throws<ArgumentException>(() => SceneManager.LoadSceneAsync("Atlantis"));
    }
}
