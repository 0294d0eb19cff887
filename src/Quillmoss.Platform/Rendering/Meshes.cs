/*
 * Generates vertices, normals and texture coordinates for simple solids. Box, Cylinder and Sphere
 * collect them in a MeshBuilder, which also gives each vertex its current colour, white here;
 * Plane fills the arrays itself and leaves Colors null. Triangles wind counter-clockwise seen from
 * outside, matching the normals, and new faces must keep that order.
 */
using System.Numerics;

namespace Quillmoss.Platform.Rendering;

/// <summary>The basic shapes: box, cylinder, sphere and plane, each centred on its origin.</summary>
public static class Meshes
{
    public static Mesh Box(Vector3 size, string name = "Box")
    {
        var b = new MeshBuilder();
        b.AddBox(Vector3.Zero, size);
        return b.Build(name);
    }

    /// <summary>Along y, from −height/2 to +height/2.</summary>
    public static Mesh Cylinder(float radius, float height, int segments = 16, string name = "Cylinder")
    {
        var b = new MeshBuilder();
        var half = height * 0.5f;
        for (var i = 0; i < segments; i++)
        {
            var a0 = MathF.Tau * i / segments;
            var a1 = MathF.Tau * (i + 1) / segments;
            var p0 = new Vector3(MathF.Cos(a0) * radius, 0, MathF.Sin(a0) * radius);
            var p1 = new Vector3(MathF.Cos(a1) * radius, 0, MathF.Sin(a1) * radius);
            // The side normals point straight out from the axis, so neighbouring segments shade as
            // one round surface. They are normalised from the rim points, which needs a radius
            // other than 0.
            var n0 = Vector3.Normalize(p0);
            var n1 = Vector3.Normalize(p1);
            // Taken afresh for each segment because the two caps add six vertices after the four
            // side ones: v runs 0, 10, 20.
            var v = b.VertexCount;
            b.AddVertex(p0 + new Vector3(0, -half, 0), n0, new Vector2((float)i / segments, 0));
            b.AddVertex(p1 + new Vector3(0, -half, 0), n1, new Vector2((float)(i + 1) / segments, 0));
            b.AddVertex(p1 + new Vector3(0, half, 0), n1, new Vector2((float)(i + 1) / segments, 1));
            b.AddVertex(p0 + new Vector3(0, half, 0), n0, new Vector2((float)i / segments, 1));
            b.AddTriangle(v, v + 2, v + 1);
            b.AddTriangle(v, v + 3, v + 2);
            // The caps get their own vertices with vertical normals, which keeps the rim a hard
            // edge. The top goes p1 then p0 and the bottom p0 then p1, so that each faces outward.
            b.AddFlatTriangle(new Vector3(0, half, 0), p1 + new Vector3(0, half, 0), p0 + new Vector3(0, half, 0));
            b.AddFlatTriangle(new Vector3(0, -half, 0), p0 + new Vector3(0, -half, 0), p1 + new Vector3(0, -half, 0));
        }

        return b.Build(name);
    }

    public static Mesh Sphere(float radius, int rings = 10, int segments = 16, string name = "Sphere")
    {
        var b = new MeshBuilder();
        for (var r = 0; r <= rings; r++)
        {
            var phi = MathF.PI * r / rings;
            // The extra column repeats the first position with u = 1; without it the last
            // segment's texture would run backwards to u = 0. The defaults give 11 rows of 17, or
            // 187 vertices.
            for (var s = 0; s <= segments; s++)
            {
                var theta = MathF.Tau * s / segments;
                var n = new Vector3(MathF.Sin(phi) * MathF.Cos(theta), MathF.Cos(phi), MathF.Sin(phi) * MathF.Sin(theta));
                b.AddVertex(n * radius, n, new Vector2((float)s / segments, (float)r / rings));
            }
        }

        var row = segments + 1;
        for (var r = 0; r < rings; r++)
        {
            for (var s = 0; s < segments; s++)
            {
                var i = r * row + s;
                b.AddTriangle(i, i + 1, i + row);
                b.AddTriangle(i + 1, i + row + 1, i + row);
            }
        }

        return b.Build(name);
    }

    /// <summary>A flat rectangle in the x–z plane facing up; v runs 0..<paramref name="uvRepeat"/> along z, so a scroll of v moves it down the road.</summary>
    public static Mesh Plane(float width, float length, float uvRepeat = 1f, string name = "Plane")
    {
        var w = width * 0.5f;
        var l = length * 0.5f;
        var up = Vector3.UnitY;
        return new Mesh(
            name,
            new[] { new Vector3(-w, 0, -l), new Vector3(-w, 0, l), new Vector3(w, 0, l), new Vector3(w, 0, -l) },
            new[] { up, up, up, up },
            new[] { new Vector2(0, 0), new Vector2(0, uvRepeat), new Vector2(1, uvRepeat), new Vector2(1, 0) },
            new[] { 0, 1, 2, 0, 2, 3 });
    }
}
