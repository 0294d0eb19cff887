namespace Quillmoss.Platform;

/// <summary>Anything attached to a scene object: colliders, renderers, widgets and behaviours.</summary>
public abstract class Component
{
    /// <summary>The object this component is attached to; set once by <see cref="SceneObject.AddComponent{T}"/>.</summary>
    public SceneObject gameObject { get; internal set; } = null!;

    public Transform transform => gameObject.transform;

    public string tag => gameObject.tag;

    public string name => gameObject.name;

    public bool IsDestroyed => gameObject.IsDestroyed;

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();

    /// <summary>Called when the owning object's active-in-hierarchy state changes (after behaviours are told).</summary>
    internal virtual void OnHierarchyActiveChanged(bool active) { }

    /// <summary>Called once when the owning object is destroyed.</summary>
    internal virtual void OnComponentDestroyed() { }
}
