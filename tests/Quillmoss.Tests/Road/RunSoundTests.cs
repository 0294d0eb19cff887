/*
 * Plays short runs on a seeded, headless road and checks what is heard. Looping sounds are read
 * live from the scene's RunSounds, as engine pitch and IsPlaying, while one-shot clips are counted
 * by name on the host's audio device. A test loads its road, starts the run, then brings on the
 * event by feeding bolts or placing a car relative to the player, and steps frames before it
 * asserts.
 */
using System.Numerics;
using Quillmoss.Run;
using Quillmoss.Tables;
using Quillmoss.Tests.Run;
using Xunit;

namespace Quillmoss.Tests.Road;

/// <summary>What the run sounds like beside the music: the engine, the nitro, close passes and hits.</summary>
public sealed class RunSoundTests
{
    /// <summary>
    /// Looked up again on each read, so it finds the component in the scene that is loaded at that
    /// moment.
    /// </summary>
    private static RunSounds Sounds => RunScene.Find("RunFeel").Get<RunSounds>()!;

    [Fact]
    public void The_engine_idles_through_the_countdown_rises_with_the_road_speed_and_stops_with_the_crash()
    {
        var road = RoadWorld.Load(0, seed: 5);
        road.Host.Click(RoadWorld.ButtonNamed("PlayButton"));
        road.Host.Frame();
        Assert.Equal(FeelTuning.EngineIdlePitch, Sounds.EnginePitch, 3);

        road.StartRun();
        road.Host.RunSeconds(0.5f);
        var cruising = Sounds.EnginePitch;
        Assert.InRange(cruising, FeelTuning.EngineBasePitch - 0.01f, FeelTuning.EngineBasePitch + 0.2f);
        road.Run.UpdateBolt(RunTuning.BoltsForNitro);
        road.Host.RunSeconds(1f);
        Assert.True(Sounds.EnginePitch > cruising + 0.2f, $"the engine stays at {Sounds.EnginePitch} on nitro");

        // Nitro has to run out first, because a car hit under nitro is smashed and the run goes
        // on, as the hit test below shows.
        road.Host.RunUntil(() => !road.Run.BoltActive, 2000);
        road.PlaceCar(road.Player.Transform.Position + new Vector3(0f, 0f, 2.5f));
        Assert.True(road.Host.RunUntil(() => road.Manager.gameOver, 30));
        road.Host.Frame();
        Assert.False(Sounds.engine.IsPlaying);
        Assert.False(Sounds.nitroLoop.IsPlaying);
    }

    [Fact]
    public void Nitro_roars_once_as_it_starts_and_loops_only_while_it_runs()
    {
        var road = RoadWorld.Load(0, seed: 5);
        road.StartRun();
        road.Run.UpdateBolt(RunTuning.BoltsForNitro);
        road.Host.RunSeconds(1f);
        Assert.Equal(1, road.Host.AudioDevice.CountOf("nitro-start"));
        Assert.True(Sounds.nitroLoop.IsPlaying);

        Assert.True(road.Host.RunUntil(() => !road.Run.BoltActive, 2000));
        road.Host.Frame();
        Assert.False(Sounds.nitroLoop.IsPlaying);
        // Still one after the nitro has ended, so neither the loop nor its stop plays the start
        // clip again.
        Assert.Equal(1, road.Host.AudioDevice.CountOf("nitro-start"));
    }

    [Theory]
    [InlineData(2.6f, 1)]
    [InlineData(4.3f, 0)]
    public void Traffic_passing_close_beside_the_car_whooshes_once_and_a_car_a_lane_away_does_not(float across, int whooshes)
    {
        var road = RoadWorld.Load(0, seed: 5);
        road.StartRun();
        road.PlaceCar(road.Player.Transform.Position + new Vector3(across, 0f, 12f));
        road.Host.RunSeconds(4f);

        // Rules out a hit, which would have its own clip, so the count below speaks of a clean
        // pass.
        Assert.False(road.Manager.gameOver);
        Assert.Equal(whooshes, road.Host.AudioDevice.CountOf("whoosh"));
    }

    public static TheoryData<string, string> Hits => new()
    {
        { "nothing", "crash" },
        { "shield", "shield-hit" },
        { "nitro", "smash" },
    };

    [Theory]
    [MemberData(nameof(Hits))]
    public void Each_kind_of_hit_has_its_own_sound_and_jolts_the_camera(string protection, string clip)
    {
        var road = RoadWorld.Load(0, seed: 5);
        road.StartRun();
        if (protection == "shield")
        {
            road.Run.ShieldActivated();
        }
        else if (protection == "nitro")
        {
            road.Run.UpdateBolt(RunTuning.BoltsForNitro);
            road.Host.Frame();
        }

        road.PlaceCar(road.Player.Transform.Position + new Vector3(0f, 0f, 2.5f));
        Assert.True(road.Host.RunUntil(() => road.Host.AudioDevice.CountOf(clip) > 0, 30), $"no {clip} sound");
        // A running nitro may shake the camera by itself, so the jolt must be stronger than
        // NitroShake to count as the hit's.
        Assert.True(ChaseCamera.instance!.ShakeNow > FeelTuning.NitroShake, "the camera did not jolt");
        Assert.Equal(protection == "nothing", road.Manager.gameOver);
        foreach (var other in new[] { "crash", "shield-hit", "smash" })
        {
            // Exactly one of the three clips plays, and once: for a shield, shield-hit counts 1
            // while crash and smash stay at 0.
            Assert.Equal(other == clip ? 1 : 0, road.Host.AudioDevice.CountOf(other));
        }
    }
}
