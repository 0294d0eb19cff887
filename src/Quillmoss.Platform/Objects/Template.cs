using System.Numerics;

namespace Quillmoss.Platform.Objects;

/// <summary>A named recipe that builds a fresh object tree; templates of pools, cars and displays are templates.</summary>
public sealed class Template
{
    private readonly Func<SceneObject> build;

    public Template(string name, Func<SceneObject> build)
    {
        this.Name = name;
        this.build = build;
    }

    /// <summary>The template's own name, which every clone receives.</summary>
    public string Name { get; }

    /// <summary>
    /// Builds a clone named after the template. Creation steps of the clone's behaviours run once the whole tree
    /// is built and placed, so the recipe can fill fields first.
    /// </summary>
    public SceneObject Clone(Vector3? position, Quaternion? rotation, Transform? parent)
    {
        Scenes.Lifecycle.BeginBuild();
        SceneObject root;
        try
        {
            root = build();
            root.Name = Name;
            if (parent != null)
            {
                root.Transform.SetParent(parent, false);
            }

            if (position.HasValue)
            {
                root.Transform.Position = position.Value;
            }

            if (rotation.HasValue)
            {
                root.Transform.Rotation = rotation.Value;
            }
        }
        finally
        {
            Scenes.Lifecycle.EndBuild();
        }

        return root;
    }

    public override string ToString() => Name;
}
