using System.Numerics;

namespace Quillmoss.Platform;

/// <summary>A named recipe that builds a fresh object tree; templates of pools, cars and displays are prefabs.</summary>
public sealed class Prefab
{
    private readonly Func<SceneObject> build;

    public Prefab(string name, Func<SceneObject> build)
    {
        this.name = name;
        this.build = build;
    }

    /// <summary>The template's own name, which every clone receives.</summary>
    public string name { get; }

    /// <summary>
    /// Builds a clone named after the prefab. Creation steps of the clone's behaviours run once the whole tree
    /// is built and placed, so the recipe can fill fields first.
    /// </summary>
    public SceneObject Instantiate(Vector3? position, Quaternion? rotation, Transform? parent)
    {
        SceneManager.Lifecycle.BeginBuild();
        SceneObject root;
        try
        {
            root = build();
            root.name = name;
            if (parent != null)
            {
                root.transform.SetParent(parent, false);
            }

            if (position.HasValue)
            {
                root.transform.Position = position.Value;
            }

            if (rotation.HasValue)
            {
                root.transform.Rotation = rotation.Value;
            }
        }
        finally
        {
            SceneManager.Lifecycle.EndBuild();
        }

        return root;
    }

    public override string ToString() => name;
}
