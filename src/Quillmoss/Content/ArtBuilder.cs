using System.Numerics;
using Quillmoss.Platform.Rendering;

namespace Quillmoss.Content;

/// <summary>
/// Collects flat-shaded, vertex-coloured faces for the road's models, under a placement that can be moved,
/// so one mesh can hold a whole car or a whole stretch of road side.
/// </summary>
public sealed class ArtBuilder
{
    private readonly MeshBuilder mesh = new();
    private readonly Stack<Matrix4x4> placements = new();
    private Matrix4x4 placement = Matrix4x4.Identity;

    public int VertexCount => mesh.VertexCount;

    /// <summary>Places everything added until the matching <see cref="Pop"/> by <paramref name="local"/>, inside the current placement.</summary>
    public void Push(Matrix4x4 local)
    {
        placements.Push(placement);
        placement = local * placement;
    }

    public void Push(Vector3 offset, float yawDegrees = 0f, float scale = 1f) =>
        Push(Matrix4x4.CreateScale(scale) * Matrix4x4.CreateRotationY(yawDegrees * MathF.PI / 180f) * Matrix4x4.CreateTranslation(offset));

    public void Pop() => placement = placements.Pop();

    /// <summary>A flat triangle turned so that its normal leans toward <paramref name="outward"/>; slivers are dropped.</summary>
    public void Tri(Vector3 a, Vector3 b, Vector3 c, Color color, Vector3 outward)
    {
        var n = Vector3.Cross(b - a, c - a);
        if (n.LengthSquared() < 1e-10f)
        {
            return;
        }

        if (Vector3.Dot(n, outward) < 0f)
        {
            (b, c) = (c, b);
        }

        Emit(color, a, b, c);
    }

    /// <summary>A quad a-b-c-d around its edge; a bent one becomes two flat triangles.</summary>
    public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color color, Vector3 outward)
    {
        var n = Vector3.Cross(b - a, c - a);
        var planar = n.LengthSquared() > 1e-10f && MathF.Abs(Vector3.Dot(Vector3.Normalize(n), d - a)) < 1e-4f;
        if (!planar)
        {
            Tri(a, b, c, color, outward);
            Tri(a, c, d, color, outward);
            return;
        }

        if (Vector3.Dot(n, outward) < 0f)
        {
            (b, d) = (d, b);
        }

        Emit(color, a, b, c, d);
    }

    /// <summary>A convex polygon, fanned from its first corner.</summary>
    public void Polygon(ReadOnlySpan<Vector3> corners, Color color, Vector3 outward)
    {
        for (var i = 1; i + 1 < corners.Length; i++)
        {
            Tri(corners[0], corners[i], corners[i + 1], color, outward);
        }
    }

    /// <summary>Quad with its normal away from <paramref name="center"/>: the usual case for a face of a convex solid.</summary>
    public void Face(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color color, Vector3 center) =>
        Quad(a, b, c, d, color, (a + b + c + d) * 0.25f - center);

    /// <summary>Both sides of a thin card: a sign board, a banner, a glow.</summary>
    public void Card(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color front, Color back, Vector3 frontNormal)
    {
        Quad(a, b, c, d, front, frontNormal);
        Quad(a, b, c, d, back, -frontNormal);
    }

    /// <summary>Adds a triangle with its own colour per corner (glow fades); winding as given.</summary>
    public void ShadedTri(Vector3 a, Vector3 b, Vector3 c, Color ca, Color cb, Color cc, Vector3 outward)
    {
        var n = Vector3.Cross(b - a, c - a);
        if (n.LengthSquared() < 1e-10f)
        {
            return;
        }

        if (Vector3.Dot(n, outward) < 0f)
        {
            (b, c) = (c, b);
            (cb, cc) = (cc, cb);
            n = -n;
        }

        var normal = WorldNormal(n);
        var i = mesh.VertexCount;
        mesh.CurrentColor = ca;
        mesh.AddVertex(Vector3.Transform(a, placement), normal, Vector2.Zero);
        mesh.CurrentColor = cb;
        mesh.AddVertex(Vector3.Transform(b, placement), normal, Vector2.UnitX);
        mesh.CurrentColor = cc;
        mesh.AddVertex(Vector3.Transform(c, placement), normal, Vector2.UnitY);
        mesh.AddTriangle(i, i + 1, i + 2);
    }

    /// <summary>A vertex with a smooth normal and texture coordinate, for bubbles and textured cards.</summary>
    public int Vertex(Vector3 position, Vector3 normal, Vector2 uv, Color color)
    {
        mesh.CurrentColor = color;
        return mesh.AddVertex(Vector3.Transform(position, placement), WorldNormal(normal), uv);
    }

    public void Triangle(int a, int b, int c) => mesh.AddTriangle(a, b, c);

    public Mesh Build(string name) => mesh.Build(name);

    private void Emit(Color color, Vector3 a, Vector3 b, Vector3 c)
    {
        var normal = WorldNormal(Vector3.Cross(b - a, c - a));
        mesh.CurrentColor = color;
        var i = mesh.AddVertex(Vector3.Transform(a, placement), normal, Vector2.Zero);
        mesh.AddVertex(Vector3.Transform(b, placement), normal, Vector2.UnitX);
        mesh.AddVertex(Vector3.Transform(c, placement), normal, Vector2.UnitY);
        mesh.AddTriangle(i, i + 1, i + 2);
    }

    private void Emit(Color color, Vector3 a, Vector3 b, Vector3 c, Vector3 d)
    {
        var normal = WorldNormal(Vector3.Cross(b - a, c - a));
        mesh.CurrentColor = color;
        var i = mesh.AddVertex(Vector3.Transform(a, placement), normal, Vector2.Zero);
        mesh.AddVertex(Vector3.Transform(b, placement), normal, Vector2.UnitX);
        mesh.AddVertex(Vector3.Transform(c, placement), normal, Vector2.One);
        mesh.AddVertex(Vector3.Transform(d, placement), normal, Vector2.UnitY);
        mesh.AddTriangle(i, i + 1, i + 2);
        mesh.AddTriangle(i, i + 2, i + 3);
    }

    // Placements hold rotation, uniform or axis scale and translation; the inverse transpose keeps normals true.
    private Vector3 WorldNormal(Vector3 n)
    {
        Matrix4x4.Invert(placement, out var inverse);
        var m = Matrix4x4.Transpose(inverse);
        var w = Vector3.TransformNormal(n, m);
        return Vector3.Normalize(w);
    }
}
