using System.Numerics;

namespace Quillmoss.Platform;

/// <summary>An object in the scene hierarchy: name, tag, active flag, transform and attached components.</summary>
public sealed class SceneObject
{
    internal readonly List<Component> components = new();
    private bool selfActive = true;
    private bool hierarchyActive;

    public SceneObject(string name = "Object", Transform? parent = null)
    {
        this.name = name;
        transform = new Transform(this);
        scene = SceneManager.SceneForNewObjects;
        hierarchyActive = true;
        SceneManager.Register(this);
        if (parent != null)
        {
            transform.SetParent(parent, false);
        }
    }

    public string name { get; set; }

    public string tag { get; set; } = "Untagged";

    public Transform transform { get; }

    /// <summary>The scene that owns the object; kept-alive objects belong to no scene.</summary>
    public Scene? scene { get; internal set; }

    public bool activeSelf => selfActive;

    public bool activeInHierarchy => hierarchyActive && !IsDestroyed;

    /// <summary>True once a destroy has taken effect; the object must not be used afterwards.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>Destroy was requested this frame; it takes effect at the end of the frame.</summary>
    public bool IsDestroyPending { get; internal set; }

    public int ComponentCount => components.Count;

    public Component GetComponentAt(int index) => components[index];

    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T { gameObject = this };
        components.Add(component);
        if (component is Behaviour behaviour)
        {
            SceneManager.Lifecycle.OnBehaviourAdded(behaviour);
        }
        else
        {
            SceneManager.OnComponentAdded(component);
        }

        return component;
    }

    public T? GetComponent<T>() where T : class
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
    public T? GetComponentInChildren<T>() where T : class
    {
        var own = GetComponent<T>();
        if (own != null)
        {
            return own;
        }

        for (var i = 0; i < transform.childCount; i++)
        {
            var found = transform.GetChild(i).gameObject.GetComponentInChildren<T>();
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Adds every component of the type on this object and its descendants to <paramref name="results"/>.</summary>
    public void GetComponentsInChildren<T>(List<T> results) where T : class
    {
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T match)
            {
                results.Add(match);
            }
        }

        for (var i = 0; i < transform.childCount; i++)
        {
            transform.GetChild(i).gameObject.GetComponentsInChildren(results);
        }
    }

    public bool CompareTag(string other) => string.Equals(tag, other, StringComparison.Ordinal);

    public void SetActive(bool value)
    {
        if (selfActive == value || IsDestroyed)
        {
            return;
        }

        selfActive = value;
        var parentActive = transform.parent == null || transform.parent.gameObject.activeInHierarchy;
        SetHierarchyActive(value && parentActive);
    }

    internal void OnParentChanged(bool wasActive)
    {
        var parentActive = transform.parent == null || transform.parent.gameObject.activeInHierarchy;
        var now = selfActive && parentActive;
        if (transform.parent != null && transform.parent.gameObject.scene != scene)
        {
            SceneManager.SetScene(this, transform.parent.gameObject.scene!);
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
            transform.DrawFromHere();
        }

        for (var i = 0; i < components.Count; i++)
        {
            components[i].OnHierarchyActiveChanged(value);
        }

        for (var i = 0; i < transform.childCount; i++)
        {
            var child = transform.GetChild(i).gameObject;
            if (child.activeSelf)
            {
                child.SetHierarchyActive(value);
            }
        }
    }

    /// <summary>First active object carrying <paramref name="tag"/>, or null.</summary>
    public static SceneObject? FindWithTag(string tag) => SceneManager.FindWithTag(tag);

    /// <summary>Every active object carrying <paramref name="tag"/>; allocates a new list.</summary>
    public static List<SceneObject> FindGameObjectsWithTag(string tag)
    {
        var results = new List<SceneObject>();
        SceneManager.FindAllWithTag(tag, results);
        return results;
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) with the active objects tagged <paramref name="tag"/>.</summary>
    public static void FindGameObjectsWithTag(string tag, List<SceneObject> results)
    {
        results.Clear();
        SceneManager.FindAllWithTag(tag, results);
    }

    /// <summary>Destroys the object and its children at the end of the frame.</summary>
    public static void Destroy(SceneObject target) => SceneManager.RequestDestroy(target);

    /// <summary>Keeps the root of <paramref name="target"/> alive across scene loads.</summary>
    public static void DontDestroyOnLoad(SceneObject target) => SceneManager.KeepAlive(target);

    public static SceneObject Instantiate(Prefab prefab) => prefab.Instantiate(null, null, null);

    public static SceneObject Instantiate(Prefab prefab, Transform? parent) => prefab.Instantiate(null, null, parent);

    public static SceneObject Instantiate(Prefab prefab, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        prefab.Instantiate(position, rotation, parent);

    public override string ToString() => name;
}
