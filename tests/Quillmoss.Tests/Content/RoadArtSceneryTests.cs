/*
 * Checks where road art sits in space, by measuring mesh vertices and bounds rather than object
 * positions. Scenery must clear the paved road on both sides, the checkpoint must span the road
 * above the traffic, and pick-ups must be centred on their own origin and tall enough to see.
 * Trees come from RoadArt and WorldArt, and RoadArtTrees.Renderers flattens each into the
 * renderers to measure.
 */
using System.Numerics;
using Quillmoss.Art;
using Quillmoss.Content;
using Quillmoss.Platform.Hosting;
using Quillmoss.Platform.Rendering;
using Quillmoss.Tables;
using Xunit;

namespace Quillmoss.Tests.Content;

public sealed class RoadArtSceneryTests
{
    /// <summary>Half the paved road and a little more: nothing solid may stand closer to the centre line.</summary>
    private const float Clear = RoadTuning.RoadWidth * 0.5f + 1f;

    public RoadArtSceneryTests()
    {
        _ = new HeadlessHost(1);
    }

    /// <summary>
    /// Written out by hand: a new world is covered only once its index is added here.
    /// </summary>
    public static TheoryData<int> WorldIndexes => new() { 0, 1, 2, 3 };

    [Theory]
    [MemberData(nameof(WorldIndexes))]
    public void Every_scenery_piece_keeps_off_the_road_on_either_side_it_is_put(int w)
    {
        // Also keeps the loop below from passing with nothing to look at.
        Assert.True(WorldArt.SceneryKinds(w) >= 4);
        for (var kind = 0; kind < WorldArt.SceneryKinds(w); kind++)
        {
            var art = WorldArt.Scenery(w, kind);
            Assert.True(art.Length > 0f);
            foreach (var r in RoadArtTrees.Renderers(art.Root))
            {
                // Light pools may spill onto the shoulder; solids and lamps may not.
                if (r.sharedMaterial!.transparent)
                {
                    continue;
                }

                foreach (var v in r.mesh!.Vertices)
                {
                    // Near things stay in their strip; far things stay out of the other side's strip.
                    var x = MathF.Abs(v.X);
                    // With a SideOffset of 12 and a Clear of 5, say, near parts may reach local 12
                    // - 5 = 7, which lands 5 from the centre line. Far parts must start at 2 * 12
                    // + 3 = 27, which lands at 15, 3 beyond the opposite piece's own offset.
                    Assert.True(x <= art.SideOffset - Clear || x >= 2f * art.SideOffset + 3f, $"world {w} piece {art.Root.Name} has a part at local x = {v.X}");
                }

                // The same vertices are tried at both offsets without mirroring, so a piece
                // leaning to one side has to clear the road from either.
                foreach (var side in new[] { -art.SideOffset, art.SideOffset })
                {
                    foreach (var v in r.mesh!.Vertices)
                    {
                        Assert.True(MathF.Abs(v.X + side) >= Clear, $"world {w} piece {art.Root.Name} reaches x = {v.X + side}");
                    }
                }
            }
        }
    }

    [Fact]
    public void The_checkpoint_spans_the_whole_road_above_the_tallest_traffic()
    {
        var cross = RoadArt.CheckpointCross();
        // Starting from the opposite extremes lets the first mesh replace both corners. Bounds are
        // used without adding any child transform.
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        var bannerBottom = float.MaxValue;
        foreach (var r in RoadArtTrees.Renderers(cross))
        {
            min = Vector3.Min(min, r.mesh!.Bounds.min);
            max = Vector3.Max(max, r.mesh.Bounds.max);
            if (r.Name == "Banner")
            {
                bannerBottom = r.mesh.Bounds.min.Y;
            }
        }

        // The root's name differs from the method that builds it, and this exact string is what is
        // pinned.
        Assert.Equal("MilestoneCross", cross.Name);
        Assert.True(min.X <= -RoadTuning.RoadWidth * 0.5f && max.X >= RoadTuning.RoadWidth * 0.5f, $"the gate spans {min.X} to {max.X}");
        var tallest = 0f;
        for (var kind = 0; kind < RoadArt.TrafficKinds; kind++)
        {
            // Height is taken from the car's mesh object, with world 0 standing for the look of
            // every kind.
            tallest = MathF.Max(tallest, WorldArt.TrafficCar(kind, WorldTable.Worlds[0]).mesh.Get<MeshRenderer>()!.mesh!.Bounds.max.Y);
        }

        Assert.True(bannerBottom > tallest + 1f, $"the banner hangs at {bannerBottom}, the tallest traffic is {tallest}");
    }

    public static TheoryData<string> PickUps => new() { "Coin", "Bolt", "Magnet", "Shield" };

    [Theory]
    [MemberData(nameof(PickUps))]
    public void A_pick_up_is_named_for_its_pool_and_centred_where_its_collider_goes(string name)
    {
        var pickUp = name switch
        {
            "Coin" => RoadArt.Coin(),
            "Bolt" => RoadArt.Bolt(),
            "Magnet" => RoadArt.Magnet(),
            _ => RoadArt.Shield(),
        };

        Assert.Equal(name, pickUp.Name);
        foreach (var r in RoadArtTrees.Renderers(pickUp))
        {
            var b = r.mesh!.Bounds;
            // Bounds from -0.6 to 0.8 give a centre of 0.1, inside the 0.2 tolerance. Only X and Y
            // are held to it; depth is free.
            var centre = (b.min + b.max) * 0.5f;
            Assert.True(MathF.Abs(centre.X) < 0.2f && MathF.Abs(centre.Y) < 0.2f, $"{name}/{r.Name} is centred on {centre}");
            // Big enough to read from the chase camera.
            Assert.True(b.max.Y - b.min.Y >= 1f, $"{name}/{r.Name} is only {b.max.Y - b.min.Y} tall");
        }
    }
}
