using System.Numerics;

namespace Quillmoss.Platform.Objects;

/// <summary>An object in the scene hierarchy: name, tag, active flag, transform and attached components.</summary>
public sealed class SceneObject
{
    internal readonly List<Component> components = new();
    private bool selfActive = true;
    private bool hierarchyActive;

    public SceneObject(string name = "Object", Transform? parent = null)
    {
        this.Name = name;
        Transform = new Transform(this);
        Scene = Scenes.SceneForNewObjects;
        hierarchyActive = true;
        Scenes.Register(this);
        if (parent != null)
        {
            Transform.SetParent(parent, false);
        }
    }

    public string Name { get; set; }

    public string Tag { get; set; } = "Untagged";

    public Transform Transform { get; }

    /// <summary>The scene that owns the object; kept-alive objects belong to no scene.</summary>
    public Scene? Scene { get; internal set; }

    public bool ActivatedSelf => selfActive;

    public bool IsActivated => hierarchyActive && !IsDestroyed;

    /// <summary>True once a destroy has taken effect; the object must not be used afterwards.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>Destroy was requested this frame; it takes effect at the end of the frame.</summary>
    public bool IsDestroyPending { get; internal set; }

    public int ComponentCount => components.Count;

    public Component ComponentAt(int index) => components[index];

    public T Attach<T>() where T : Component, new()
    {
        var component = new T { Owner = this };
        components.Add(component);
        if (component is Behaviour behaviour)
        {
            Scenes.Lifecycle.OnBehaviourAdded(behaviour);
        }
        else
        {
            Scenes.OnComponentAdded(component);
        }

        return component;
    }

    public T? Get<T>() where T : class
    {
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T match)
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>First component of the type on this object or any descendant, depth first, active or not.</summary>
    public T? GetInChildren<T>() where T : class
    {
        var own = Get<T>();
        if (own != null)
        {
            return own;
        }

        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var found = Transform.GetChild(i).Owner.GetInChildren<T>();
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Adds every component of the type on this object and its descendants to <paramref name="results"/>.</summary>
    public void GetAllInChildren<T>(List<T> results) where T : class
    {
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T match)
            {
                results.Add(match);
            }
        }

        for (var i = 0; i < Transform.ChildCount; i++)
        {
            Transform.GetChild(i).Owner.GetAllInChildren(results);
        }
    }

    public bool HasTag(string other) => string.Equals(Tag, other, StringComparison.Ordinal);

    public void SetActivated(bool value)
    {
        if (selfActive == value || IsDestroyed)
        {
            return;
        }

        selfActive = value;
        var parentActive = Transform.Parent == null || Transform.Parent.Owner.IsActivated;
        SetHierarchyActive(value && parentActive);
    }

    internal void OnParentChanged(bool wasActive)
    {
        var parentActive = Transform.Parent == null || Transform.Parent.Owner.IsActivated;
        var now = selfActive && parentActive;
        if (Transform.Parent != null && Transform.Parent.Owner.Scene != Scene)
        {
            Scenes.SetScene(this, Transform.Parent.Owner.Scene!);
        }

        if (now != wasActive)
        {
            SetHierarchyActive(now);
        }
    }

    private void SetHierarchyActive(bool value)
    {
        if (hierarchyActive == value)
        {
            return;
        }

        hierarchyActive = value;
        if (value)
        {
            Transform.DrawFromHere();
        }

        for (var i = 0; i < components.Count; i++)
        {
            components[i].OnHierarchyActiveChanged(value);
        }

        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i).Owner;
            if (child.ActivatedSelf)
            {
                child.SetHierarchyActive(value);
            }
        }
    }

    /// <summary>First active object carrying <paramref name="tag"/>, or null.</summary>
    public static SceneObject? FindByTag(string tag) => Scenes.FindByTag(tag);

    /// <summary>Every active object carrying <paramref name="tag"/>; allocates a new list.</summary>
    public static List<SceneObject> FindAllByTag(string tag)
    {
        var results = new List<SceneObject>();
        Scenes.FindAllWithTag(tag, results);
        return results;
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) with the active objects tagged <paramref name="tag"/>.</summary>
    public static void FindAllByTag(string tag, List<SceneObject> results)
    {
        results.Clear();
        Scenes.FindAllWithTag(tag, results);
    }

    /// <summary>Destroys the object and its children at the end of the frame.</summary>
    public static void Destroy(SceneObject target) => Scenes.RequestDestroy(target);

    /// <summary>Keeps the root of <paramref name="target"/> alive across scene loads.</summary>
    public static void KeepAcrossLoads(SceneObject target) => Scenes.KeepAlive(target);

    public static SceneObject Clone(Template template) => template.Clone(null, null, null);

    public static SceneObject Clone(Template template, Transform? parent) => template.Clone(null, null, parent);

    public static SceneObject Clone(Template template, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        template.Clone(position, rotation, parent);

    public override string ToString() => Name;
}
