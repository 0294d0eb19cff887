/*
 * Gives the road art tests a flat view of an object tree and a verdict on a mesh. Collect walks
 * the tree recursively, All wraps it, and Renderers filters what All returns, so both lists share
 * one order. The methods keep no state and change nothing in the tree.
 */
using System.Numerics;
using Quillmoss.Platform.Objects;
using Quillmoss.Platform.Rendering;

namespace Quillmoss.Tests.Content;

/// <summary>Walks the object trees the road art builds: every renderer, every object, mesh checks.</summary>
internal static class RoadArtTrees
{
    /// <summary>
    /// Parents come before their children and the root comes first, in child order, so two trees of
    /// the same shape give lists that can be compared index by index.
    /// </summary>
    public static List<SceneObject> All(SceneObject root)
    {
        var found = new List<SceneObject>();
        Collect(root, found);
        return found;
    }

    public static List<MeshRenderer> Renderers(SceneObject root)
    {
        var found = new List<MeshRenderer>();
        foreach (var obj in All(root))
        {
            // Takes what a single Get returns, so an object adds at most one renderer; objects
            // without one are skipped.
            var r = obj.Get<MeshRenderer>();
            if (r != null)
            {
                found.Add(r);
            }
        }

        return found;
    }

    public static bool IsUnder(SceneObject child, SceneObject ancestor)
    {
        // Starts at the parent, so an object is not under itself.
        for (var t = child.Transform.Parent; t != null; t = t.Parent)
        {
            if (t.Owner == ancestor)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>What is wrong with a mesh, or null: bad numbers, stray indices, normals that are not unit or point inward.</summary>
    public static string? MeshFault(Mesh mesh)
    {
        if (mesh.Triangles.Length == 0)
        {
            return "no triangles";
        }

        for (var i = 0; i < mesh.Vertices.Length; i++)
        {
            var v = mesh.Vertices[i];
            if (!float.IsFinite(v.X) || !float.IsFinite(v.Y) || !float.IsFinite(v.Z))
            {
                return $"vertex {i} is not finite";
            }

            // Normals are read by vertex index, so a mesh needs one for each vertex.
            if (MathF.Abs(mesh.Normals[i].Length() - 1f) > 1e-3f)
            {
                return $"normal {i} has length {mesh.Normals[i].Length()}";
            }
        }

        for (var t = 0; t < mesh.Triangles.Length; t += 3)
        {
            int a = mesh.Triangles[t], b = mesh.Triangles[t + 1], c = mesh.Triangles[t + 2];
            // Must come before the cross product, which would otherwise throw on a bad index
            // instead of naming the triangle.
            if (a < 0 || b < 0 || c < 0 || a >= mesh.Vertices.Length || b >= mesh.Vertices.Length || c >= mesh.Vertices.Length)
            {
                return $"triangle {t / 3} indexes past the vertices";
            }

            // Front faces wind counter-clockwise around their normal, as the engine's own boxes do.
            var face = Vector3.Cross(mesh.Vertices[b] - mesh.Vertices[a], mesh.Vertices[c] - mesh.Vertices[a]);
            // For corners (0,0,0), (1,0,0), (0,1,0) the face is (0,0,1); normals of (0,0,1) sum to
            // (0,0,3) and the dot product is 3. Swapping two corners gives -3. A triangle without
            // area gives 0 and is reported too.
            var n = mesh.Normals[a] + mesh.Normals[b] + mesh.Normals[c];
            if (Vector3.Dot(face, n) <= 0f)
            {
                return $"triangle {t / 3} winds against its normal";
            }
        }

        return null;
    }

    private static void Collect(SceneObject obj, List<SceneObject> found)
    {
        found.Add(obj);
        for (var i = 0; i < obj.Transform.ChildCount; i++)
        {
            Collect(obj.Transform.GetChild(i).Owner, found);
        }
    }
}
