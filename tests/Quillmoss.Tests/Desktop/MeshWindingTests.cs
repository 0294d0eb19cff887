/*
 * Puts the stock shapes and one mesh made with MeshBuilder through GpuMeshes.WindsOutward, which
 * must accept them all, then a box with one reversed triangle, which it must refuse. A single bad
 * triangle is thus enough to lose culling for the whole mesh.
 */
using System.Numerics;
using Quillmoss.Desktop;
using Quillmoss.Platform.Rendering;
using Xunit;

namespace Quillmoss.Tests.Desktop;

/// <summary>The window culls hidden faces only of meshes wound the way their normals point; the rest draw two-sided.</summary>
public sealed class MeshWindingTests
{
    public static TheoryData<string> EngineShapes() => new() { "box", "cylinder", "sphere", "plane", "builder" };

    private static Mesh Shape(string name)
    {
        switch (name)
        {
            case "box":
                return Meshes.Box(new Vector3(1.8f, 1.4f, 4f));
            case "cylinder":
                return Meshes.Cylinder(0.4f, 0.3f, 12);
            case "sphere":
                return Meshes.Sphere(1f);
            case "plane":
                return Meshes.Plane(12f, 300f, 30f);
            default:
                // Any name not listed above lands here, so a new shape needs its own case as well
                // as an entry in EngineShapes.
                var b = new MeshBuilder();
                b.AddBox(new Vector3(0f, 1f, 0f), Vector3.One);
                b.AddFlatTriangle(Vector3.Zero, new Vector3(0f, 1f, 0f), new Vector3(1f, 0f, 0f));
                b.AddQuad(new Vector3(0, 0, 0), new Vector3(0, 0, 1), new Vector3(1, 0, 1), new Vector3(1, 0, 0));
                return b.Build("Built");
        }
    }

    [Theory]
    [MemberData(nameof(EngineShapes))]
    public void The_engine_shapes_wind_outward_so_their_back_faces_can_be_culled(string shape)
    {
        Assert.True(GpuMeshes.WindsOutward(Shape(shape)));
    }

    [Fact]
    public void A_mesh_with_one_triangle_wound_against_its_normal_is_drawn_from_both_sides()
    {
        var box = Meshes.Box(Vector3.One);
        // The clone keeps the box's own indices intact. Swapping two corners turns a, b, c into a,
        // c, b, which reverses the winding while the normals stay as they were.
        var flipped = (int[])box.Triangles.Clone();
        (flipped[1], flipped[2]) = (flipped[2], flipped[1]);

        Assert.False(GpuMeshes.WindsOutward(new Mesh("Odd", box.Vertices, box.Normals, box.Uv, flipped)));
    }
}
