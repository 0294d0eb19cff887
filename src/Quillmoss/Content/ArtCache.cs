using Quillmoss.Platform.Objects;
using Quillmoss.Platform.Rendering;

namespace Quillmoss.Content;

/// <summary>
/// Meshes, materials and textures of the road's models, each made once for the process and shared by every clone,
/// so a pool of forty cars costs forty transforms, not forty meshes.
/// </summary>
public static class ArtCache
{
    private static readonly Dictionary<string, Mesh> Meshes = new();
    private static readonly Dictionary<string, Material> Materials = new();
    private static readonly Dictionary<string, Texture2D> Textures = new();
    private static readonly Lock Gate = new();

    public static Mesh Mesh(string key, Func<Mesh> make)
    {
        lock (Gate)
        {
            if (!Meshes.TryGetValue(key, out var mesh))
            {
                mesh = make();
                Meshes[key] = mesh;
            }

            return mesh;
        }
    }

    public static Texture2D Texture(string key, Func<Texture2D> make)
    {
        lock (Gate)
        {
            if (!Textures.TryGetValue(key, out var texture))
            {
                texture = make();
                Textures[key] = texture;
            }

            return texture;
        }
    }

    /// <summary>Lit, opaque, white: the vertex colours give the paint.</summary>
    public static Material Paint => Material("Paint", static () => new Material("Paint", Color.White));

    /// <summary>Full brightness whatever the light: lamps, lit windows, neon.</summary>
    public static Material Glow => Material("Glow", static () => new Material("Glow", Color.White) { unlit = true });

    /// <summary>Full brightness and see-through: beams, halos, the magnet wave.</summary>
    public static Material GlowAlpha =>
        Material("GlowAlpha", static () => new Material("GlowAlpha", Color.White) { unlit = true, transparent = true });

    public static Material Material(string key, Func<Material> make)
    {
        lock (Gate)
        {
            if (!Materials.TryGetValue(key, out var material))
            {
                material = make();
                Materials[key] = material;
            }

            return material;
        }
    }

    /// <summary>A child object that draws <paramref name="mesh"/> with <paramref name="material"/>.</summary>
    public static SceneObject Part(string name, SceneObject? parent, Mesh mesh, Material material)
    {
        var obj = new SceneObject(name, parent?.Transform);
        var renderer = obj.Attach<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.sharedMaterial = material;
        return obj;
    }
}
