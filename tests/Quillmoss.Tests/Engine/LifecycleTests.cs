/*
 * Pins down the order in which a behaviour's lifecycle methods are called, by having Probe objects
 * write their calls into one shared journal and comparing its lines. Some tests build their
 * objects in a registered scene that Load creates, others make them directly after the host. Calls
 * caused by attaching or switching land in the journal at once, while OnFirstFrame and OnFrame
 * need a frame of the host to run.
 */
using Quillmoss.Platform.Hosting;
using Quillmoss.Platform.Objects;
using Xunit;

namespace Quillmoss.Tests.Engine;

public sealed class LifecycleTests
{
    /// <summary>
    /// Only registers the scene; build runs when the test calls Load, so the journal stays empty
    /// until then.
    /// </summary>
    private static HeadlessHost Host(string sceneName, Action build)
    {
        var host = new HeadlessHost();
        Scenes.RegisterScene(sceneName, build);
        return host;
    }

    [Fact]
    public void EveryCreationStepOfASceneRunsBeforeAnyFirstFrameStep()
    {
        var journal = new List<string>();
        var host = Host("Order", () =>
        {
            Probe.On("a", journal);
            var b = Probe.On("b", journal);
            // Placed under b, so the order is checked for a nested object as well as for roots.
            Probe.On("c", journal, b.Transform);
        });

        host.Load("Order");
        host.Frame();

        var lastAwake = journal.FindLastIndex(l => l.StartsWith("OnCreated", StringComparison.Ordinal));
        var firstStart = journal.FindIndex(l => l.StartsWith("OnFirstFrame", StringComparison.Ordinal));
        Assert.Equal(3, journal.Count(l => l.StartsWith("OnCreated", StringComparison.Ordinal)));
        // Comparing the last creation with the first start covers all three objects in one check;
        // were no OnFirstFrame logged, the index would be -1 and this would fail.
        Assert.True(lastAwake < firstStart);
        Assert.All(new[] { "a", "b", "c" }, n => Assert.True(journal.IndexOf("OnFirstFrame " + n) < journal.IndexOf("OnFrame " + n)));
    }

    [Fact]
    public void ObjectCreatedDuringAFrameAwakesAtOnceAndStartsBeforeItsFirstUpdate()
    {
        var journal = new List<string>();
        var host = Host("Spawn", () => Probe.On("spawner", journal));
        host.Load("Spawn");
        // The probe is made inside the scene's build action, so it has to be looked up after Load
        // before a callback can be given to it.
        var spawner = SceneObject.FindAllByTag("Untagged").Single(o => o.Name == "spawner").Get<Probe>()!;
        spawner.onUpdate = p =>
        {
            // Probe raises updates before it calls onUpdate, so 1 means the first frame; without
            // the check a new object would be made on each frame.
            if (p.updates == 1)
            {
                journal.Add("spawning");
                Probe.On("late", journal);
                journal.Add("spawned");
            }
        };

        host.Run(3);

        Assert.Equal(new[] { "spawning", "OnCreated late", "OnActivated late", "spawned" },
            journal.SkipWhile(l => l != "spawning").Take(4));
        Assert.True(journal.IndexOf("OnFirstFrame late") < journal.IndexOf("OnFrame late"));
        // The search starts at "spawned", after the spawner's first OnFrame line, so it finds the
        // second.
        var secondSpawnerUpdate = journal.FindIndex(journal.IndexOf("spawned"), l => l == "OnFrame spawner");
        Assert.True(journal.IndexOf("OnFrame late") > secondSpawnerUpdate, "the new object waits for the next frame");
    }

    [Fact]
    public void ActivationChangesSendEnableAndDisableAndInactiveObjectsAwakeWhenFirstActivated()
    {
        var journal = new List<string>();
        var host = new HeadlessHost();
        var parent = new SceneObject("parent");
        parent.SetActivated(false);
        // Attached under an inactive parent, so even OnCreated is held back until the parent is
        // switched on.
        var child = Probe.On("child", journal, parent.Transform);
        Assert.Empty(journal);

        parent.SetActivated(true);
        host.Frame();
        // No frame runs from here on, so the last four lines come from the switches themselves:
        // one pair from the parent, one from the behaviour's own Enabled.
        parent.SetActivated(false);
        parent.SetActivated(true);
        child.Enabled = false;
        child.Enabled = true;

        Assert.Equal(new[]
        {
            "OnCreated child", "OnActivated child", "OnFirstFrame child", "OnFrame child", "OnDeactivated child", "OnActivated child",
            "OnDeactivated child", "OnActivated child",
        }, journal);
    }

    [Fact]
    public void APooledObjectSwitchedOffBeforeItsFirstFrameStartsOnceWhenHandedOut()
    {
        var journal = new List<string>();
        var host = new HeadlessHost();
        var pooled = Probe.On("pooled", journal);
        // Switched off after creation but before any frame, as a pool would do when it is filled.
        pooled.Owner.SetActivated(false);
        host.Run(3);
        Assert.DoesNotContain("OnFirstFrame pooled", journal);

        pooled.Owner.SetActivated(true);
        host.Run(2);
        pooled.Owner.SetActivated(false);
        pooled.Owner.SetActivated(true);
        host.Frame();

        Assert.Equal(1, journal.Count(l => l == "OnFirstFrame pooled"));
        // Two frames before the second switching off and one after it; the three frames spent
        // inactive add nothing.
        Assert.Equal(3, pooled.updates);
        Assert.True(journal.IndexOf("OnFirstFrame pooled") < journal.IndexOf("OnFrame pooled"));
    }

    [Fact]
    public void DestroyTakesEffectAtTheEndOfTheFrame()
    {
        var journal = new List<string>();
        var host = new HeadlessHost();
        var victim = Probe.On("victim", journal);
        var killer = Probe.On("killer", journal);
        killer.onUpdate = p =>
        {
            if (p.updates == 1)
            {
                SceneObject.Destroy(victim.Owner);
                // Records the state straight after the request, when the object must still be
                // alive.
                journal.Add(victim.IsDestroyed ? "gone already" : "still here");
            }
        };

        host.Frame();
        Assert.True(victim.IsDestroyed);
        host.Frame();

        var afterRequest = journal.SkipWhile(l => l != "still here").ToList();
        // No "OnFrame victim" may follow the request, so the test relies on victim, created first,
        // updating before killer.
        Assert.Equal(new[] { "still here", "OnDeactivated victim", "OnRemoved victim" }, afterRequest.Where(l => l == "still here" || l.EndsWith(" victim", StringComparison.Ordinal)));
        Assert.Equal(1, victim.updates);
    }
}
