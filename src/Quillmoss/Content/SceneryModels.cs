/*
 * Turns a scenery piece's recipe into a scene object whose parts draw shared meshes. Build gets
 * the mesh array from Meshes, which runs the recipe when its key is not cached, then makes a new
 * root and hangs one part on it for each mesh that exists. Cached meshes are kept in static state
 * and shared, so a change to one shows on all objects that use it.
 */
using Quillmoss.Platform.Objects;
using Quillmoss.Platform.Rendering;

namespace Quillmoss.Content;

/// <summary>Builds each world's scenery pieces once into their three meshes and hands out fresh objects that share them.</summary>
public static class SceneryModels
{
    private static readonly Dictionary<string, Mesh?[]> Built = new();
    private static readonly Lock Gate = new();

    /// <summary>World <paramref name="worldIndex"/>'s <paramref name="piece"/>; its meshes are built once per world.</summary>
    public static SceneryArt Build(int worldIndex, SceneryPiece piece)
    {
        var meshes = Meshes(worldIndex, piece);
        var root = new SceneObject("Scenery" + piece.name);
        Add("Model", root, meshes[0], ArtCache.Paint);
        Add("Lights", root, meshes[1], ArtCache.Glow);
        Add("Haze", root, meshes[2], ArtCache.GlowAlpha);
        return new SceneryArt(root, piece.Length);
    }

    private static Mesh?[] Meshes(int worldIndex, SceneryPiece piece)
    {
        // Piece 'Grove' of world 0 gets '0/Grove'; two pieces with one name in a world would share
        // whichever meshes were built first.
        var key = worldIndex + "/" + piece.name;
        lock (Gate)
        {
            if (!Built.TryGetValue(key, out var meshes))
            {
                var m = new SceneryMeshes();
                piece.Build(m);
                meshes = new[] { Finish(m.solid, piece.name), Finish(m.glow, piece.name + "Lights"), Finish(m.haze, piece.name + "Haze") };
                // Stored only after all three succeed, so a recipe that throws is run again next
                // time.
                Built[key] = meshes;
            }

            return meshes;
        }
    }

    private static Mesh? Finish(ArtBuilder b, string name) => b.VertexCount == 0 ? null : b.Build(name);

    private static void Add(string name, SceneObject root, Mesh? mesh, Material material)
    {
        if (mesh != null)
        {
            ArtCache.Part(name, root, mesh, material);
        }
    }
}
