using System.Collections;
using System.Diagnostics.CodeAnalysis;
using Quillmoss.Platform.Collision;
using Quillmoss.Platform.Loop;

namespace Quillmoss.Platform.Objects;

/// <summary>
/// Game code attached to a scene object. The engine calls OnCreated when the object is created (or first activated),
/// OnActivated and OnDeactivated on activation changes, OnFirstFrame before the first OnFrame, OnFrame once per frame and
/// OnContact when a trigger contact begins.
/// </summary>
// The engine looks once per type for an OnFrame of its own; the annotation keeps those methods through trimming.
[DynamicallyAccessedMembers(Looked)]
public abstract class Behaviour : Component
{
    internal const DynamicallyAccessedMemberTypes Looked = DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.NonPublicMethods;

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
            Scenes.Lifecycle.OnEnabledChanged(this);
        }
    }

    public bool IsRunning => enabled && awoken && !destroyed && Owner.IsActivated;

    protected internal virtual void OnCreated() { }

    protected internal virtual void OnActivated() { }

    protected internal virtual void OnFirstFrame() { }

    protected internal virtual void OnFrame() { }

    protected internal virtual void OnDeactivated() { }

    protected internal virtual void OnRemoved() { }

    protected internal virtual void OnContact(BoxCollider other) { }

    /// <summary>Runs <paramref name="routine"/> up to its first wait at once; it is stopped if this behaviour is destroyed.</summary>
    public Sequence RunSequence(IEnumerator routine) => Sequences.Start(this, routine);

    public void StopSequence(Sequence sequence) => Sequences.Stop(sequence);

    public void StopAllSequences() => Sequences.StopAll(this);

    internal override void OnHierarchyActiveChanged(bool active) => Scenes.Lifecycle.OnActiveChanged(this, active);
}
