using System.Collections;

namespace Quillmoss.Platform;

/// <summary>
/// Game code attached to a scene object. The engine calls Awake when the object is created (or first activated),
/// OnEnable and OnDisable on activation changes, Start before the first Update, Update once per frame and
/// OnTriggerEnter when a trigger contact begins.
/// </summary>
public abstract class Behaviour : Component
{
    private bool enabled = true;

    internal bool awoken;
    internal bool started;
    internal bool enableNotified;
    internal bool inStartQueue;
    internal bool destroyed;
    internal bool hasUpdate;
    internal int updateSlot = -1;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
            {
                return;
            }

            enabled = value;
            SceneManager.Lifecycle.OnEnabledChanged(this);
        }
    }

    /// <summary>Lower-case alias kept for code that reads like the engine it was written for.</summary>
    public bool enabledSelf => enabled;

    public bool isActiveAndEnabled => enabled && awoken && !destroyed && gameObject.activeInHierarchy;

    protected internal virtual void Awake() { }

    protected internal virtual void OnEnable() { }

    protected internal virtual void Start() { }

    protected internal virtual void Update() { }

    protected internal virtual void OnDisable() { }

    protected internal virtual void OnDestroy() { }

    protected internal virtual void OnTriggerEnter(BoxCollider other) { }

    /// <summary>Runs <paramref name="routine"/> up to its first wait at once; it is stopped if this behaviour is destroyed.</summary>
    public Sequence StartCoroutine(IEnumerator routine) => Sequences.Start(this, routine);

    public void StopCoroutine(Sequence sequence) => Sequences.Stop(sequence);

    public void StopAllCoroutines() => Sequences.StopAll(this);

    internal override void OnHierarchyActiveChanged(bool active) => SceneManager.Lifecycle.OnActiveChanged(this, active);
}
