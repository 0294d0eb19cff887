/*
 * Turns a scenery piece's recipe into up to three meshes and assembles a scene object from them.
 * Build picks the piece, Meshes returns its cached geometry or runs the recipe once, and Add hangs
 * each mesh under a new root with its own material. The cache is shared by all callers and touched
 * only under the lock.
 */
using Quillmoss.Platform;

namespace Quillmoss;

/// <summary>Builds each world's scenery pieces once into their three meshes and hands out fresh objects that share them.</summary>
public static class SceneryModels
{
    private static readonly Dictionary<string, Mesh?[]> built = new();
    private static readonly Lock gate = new();

    public static SceneryArt Build(int worldIndex, int kind)
    {
        var piece = SceneryPieces.Piece(worldIndex, kind);
        var meshes = Meshes(worldIndex, piece);
        var root = new SceneObject("Scenery" + piece.name);
        Add("Model", root, meshes[0], ArtCache.Paint);
        Add("Lights", root, meshes[1], ArtCache.Glow);
        Add("Haze", root, meshes[2], ArtCache.GlowAlpha);
        return new SceneryArt(root, piece.length);
    }

    private static Mesh?[] Meshes(int worldIndex, SceneryPiece piece)
    {
        // Names must be unique within a world, or the second piece would get the first one's
        // meshes.
        var key = worldIndex + "/" + piece.name;
        lock (gate)
        {
            if (!built.TryGetValue(key, out var meshes))
            {
                var m = new SceneryMeshes();
                piece.build(m);
                // The order solid, glow, haze must match the indexes 0, 1, 2 that Build reads.
                meshes = new[] { Finish(m.solid, piece.name), Finish(m.glow, piece.name + "Lights"), Finish(m.haze, piece.name + "Haze") };
                built[key] = meshes;
            }

            return meshes;
        }
    }

    /// <summary>
    /// An empty builder gives null, which Add skips, so a piece without lights gets no "Lights"
    /// child.
    /// </summary>
    private static Mesh? Finish(ArtBuilder b, string name) => b.VertexCount == 0 ? null : b.Build(name);

    private static void Add(string name, SceneObject root, Mesh? mesh, Material material)
    {
        if (mesh != null)
        {
            ArtCache.Part(name, root, mesh, material);
        }
    }
}
