using System.Numerics;
using PMesh = Quillmoss.Platform.Rendering.Mesh;
using RL = Raylib_cs;
using Raylib_cs;

namespace Quillmoss.Desktop;

/// <summary>
/// Engine meshes uploaded to the GPU once, on first draw, and kept while one of the last scenes used them. Each is checked once
/// for its winding: one whose triangles all agree with their normals can have its hidden faces culled.
/// </summary>
public sealed unsafe class GpuMeshes : IDisposable
{
    private readonly Dictionary<PMesh, GpuMesh> uploaded = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<PMesh, int> lastUsed = new(ReferenceEqualityComparer.Instance);
    private int scenes;

    public int Count => uploaded.Count;

    public GpuMesh Get(PMesh mesh)
    {
        if (!uploaded.TryGetValue(mesh, out var gpu))
        {
            gpu = new GpuMesh(Upload(mesh), WindsOutward(mesh));
            uploaded.Add(mesh, gpu);
            GpuUploads.Add();
        }

        return gpu;
    }

    /// <summary>
    /// True when every triangle's winding (b − a) × (c − a) points the way its vertex normals do, as the
    /// engine's shapes and builder make them. Anything else is drawn from both sides rather than lose faces.
    /// </summary>
    public static bool WindsOutward(PMesh mesh)
    {
        var t = mesh.Triangles;
        for (var i = 0; i + 2 < t.Length; i += 3)
        {
            var a = mesh.Vertices[t[i]];
            var face = Vector3.Cross(mesh.Vertices[t[i + 1]] - a, mesh.Vertices[t[i + 2]] - a);
            var normal = mesh.Normals[t[i]] + mesh.Normals[t[i + 1]] + mesh.Normals[t[i + 2]];
            if (face.LengthSquared() > 1e-12f && Vector3.Dot(face, normal) <= 0f)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Unloads every mesh none of the last scenes used; run when a scene has replaced another, with what it uses.</summary>
    public void Retain(HashSet<PMesh> live)
    {
        GpuCache.Retain(uploaded, lastUsed, live, ++scenes, static gpu => Raylib.UnloadMesh(gpu.mesh));
    }

    private static RL.Mesh Upload(PMesh mesh)
    {
        // Raylib indexes with 16 bits; larger meshes are sent unindexed, one vertex per corner.
        var indexed = mesh.Vertices.Length <= ushort.MaxValue;
        var count = indexed ? mesh.Vertices.Length : mesh.Triangles.Length;
        var gpu = new RL.Mesh(count, mesh.Triangles.Length / 3);
        gpu.AllocVertices();
        gpu.AllocNormals();
        gpu.AllocTexCoords();
        gpu.AllocColors();
        for (var i = 0; i < count; i++)
        {
            var v = indexed ? i : mesh.Triangles[i];
            Write(gpu, i, mesh, v);
        }

        if (indexed)
        {
            gpu.AllocIndices();
            for (var i = 0; i < mesh.Triangles.Length; i++)
            {
                gpu.Indices[i] = (ushort)mesh.Triangles[i];
            }
        }

        Raylib.UploadMesh(ref gpu, false);
        return gpu;
    }

    private static void Write(RL.Mesh gpu, int i, PMesh mesh, int v)
    {
        var p = mesh.Vertices[v];
        var n = mesh.Normals[v];
        var uv = mesh.Uv[v];
        gpu.Vertices[i * 3] = p.X;
        gpu.Vertices[i * 3 + 1] = p.Y;
        gpu.Vertices[i * 3 + 2] = p.Z;
        gpu.Normals[i * 3] = n.X;
        gpu.Normals[i * 3 + 1] = n.Y;
        gpu.Normals[i * 3 + 2] = n.Z;
        gpu.TexCoords[i * 2] = uv.X;
        gpu.TexCoords[i * 2 + 1] = uv.Y;
        var c = mesh.Colors != null ? mesh.Colors[v] : Quillmoss.Platform.Rendering.Color.White;
        gpu.Colors[i * 4] = ToByte(c.r);
        gpu.Colors[i * 4 + 1] = ToByte(c.g);
        gpu.Colors[i * 4 + 2] = ToByte(c.b);
        gpu.Colors[i * 4 + 3] = ToByte(c.a);
    }

    internal static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    public void Dispose()
    {
        foreach (var gpu in uploaded.Values)
        {
            Raylib.UnloadMesh(gpu.mesh);
        }

        uploaded.Clear();
    }
}
