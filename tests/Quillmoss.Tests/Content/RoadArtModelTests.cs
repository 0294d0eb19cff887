/*
 * Checks the scene trees that RoadArt and WorldArt build: pick-ups, checkpoint, trucks, cars and
 * scenery. Builders lists them as slash-separated keys, xUnit feeds each key to the two theories,
 * and Build turns a key back into a new tree, so both methods must agree on the key format. The
 * theories walk the trees through RoadArtTrees. Road surfaces are not in the key list; the two
 * facts at the end build them directly and look at their material and texture direction.
 */
using Quillmoss.Art;
using Quillmoss.Content;
using Quillmoss.Platform.Hosting;
using Quillmoss.Platform.Objects;
using Quillmoss.Platform.Rendering;
using Quillmoss.Tables;
using Xunit;

namespace Quillmoss.Tests.Content;

public sealed class RoadArtModelTests
{
    public RoadArtModelTests()
    {
        _ = new HeadlessHost(1);
    }

    /// <summary>
    /// xUnit evaluates this before it constructs the class for a case, so it reads only tables and
    /// counts and leaves the building to Build. String keys also give every case a readable name.
    /// </summary>
    public static TheoryData<string> Builders()
    {
        var data = new TheoryData<string> { "Coin", "Bolt", "Magnet", "Shield", "CheckpointCross" };
        for (var w = 0; w < WorldTable.Worlds.Length; w++)
        {
            data.Add($"Truck/{w}");
            for (var car = 0; car < WorldArt.PlayerCarCount; car++)
            {
                data.Add($"Player/{w}/{car}");
            }

            for (var kind = 0; kind < RoadArt.TrafficKinds; kind++)
            {
                data.Add($"Traffic/{w}/{kind}");
            }

            for (var kind = 0; kind < WorldArt.SceneryKinds(w); kind++)
            {
                data.Add($"Scenery/{w}/{kind}");
            }
        }

        return data;
    }

    private static SceneObject Build(string what)
    {
        // "Player/2/1" splits into world 2 and car 1. PlayerCar and TrafficCar take the kind first
        // and the world second, while Scenery takes the world first, hence the swapped N(1) and
        // N(2). A prefix with no arm of its own falls through to scenery.
        var p = what.Split('/');
        int N(int i) => int.Parse(p[i], System.Globalization.CultureInfo.InvariantCulture);
        return p[0] switch
        {
            "Coin" => RoadArt.Coin(),
            "Bolt" => RoadArt.Bolt(),
            "Magnet" => RoadArt.Magnet(),
            "Shield" => RoadArt.Shield(),
            "CheckpointCross" => RoadArt.CheckpointCross(),
            "Truck" => RoadArt.SpecialTruck(WorldTable.Worlds[N(1)].nightTime),
            "Player" => WorldArt.PlayerCar(N(2), WorldTable.Worlds[N(1)]).Root,
            "Traffic" => WorldArt.TrafficCar(N(2), WorldTable.Worlds[N(1)]).Root,
            _ => WorldArt.Scenery(N(1), N(2)).Root,
        };
    }

    [Theory]
    [MemberData(nameof(Builders))]
    public void A_builder_returns_an_active_tree_of_sound_low_poly_meshes_without_behaviours(string what)
    {
        var root = Build(what);

        Assert.True(root.ActivatedSelf);
        Assert.Null(root.Transform.Parent);
        var renderers = RoadArtTrees.Renderers(root);
        Assert.NotEmpty(renderers);
        foreach (var r in renderers)
        {
            Assert.NotNull(r.mesh);
            Assert.NotNull(r.sharedMaterial);
            var fault = RoadArtTrees.MeshFault(r.mesh!);
            Assert.True(fault == null, $"{what}/{r.Name}: {fault}");
            Assert.True(r.mesh!.Vertices.Length < 3000, $"{what}/{r.Name} has {r.mesh.Vertices.Length} vertices");
        }

        foreach (var obj in RoadArtTrees.All(root))
        {
            // Art trees carry looks only; a collider or script in one would fail here with its
            // type name.
            for (var i = 0; i < obj.ComponentCount; i++)
            {
                var c = obj.ComponentAt(i);
                Assert.True(c is MeshRenderer, $"{what}/{obj.Name} carries a {c.GetType().Name}");
            }
        }
    }

    [Theory]
    [MemberData(nameof(Builders))]
    public void Two_clones_share_their_meshes_and_materials(string what)
    {
        var first = RoadArtTrees.Renderers(Build(what));
        var second = RoadArtTrees.Renderers(Build(what));

        Assert.Equal(first.Count, second.Count);
        // Renderers are paired by walk order, so the equal counts above must hold first. Same
        // compares references: equal but separately built meshes would fail.
        for (var i = 0; i < first.Count; i++)
        {
            Assert.Same(first[i].mesh, second[i].mesh);
            Assert.Same(first[i].sharedMaterial, second[i].sharedMaterial);
        }
    }

    [Fact]
    public void Each_road_surface_gets_its_own_material_so_one_scroll_moves_no_other()
    {
        // The scroll offset lives on the material, so two surfaces sharing one would scroll
        // together. The texture itself may be shared, as the last assertion shows.
        var a = WorldArt.RoadSurface(0, 300f).Get<MeshRenderer>()!;
        var b = WorldArt.RoadSurface(0, 300f).Get<MeshRenderer>()!;

        Assert.NotSame(a.sharedMaterial, b.sharedMaterial);
        Assert.Same(WorldArt.Look(0).RoadTexture, a.sharedMaterial!.mainTexture);
    }

    [Fact]
    public void The_road_surface_texture_runs_against_z_so_a_falling_offset_brings_the_markings_toward_the_player()
    {
        var mesh = WorldArt.RoadSurface(1, 300f).Get<MeshRenderer>()!.mesh!;
        // Indices of the lowest and highest Z, both starting at vertex 0; strict comparisons keep
        // the earliest vertex on a tie.
        var near = 0;
        var far = 0;
        for (var i = 1; i < mesh.Vertices.Length; i++)
        {
            if (mesh.Vertices[i].Z < mesh.Vertices[near].Z)
            {
                near = i;
            }

            if (mesh.Vertices[i].Z > mesh.Vertices[far].Z)
            {
                far = i;
            }
        }

        // V must be larger at the near end, by the number of tiles along the road: a tile length
        // of 10 would give 300 / 10 = 30. If V rose with Z the difference would be negative and
        // fail.
        Assert.Equal(300f / WorldArt.Look(1).RoadTileLength, mesh.Uv[near].Y - mesh.Uv[far].Y, 3);
    }
}
