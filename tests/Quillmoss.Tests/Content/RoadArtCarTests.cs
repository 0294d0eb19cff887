/*
 * Checks the car models that WorldArt and RoadArt build: which parts start switched on, how the
 * parts nest, and whether size, paint and facing suit the road. Parts are inspected through
 * RoadArtTrees, shapes through the mesh bounds and colours through the mesh's vertex colours.
 * PaintOf reduces a mesh to its main colour, which the tests on paint compare, and MeanZOf finds
 * which end carries a lamp colour.
 */
using System.Numerics;
using Quillmoss.Art;
using Quillmoss.Content;
using Quillmoss.Platform.Hosting;
using Quillmoss.Platform.Rendering;
using Quillmoss.Tables;
using Xunit;

namespace Quillmoss.Tests.Content;

public sealed class RoadArtCarTests
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so each one has a fresh host before it
    /// builds any art.
    /// </summary>
    public RoadArtCarTests()
    {
        _ = new HeadlessHost(1);
    }

    public static TheoryData<int> WorldIndexes => new() { 0, 1, 2, 3 };

    [Theory]
    [MemberData(nameof(WorldIndexes))]
    public void A_player_car_shows_its_normal_model_hides_its_power_up_looks_and_lights_up_only_at_night(int w)
    {
        var world = WorldTable.Worlds[w];
        for (var car = 0; car < WorldArt.PlayerCarCount; car++)
        {
            var art = WorldArt.PlayerCar(car, world);

            Assert.True(art.normalVehicle.IsActivated);
            Assert.True(art.body.IsActivated);
            // The body may be the normal model itself or a part somewhere below it; either way,
            // hiding the normal model must take the body along.
            Assert.True(art.body == art.normalVehicle || RoadArtTrees.IsUnder(art.body, art.normalVehicle));
            Assert.False(art.shield.ActivatedSelf);
            Assert.False(art.MagnetWave.ActivatedSelf);
            Assert.False(art.specialTruck.ActivatedSelf);
            Assert.Same(art.shield, art.ShieldRenderer.Owner);
            Assert.NotNull(art.Headlights);
            // Player cars get their lamps lit or unlit from the world at once, whereas traffic
            // lamps start off in every world.
            Assert.Equal(world.nightTime, art.Headlights!.IsActivated);
            // The lamps lean with the body, so their beams follow the steering.
            Assert.True(RoadArtTrees.IsUnder(art.Headlights, art.body));
            foreach (var part in new[] { art.normalVehicle, art.shield, art.MagnetWave, art.specialTruck })
            {
                Assert.True(RoadArtTrees.IsUnder(part, art.Root), $"{part.Name} is not part of car {car}");
            }
        }
    }

    [Fact]
    public void The_truck_look_switches_on_and_off_with_its_own_night_lamps()
    {
        var art = WorldArt.PlayerCar(0, WorldTable.Worlds[2]);

        // The two looks are separate switches, so changing to the truck takes both calls; the
        // first alone does not ask the normal car to hide.
        art.specialTruck.SetActivated(true);
        art.normalVehicle.SetActivated(false);

        Assert.True(RoadArtTrees.Renderers(art.specialTruck).TrueForAll(static r => r.IsVisible));
        Assert.False(RoadArtTrees.Renderers(art.normalVehicle).Exists(static r => r.IsVisible));
    }

    [Fact]
    public void The_five_cars_differ_in_shape_and_in_paint()
    {
        var world = WorldTable.Worlds[0];
        var sizes = new Vector3[WorldArt.PlayerCarCount];
        var paints = new Color[WorldArt.PlayerCarCount];
        for (var car = 0; car < sizes.Length; car++)
        {
            var mesh = WorldArt.PlayerCar(car, world).body.Get<MeshRenderer>()!.mesh!;
            sizes[car] = mesh.Bounds.max - mesh.Bounds.min;
            paints[car] = PaintOf(mesh);
        }

        for (var a = 0; a < sizes.Length; a++)
        {
            // Starting at a + 1 compares each pair once and never a car with itself.
            for (var b = a + 1; b < sizes.Length; b++)
            {
                var d = Vector3.Abs(sizes[a] - sizes[b]);
                // One axis differing by 0.1 is enough, so two cars may share length and width if
                // their heights differ.
                Assert.True(MathF.Max(d.X, MathF.Max(d.Y, d.Z)) >= 0.1f, $"cars {a} and {b} have the same outline {sizes[a]}");
                // Adds the differences of the three channels, so 0.1, 0.1 and 0.15 together pass
                // although none of them would alone.
                var c = MathF.Abs(paints[a].r - paints[b].r) + MathF.Abs(paints[a].g - paints[b].g) + MathF.Abs(paints[a].b - paints[b].b);
                Assert.True(c > 0.3f, $"cars {a} and {b} share the paint {paints[a]}");
            }
        }
    }

    [Theory]
    [MemberData(nameof(WorldIndexes))]
    public void Traffic_comes_in_five_or_more_kinds_whose_sizes_match_their_models_and_whose_lamps_wait_for_the_road(int w)
    {
        var world = WorldTable.Worlds[w];
        Assert.True(RoadArt.TrafficKinds >= 5);
        // A set keeps equal colours once, so its final count is the number of different paints
        // among the kinds.
        var paints = new HashSet<Color>();
        for (var kind = 0; kind < RoadArt.TrafficKinds; kind++)
        {
            var art = WorldArt.TrafficCar(kind, world);
            var bounds = art.mesh.Get<MeshRenderer>()!.mesh!.Bounds;

            Assert.False(art.headlight.ActivatedSelf);
            Assert.True(RoadArtTrees.IsUnder(art.headlight, art.mesh), "the lamps must turn with the model for oncoming cars");
            Assert.True(RoadArtTrees.IsUnder(art.mesh, art.Root));
            // The road code sizes colliders and gaps from these, so they must be the model's own.
            Assert.True(MathF.Abs(bounds.max.Z - bounds.min.Z - art.Length) < 0.5f, $"kind {kind} is {bounds.max.Z - bounds.min.Z} long, not {art.Length}");
            // The margin is lopsided: for a stated width of 2 the model may measure from 1.95 to
            // 2.5. It may overhang what the road code assumes, but hardly fall short of it.
            Assert.True(bounds.max.X - bounds.min.X - art.Width is > -0.05f and < 0.5f, $"kind {kind} is {bounds.max.X - bounds.min.X} wide, not {art.Width}");
            Assert.InRange(bounds.min.Y, -0.01f, 0.01f);
            // The beams reach ahead of the nose, so a car turned to come toward the player shines at the player.
            var beam = art.headlight.Get<MeshRenderer>()!.mesh!.Bounds;
            // For a car of length 4 centred on its origin the nose is at z = 2, and the beam has
            // to reach beyond z = 7.
            Assert.True(beam.max.Z > art.Length * 0.5f + 5f, $"kind {kind}'s beams end at z = {beam.max.Z}");
            paints.Add(PaintOf(art.mesh.Get<MeshRenderer>()!.mesh!));
        }

        Assert.True(paints.Count >= 5, "traffic kinds share their paint");
    }

    [Fact]
    public void Traffic_is_painted_differently_in_each_world()
    {
        // Both cars are kind 0, so only the world can account for a difference in paint.
        var a = PaintOf(WorldArt.TrafficCar(0, WorldTable.Worlds[0]).mesh.Get<MeshRenderer>()!.mesh!);
        var b = PaintOf(WorldArt.TrafficCar(0, WorldTable.Worlds[2]).mesh.Get<MeshRenderer>()!.mesh!);

        Assert.NotEqual(a, b);
    }

    [Fact]
    public void Wheels_stand_on_the_road_and_models_face_down_it()
    {
        var car = WorldArt.PlayerCar(1, WorldTable.Worlds[0]).body.Get<MeshRenderer>()!.mesh!;
        var truck = RoadArt.SpecialTruck(WorldTable.Worlds[0].nightTime).GetInChildren<MeshRenderer>()!.mesh!;

        Assert.InRange(car.Bounds.min.Y, -0.01f, 0.01f);
        Assert.InRange(truck.Bounds.min.Y, -0.01f, 0.01f);
        // The bright headlamp lenses sit on the +z end, the red tail lamps on the −z end.
        Assert.True(MeanZOf(car, static c => c.r > 0.95f && c.g > 0.95f && c.b > 0.75f) > 1.5f);
        Assert.True(MeanZOf(car, static c => c.r > 0.7f && c.g < 0.15f && c.b < 0.15f) < -1.5f);
    }

    /// <summary>
    /// Averages the z of the vertices whose colour matches, which places a lamp at the front or the
    /// back. The count is asserted before dividing, because no match would give 0/0, a NaN that
    /// fails the caller's comparison without saying why.
    /// </summary>
    private static float MeanZOf(Mesh mesh, Func<Color, bool> match)
    {
        var sum = 0f;
        var n = 0;
        for (var i = 0; i < mesh.Vertices.Length; i++)
        {
            if (match(mesh.Colors![i]))
            {
                sum += mesh.Vertices[i].Z;
                n++;
            }
        }

        Assert.True(n > 0, "no lamp of that colour");
        return sum / n;
    }

    // The paint is what covers most of the upward faces: bonnet, roof and boot (or a truck's box).
    private static Color PaintOf(Mesh mesh)
    {
        var area = new Dictionary<Color, float>();
        for (var t = 0; t < mesh.Triangles.Length; t += 3)
        {
            var a = mesh.Triangles[t];
            // The first corner's normal speaks for the whole triangle. Below 0.5 a unit normal
            // leans more than 60 degrees from straight up, which leaves out the sides of the car.
            if (mesh.Normals[a].Y < 0.5f)
            {
                continue;
            }

            var cross = Vector3.Cross(mesh.Vertices[mesh.Triangles[t + 1]] - mesh.Vertices[a], mesh.Vertices[mesh.Triangles[t + 2]] - mesh.Vertices[a]);
            var c = mesh.Colors![a];
            // The cross product's length is twice the triangle's area; the factor is the same for
            // each colour, so the ranking is unaffected.
            area[c] = area.GetValueOrDefault(c) + cross.Length();
        }

        var best = default(Color);
        // Starting below zero lets even a colour of zero area win over the default, which is
        // returned only if no face points up. On a tie the colour met first stays.
        var most = -1f;
        foreach (var (c, n) in area)
        {
            if (n > most)
            {
                best = c;
                most = n;
            }
        }

        return best;
    }
}
