using System.Numerics;
using Quillmoss.Builders;
using Quillmoss.Platform.UI;
using Quillmoss.Run;
using Quillmoss.Tables;
using Xunit;

namespace Quillmoss.Tests.Road;

/// <summary>Traffic passed close beside the car buys time on the clock, the more the closer and the faster, once per car.</summary>
public sealed class CloseCallTests
{
    /// <summary><paramref name="least"/> and <paramref name="most"/> are the seconds at <see cref="RunTuning.CloseCallPace"/>.</summary>
    [Theory]
    [InlineData(2.4f, 1, 0.35f, 0.45f, 2.6f)]
    [InlineData(3.3f, 1, 0.1f, 0.2f, 2.6f)]
    [InlineData(4.3f, 0, 0f, 0f, 2.6f)]
    public void A_car_passed_close_adds_time_once_and_one_a_lane_away_adds_none(float across, int calls, float least, float most, float speed)
    {
        var road = RoadWorld.Load(0, seed: 5);
        road.Manager.normalSpeed = speed;
        ScrollTexture.instance!.scrollSpeed = -speed;
        road.StartRun();
        road.PlaceCar(road.Player.Transform.Position + new Vector3(across, 0f, 12f));
        var before = road.Run.currentTimer;
        // Faster, the placed car passes sooner, and so does the traffic behind it.
        var frames = (int)MathF.Ceiling(240f * 2.6f / speed);
        road.Host.Run(frames);

        Assert.False(road.Manager.gameOver);
        Assert.Equal(calls, road.Run.CloseCalls);
        var added = road.Run.currentTimer - (before - frames * road.Host.Step);
        var pace = speed / RunTuning.CloseCallPace;
        Assert.InRange(added, least * pace - 0.01f, most * pace + 0.01f);
        Assert.Equal(calls, road.Host.AudioDevice.CountOf("whoosh"));
    }

    [Fact]
    public void A_pass_at_a_higher_road_speed_buys_more_time_about_as_much_more_as_the_speed()
    {
        var slow = Added(2.6f);
        var fast = Added(3.9f);

        Assert.InRange(slow, 0.3f, 0.5f);
        // Half as fast again: the pass is read at another frame of its crossing, so not exactly in proportion.
        Assert.InRange(fast / slow, 1.4f, 1.9f);
    }

    /// <summary>Seconds one pass 2.4 units across adds at road speed <paramref name="speed"/>.</summary>
    private static float Added(float speed)
    {
        var road = RoadWorld.Load(0, seed: 5);
        road.Manager.normalSpeed = speed;
        ScrollTexture.instance!.scrollSpeed = -speed;
        road.StartRun();
        road.PlaceCar(road.Player.Transform.Position + new Vector3(2.4f, 0f, 12f));
        var before = road.Run.currentTimer;
        var frames = (int)MathF.Ceiling(240f * 2.6f / speed);
        road.Host.Run(frames);
        Assert.Equal(1, road.Run.CloseCalls);
        return road.Run.currentTimer - (before - frames * road.Host.Step);
    }

    [Fact]
    public void A_close_call_slides_its_pop_up_in_and_out_again()
    {
        var road = RoadWorld.Load(0, seed: 5);
        road.StartRun();
        var popUp = road.Run.gameMenu.closeCallText.Owner.Get<Placement>()!;
        Assert.Equal(WorldHudPopups.Offstage, popUp.Offset.X, 1);

        road.PlaceCar(road.Player.Transform.Position + new Vector3(-2.6f, 0f, 12f));
        Assert.True(road.Host.RunUntil(() => road.Run.CloseCalls == 1, 300));
        Assert.Equal("CLOSE CALL", road.Run.gameMenu.closeCallText.text);
        // The pop-up is checked at rest, at offset 0, and after a further 1.5 seconds back at its
        // starting place.
        road.Host.RunSeconds(0.4f);
        Assert.Equal(0f, popUp.Offset.X, 1);
        road.Host.RunSeconds(1.5f);
        Assert.Equal(WorldHudPopups.Offstage, popUp.Offset.X, 1);
    }

    [Theory]
    [InlineData("nitro")]
    [InlineData("ended")]
    public void Nothing_is_added_on_nitro_or_after_the_run_ended(string when)
    {
        var road = RoadWorld.Load(0, seed: 5);
        road.StartRun();
        var at = road.Player.Transform.Position;
        if (when == "nitro")
        {
            road.Run.UpdateBolt(RunTuning.BoltsForNitro);
        }
        else
        {
            road.PlaceCar(at + new Vector3(0f, 0f, 2.5f));
            Assert.True(road.Host.RunUntil(() => road.Manager.gameOver, 30));
        }

        var timer = road.Run.currentTimer;
        road.PlaceCar(at + new Vector3(2.6f, 0f, 12f), "Traffic1");
        road.Host.RunSeconds(3f);

        Assert.Equal(0, road.Run.CloseCalls);
        if (when == "ended")
        {
            Assert.Equal(timer, road.Run.currentTimer);
        }
        else
        {
            // The pass itself happened: it was heard.
            Assert.Equal(1, road.Host.AudioDevice.CountOf("whoosh"));
        }
    }
}
