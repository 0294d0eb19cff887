/*
 * Checks the vertex arrays against each other once, at construction, then keeps them by reference
 * with a bounding box computed from the positions. Nothing is copied, so a later write to an array
 * shows in the mesh, but Bounds stays as first computed.
 */
using System.Numerics;

namespace Quillmoss.Platform.Rendering;

/// <summary>Triangles with positions, normals, texture coordinates and optional vertex colours; shared by renderers.</summary>
public sealed class Mesh
{
    public Mesh(string name, Vector3[] vertices, Vector3[] normals, Vector2[] uv, int[] triangles, Color[]? colors = null)
    {
        if (normals.Length != vertices.Length || uv.Length != vertices.Length || (colors != null && colors.Length != vertices.Length))
        {
            throw new ArgumentException($"Mesh '{name}': every vertex needs one normal, one uv and (if any) one colour.");
        }

        // Each run of three indices is one triangle, so a remainder would leave an incomplete one.
        if (triangles.Length % 3 != 0)
        {
            throw new ArgumentException($"Mesh '{name}': the index count is not a multiple of 3.");
        }

        this.Name = name;
        this.Vertices = vertices;
        this.Normals = normals;
        this.Uv = uv;
        this.Triangles = triangles;
        this.Colors = colors;
        Bounds = ComputeBounds(vertices);
    }

    public string Name { get; }

    public Vector3[] Vertices { get; }

    public Vector3[] Normals { get; }

    public Vector2[] Uv { get; }

    public int[] Triangles { get; }

    public Color[]? Colors { get; }

    public (Vector3 min, Vector3 max) Bounds { get; }

    private static (Vector3, Vector3) ComputeBounds(Vector3[] v)
    {
        if (v.Length == 0)
        {
            return (Vector3.Zero, Vector3.Zero);
        }

        var min = v[0];
        var max = v[0];
        // Starting from the first vertex rather than zero keeps the origin out of the box: x
        // values 2 and 5 give 2 to 5, not 0 to 5.
        for (var i = 1; i < v.Length; i++)
        {
            min = Vector3.Min(min, v[i]);
            max = Vector3.Max(max, v[i]);
        }

        return (min, max);
    }
}
