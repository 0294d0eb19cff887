/*
 * Checks how each world looks, from road markings through sky, fog and light to the particle
 * effects. Markings are read out of the texture itself: LitShare takes one column and tells a
 * solid line, a dashed line and bare asphalt apart by the share of bright rows. Effects are cloned
 * from the pool records of RoadEffects and then stepped on a headless host, so their duration is
 * measured in simulated time.
 */
using System.Numerics;
using Quillmoss.Art;
using Quillmoss.Builders;
using Quillmoss.Content;
using Quillmoss.Platform.Hosting;
using Quillmoss.Platform.Objects;
using Quillmoss.Platform.Rendering;
using Quillmoss.Run;
using Quillmoss.Tables;
using Xunit;

namespace Quillmoss.Tests.Content;

public sealed class RoadArtLookTests
{
    public RoadArtLookTests()
    {
        _ = new HeadlessHost(1);
    }

    public static TheoryData<int> WorldIndexes => new() { 0, 1, 2, 3 };

    [Theory]
    [MemberData(nameof(WorldIndexes))]
    public void The_road_texture_paints_edges_lanes_and_centre_where_the_lanes_are(int w)
    {
        var look = WorldArt.Look(w);
        var texture = look.RoadTexture;
        Assert.Equal(RoadTextures.Width, look.RoadWidth);

        foreach (var edge in new[] { -8.45f, 8.45f })
        {
            // Exactly 1 means that each row of the column is lit, an unbroken line; the division
            // is exact when both counts are equal.
            Assert.Equal(1f, LitShare(texture, edge));
        }

        foreach (var between in new[] { -4.3f, 4.3f })
        {
            // A dashed line lights only some rows, here a fifth to three fifths of them.
            Assert.InRange(LitShare(texture, between), 0.2f, 0.6f);
        }

        foreach (var lane in new[] { -6.45f, -2.15f, 2.15f, 6.45f })
        {
            // These are the lane middles, spaced 4.3 apart, so the dividers at 4.3 either side lie
            // halfway between them.
            Assert.Equal(0f, LitShare(texture, lane));
        }

        if (WorldTable.Worlds[w].twoWay)
        {
            // With two-way traffic the exact middle is the bare gap between the two centre lines.
            Assert.Equal(0f, LitShare(texture, 0f));
            foreach (var line in new[] { -RoadTextures.DoubleLineOffset, RoadTextures.DoubleLineOffset })
            {
                Assert.Equal(1f, LitShare(texture, line));
                var c = texture.GetPixel(RoadTextures.Column(line), 5);
                // White has equal red and blue, so the lead of red over blue is what tells yellow
                // from it.
                Assert.True(c.r > c.b + 0.3f, $"the centre line at {line} is not yellow: {c}");
            }
        }
        else
        {
            // With one-way traffic the middle is just another lane divider, held to the same
            // dashed range as the others.
            Assert.InRange(LitShare(texture, 0f), 0.2f, 0.6f);
        }
    }

    [Fact]
    public void Day_worlds_are_bright_night_worlds_dark_and_every_light_shines_down()
    {
        for (var w = 0; w < WorldTable.Worlds.Length; w++)
        {
            var look = WorldArt.Look(w);
            var sky = Luma(look.SkyColor);
            if (WorldTable.Worlds[w].nightTime)
            {
                Assert.True(sky < 0.25f, $"world {w} has a night sky of {sky}");
            }
            else
            {
                Assert.True(sky > 0.5f, $"world {w} has a day sky of {sky}");
            }

            Assert.True(look.FogStart < look.FogEnd);
            // Turns the forward axis by the light's angles. A Y below -0.5 means the light falls
            // at more than 30 degrees below the horizontal.
            Assert.True(Vector3.Transform(Vector3.UnitZ, EulerAngles.ToQuaternion(look.LightEuler)).Y < -0.5f, $"world {w}'s light comes from below the horizon");
            Assert.NotNull(look.GroundTexture);
        }
    }

    public static TheoryData<string, float> Effects => new()
    {
        { "Explosion", RoadTuning.ExplosionSeconds },
        { "PickUp_Bolt", RoadTuning.PickUpEffectSeconds },
        { "PickUp_Coin", RoadTuning.PickUpEffectSeconds },
        { "PickUp_Magnet", RoadTuning.PickUpEffectSeconds },
    };

    [Theory]
    [MemberData(nameof(Effects))]
    public void An_effect_bursts_when_played_and_is_over_before_its_pool_takes_it_back(string name, float seconds)
    {
        // This host is kept in a variable, unlike the constructor's, because the test has to
        // advance it.
        var host = new HeadlessHost(3);
        var obj = SceneObject.Clone(EffectRecord(name).poolObject);
        var particles = obj.Get<ParticleSystem>()!;

        obj.SetActivated(true); // as the pool hands it out
        Assert.True(particles.ParticleCount >= 10, $"{name} bursts {particles.ParticleCount} sparks");
        // Turns seconds into whole steps; the cast drops any fraction, so the effect gets no extra
        // time to finish.
        host.Run((int)(seconds / HeadlessHost.DefaultStep));

        Assert.True(particles.IsStopped, $"{name} is still playing when it is switched off");
    }

    [Fact]
    public void The_four_effects_have_their_own_colours()
    {
        var colors = new HashSet<Color>();
        var records = RoadEffects.EffectRecords();
        var bursts = 0;
        foreach (var record in records)
        {
            // Records whose object carries no particle system are passed over and do not count as
            // bursts.
            if (SceneObject.Clone(record.poolObject).Get<ParticleSystem>() is { } p)
            {
                colors.Add(p.startColor);
                bursts++;
            }
        }

        Assert.Equal(4, bursts);
        // Four bursts and four distinct colours together mean that no two effects share one.
        Assert.Equal(4, colors.Count);
    }

    private static ObjectPoolItems EffectRecord(string name)
    {
        foreach (var record in RoadEffects.EffectRecords())
        {
            if (record.name == name)
            {
                return record;
            }
        }

        // A misspelt name stops here with its text, not later as a null record.
        throw new InvalidOperationException("no effect record named " + name);
    }

    /// <summary>
    /// The x is measured across the road from its centre, as in the markings test, and
    /// RoadTextures.Column maps it to a texture column.
    /// </summary>
    private static float LitShare(Texture2D t, float x)
    {
        var column = RoadTextures.Column(x);
        var lit = 0;
        for (var y = 0; y < t.Height; y++)
        {
            if (Lit(t.GetPixel(column, y)))
            {
                lit++;
            }
        }

        return lit / (float)t.Height;
    }

    // Paint is bright in at least one channel whatever its colour (white, yellow, Night City's pink); asphalt never is.
    private static bool Lit(Color c) => MathF.Max(c.r, MathF.Max(c.g, c.b)) > 0.7f;

    /// <summary>
    /// The weights add up to 1, so black gives 0 and white 1. A sky of (0.4, 0.6, 0.9) gives about
    /// 0.57 and passes as day.
    /// </summary>
    private static float Luma(Color c) => 0.3f * c.r + 0.59f * c.g + 0.11f * c.b;
}
