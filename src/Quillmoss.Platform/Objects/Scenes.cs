using Quillmoss.Platform.Collision;
using Quillmoss.Platform.Loop;
using Quillmoss.Platform.Motion;
using Quillmoss.Platform.Rendering;
using Quillmoss.Platform.UI;

namespace Quillmoss.Platform.Objects;

/// <summary>Scene builders by name, loading (at once or in the background), and the registry of live objects.</summary>
public static class Scenes
{
    private static readonly Dictionary<string, Action> Builders = new(StringComparer.Ordinal);
    private static readonly List<SceneObject> Objects = new(4096);
    internal static readonly List<Component> Colliders = new(1024);
    internal static readonly List<Rigidbody> Rigidbodies = new(256);
    private static string? pendingLoad;
    private static SceneLoadProgress? pendingAsync;

    public static Lifecycle Lifecycle { get; } = new();

    /// <summary>Objects that survive every load live here.</summary>
    public static Scene KeepAliveScene { get; private set; } = new("KeepAcrossLoads");

    public static Scene ActiveScene { get; private set; } = new("Untitled");

    /// <summary>Raised after a load, once every creation step of the new scene has run.</summary>
    public static event Action<Scene, SceneLoadMode>? Loaded;

    internal static Scene SceneForNewObjects => ActiveScene;

    public static int ObjectCount => Objects.Count;

    /// <summary>Grows whenever a component is added or an object changes parent, so lookups up the hierarchy can be cached.</summary>
    public static int StructureVersion { get; private set; }

    internal static void StructureChanged() => StructureVersion++;

    public static SceneObject GetObjectAt(int index) => Objects[index];

    public static void RegisterScene(string name, Action builder) => Builders[name] = builder;

    public static bool HasScene(string name) => Builders.ContainsKey(name);

    /// <summary>Replaces every open scene at the end of this frame; a second request in the same frame is ignored.</summary>
    public static void Load(string name)
    {
        RequireBuilder(name);
        if (pendingLoad == null && pendingAsync == null)
        {
            pendingLoad = name;
        }
    }

    /// <summary>Starts a background load that completes on a later frame.</summary>
    public static SceneLoadProgress LoadInBackground(string name, SceneLoadMode mode = SceneLoadMode.Single)
    {
        RequireBuilder(name);
        if (pendingAsync != null)
        {
            return pendingAsync;
        }

        pendingAsync = new SceneLoadProgress(name, Clock.Frame);
        return pendingAsync;
    }

    /// <summary>
    /// Runs <paramref name="build"/> as a scene builder does: creation steps of everything it makes wait until it
    /// returns, so fields set after Attach are in place when OnCreated runs.
    /// </summary>
    public static void Build(Action build)
    {
        Lifecycle.BeginBuild();
        try
        {
            build();
        }
        finally
        {
            Lifecycle.EndBuild();
        }
    }

    /// <summary>Loads a scene now; for hosts and tests that start the game outside a frame.</summary>
    public static void LoadNow(string name)
    {
        RequireBuilder(name);
        ReplaceOpenScenes(name);
    }

    private static void RequireBuilder(string name)
    {
        if (!Builders.ContainsKey(name))
        {
            throw new ArgumentException($"No scene named '{name}' is registered.", nameof(name));
        }
    }

    /// <summary>End of frame: the requested load, if any. A background load waits for a later frame.</summary>
    internal static void ProcessLoad()
    {
        if (pendingLoad != null)
        {
            var name = pendingLoad;
            pendingLoad = null;
            ReplaceOpenScenes(name);
            return;
        }

        if (pendingAsync != null && Clock.Frame > pendingAsync.RequestedFrame)
        {
            var op = pendingAsync;
            pendingAsync = null;
            ReplaceOpenScenes(op.sceneName);
            op.IsDone = true;
        }
    }

