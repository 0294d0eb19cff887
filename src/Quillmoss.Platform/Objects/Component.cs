namespace Quillmoss.Platform.Objects;

/// <summary>Anything attached to a scene object: colliders, renderers, widgets and behaviours.</summary>
public abstract class Component
{
    /// <summary>The object this component is attached to; set once by <see cref="SceneObject.Attach{T}"/>.</summary>
    public SceneObject Owner { get; internal set; } = null!;

    public Transform Transform => Owner.Transform;

    public string Tag => Owner.Tag;

    public string Name => Owner.Name;

    public bool IsDestroyed => Owner.IsDestroyed;

    public T? Get<T>() where T : class => Owner.Get<T>();

    /// <summary>Called when the owning object's active-in-hierarchy state changes (after behaviours are told).</summary>
    internal virtual void OnHierarchyActiveChanged(bool active) { }

    /// <summary>Called once when the owning object is destroyed.</summary>
    internal virtual void OnComponentDestroyed() { }
}
