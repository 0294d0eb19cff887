/*
 * Checks how scene loads treat live objects: which ones survive, when the old scene's objects go,
 * how repeated and background requests resolve, and what an unknown name does. All but the last
 * test start from TwoScenes, which builds a fresh host, clears Keeper's statics and registers
 * scenes One and Two. They load One through the host, then ask for later loads through Scenes and
 * run host.Frame for the request to take effect. Probes log their lifecycle calls to a journal
 * list, whose order and counts the tests read.
 */
using Quillmoss.Platform.Hosting;
using Quillmoss.Platform.Objects;
using Xunit;

namespace Quillmoss.Tests.Engine;

public sealed class SceneLoadTests
{
    private sealed class Keeper : Behaviour
    {
        public static Keeper? instance;
        /// <summary>
        /// Counts first frames over all Keepers, so a copy that outlived its own OnCreated would
        /// push it past 1.
        /// </summary>
        public static int starts;
        public int awakes;

        protected override void OnFirstFrame() => starts++;

        protected override void OnCreated()
        {
            awakes++;
            // A destroyed instance does not block a newcomer; only a live one makes the copy
            // remove itself, and the early return keeps the copy from taking over the static.
            if (instance != null && !instance.IsDestroyed)
            {
                SceneObject.Destroy(Owner);
                return;
            }

            instance = this;
            SceneObject.KeepAcrossLoads(Owner);
        }
    }

    private static HeadlessHost TwoScenes(List<string> journal)
    {
        var host = new HeadlessHost();
        // Statics outlive a test, so a keeper left by an earlier one could make this run's first
        // keeper destroy itself.
        Keeper.instance = null;
        Keeper.starts = 0;
        Scenes.RegisterScene("One", () =>
        {
            new SceneObject("keeper").Attach<Keeper>();
            Probe.On("one", journal);
        });
        Scenes.RegisterScene("Two", () => Probe.On("two", journal));
        return host;
    }

    [Fact]
    public void KeptAliveObjectSurvivesTwoLoadsAndItsCopySelfDestructs()
    {
        var journal = new List<string>();
        var host = TwoScenes(journal);
        host.Load("One");
        var first = Keeper.instance!;
        host.Frame();

        Scenes.Load("Two");
        host.Frame();
        Scenes.Load("One");
        host.Frame();
        // One more frame gives a copy that wrongly survived the chance to run OnFirstFrame and be
        // counted.
        host.Frame();

        Assert.Same(first, Keeper.instance);
        Assert.False(first.IsDestroyed);
        Assert.Equal(1, Keeper.starts);
        Assert.Single(Enumerable.Range(0, Scenes.ObjectCount).Select(Scenes.GetObjectAt), o => o.Name == "keeper" && !o.IsDestroyed);
    }

    [Fact]
    public void ObjectsOfAnEarlierSceneAnswerIsDestroyedAfterALoad()
    {
        var journal = new List<string>();
        var host = TwoScenes(journal);
        host.Load("One");
        var one = Enumerable.Range(0, Scenes.ObjectCount).Select(Scenes.GetObjectAt).Single(o => o.Name == "one");

        Scenes.Load("Two");
        // Load only files a request: the old object stays alive until the frame runs.
        Assert.False(one.IsDestroyed);
        host.Frame();

        Assert.True(one.IsDestroyed);
        Assert.True(journal.IndexOf("OnRemoved one") < journal.IndexOf("OnCreated two"));
    }

    [Fact]
    public void TwoLoadRequestsInOneFrameLoadOnce()
    {
        var journal = new List<string>();
        var host = TwoScenes(journal);
        host.Load("One");
        Scenes.Load("Two");
        Scenes.Load("Two");
        host.Frame();

        Assert.Equal(1, journal.Count(l => l == "OnCreated two"));
    }

    [Fact]
    public void BackgroundLoadCompletesOnALaterFrameAndRaisesTheLoadedNotification()
    {
        var journal = new List<string>();
        var host = TwoScenes(journal);
        var loaded = new List<string>();
        host.Load("One");
        // Subscribed after One has loaded, so the list should hold Two alone.
        Scenes.Loaded += (scene, _) => loaded.Add(scene.Name);
        SceneLoadProgress? op = null;
        var starter = Probe.On("starter", journal);
        // The update runs again on the second frame; ??= keeps the first operation instead of
        // starting another load.
        starter.onUpdate = _ => op ??= Scenes.LoadInBackground("Two");

        host.Frame();
        Assert.False(op!.IsDone);
        Assert.DoesNotContain("OnCreated two", journal);
        host.Frame();

        Assert.True(op.IsDone);
        Assert.Equal(new[] { "Two" }, loaded);
        Assert.Equal("Two", Scenes.ActiveScene.Name);
    }

    [Fact]
    public void UnknownSceneNameIsAnErrorThatNamesIt()
    {
        _ = new HeadlessHost();
        var error = Assert.Throws<ArgumentException>(() => Scenes.Load("Atlantis"));
        Assert.Contains("Atlantis", error.Message, StringComparison.Ordinal);
        Assert.Throws<ArgumentException>(() => Scenes.LoadInBackground("Atlantis"));
    }
}