    private static void ReplaceOpenScenes(string name)
    {
        for (var i = Objects.Count - 1; i >= 0; i--)
        {
            var obj = Objects[i];
            if (!obj.IsDestroyed && obj.Scene != KeepAliveScene && obj.Transform.Parent == null)
            {
                Lifecycle.DestroyNow(obj);
            }
        }

        Lifecycle.Compact();
        Tweens.Clear();
        ActiveScene = new Scene(name);
        Lifecycle.BeginBuild();
        try
        {
            Builders[name]();
        }
        finally
        {
            Lifecycle.EndBuild();
        }

        Loaded?.Invoke(ActiveScene, SceneLoadMode.Single);

        // Copies of kept-alive managers destroy themselves while the scene is created; they go before any OnFirstFrame.
        Lifecycle.SweepDestroys();
    }

    internal static void Register(SceneObject obj) => Objects.Add(obj);

    internal static void Unregister(SceneObject obj)
    {
        for (var i = 0; i < obj.components.Count; i++)
        {
            if (obj.components[i] is BoxCollider box)
            {
                Colliders.Remove(box);
                ActiveColliders.Remove(box);
            }
            else if (obj.components[i] is Rigidbody body)
            {
                Rigidbodies.Remove(body);
            }
        }
    }

    internal static void OnComponentAdded(Component component)
    {
        StructureVersion++;
        if (component is BoxCollider box)
        {
            Colliders.Add(component);
            ActiveColliders.OnAdded(box);
        }
        else if (component is Rigidbody body)
        {
            Rigidbodies.Add(body);
        }
        else if (component is Canvas canvas)
        {
            UITree.Register(canvas);
        }
        else if (component is ParticleSystem particles)
        {
            ParticleSystems.Register(particles);
        }
    }

    internal static void CompactObjects() => Objects.RemoveAll(static o => o.IsDestroyed);

    internal static void RequestDestroy(SceneObject target) => Lifecycle.RequestDestroy(target);

    internal static void KeepAlive(SceneObject target)
    {
        var root = target;
        while (root.Transform.Parent != null)
        {
            root = root.Transform.Parent.Owner;
        }

        SetScene(root, KeepAliveScene);
    }

    internal static void SetScene(SceneObject obj, Scene scene)
    {
        obj.Scene = scene;
        for (var i = 0; i < obj.Transform.ChildCount; i++)
        {
            SetScene(obj.Transform.GetChild(i).Owner, scene);
        }
    }

    internal static SceneObject? FindByTag(string tag)
    {
        for (var i = 0; i < Objects.Count; i++)
        {
            var o = Objects[i];
            if (o.IsActivated && string.Equals(o.Tag, tag, StringComparison.Ordinal))
            {
                return o;
            }
        }

        return null;
    }

    internal static void FindAllWithTag(string tag, List<SceneObject> results)
    {
        for (var i = 0; i < Objects.Count; i++)
        {
            var o = Objects[i];
            if (o.IsActivated && string.Equals(o.Tag, tag, StringComparison.Ordinal))
            {
                results.Add(o);
            }
        }
    }

    /// <summary>Destroys everything, kept-alive objects included, and forgets pending loads; builders stay registered.</summary>
    public static void ResetAll()
    {
        for (var i = Objects.Count - 1; i >= 0; i--)
        {
            var obj = Objects[i];
            if (!obj.IsDestroyed && obj.Transform.Parent == null)
            {
                Lifecycle.DestroyNow(obj);
            }
        }

        Objects.Clear();
        Colliders.Clear();
        ActiveColliders.Clear();
        Rigidbodies.Clear();
        Lifecycle.Clear();
        pendingLoad = null;
        pendingAsync = null;
        Loaded = null;
        KeepAliveScene = new Scene("KeepAcrossLoads");
        ActiveScene = new Scene("Untitled");
    }

    /// <summary>Forgets every registered builder; for tests that register their own scenes.</summary>
    public static void ClearBuilders() => Builders.Clear();
}
