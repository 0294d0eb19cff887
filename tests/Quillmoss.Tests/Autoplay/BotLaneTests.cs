using System.Numerics;
using Quillmoss.Autoplay;
using Quillmoss.Platform.Controls;
using Quillmoss.Tables;
using Quillmoss.Tests.Road;
using Xunit;

namespace Quillmoss.Tests.Autoplay;

/// <summary>The bot at the wheel reads the road as it is: a long vehicle beside the car blocks its lane to its tail.</summary>
public sealed class BotLaneTests
{
    [Fact]
    public void The_bot_waits_for_a_bus_beside_it_to_pass_before_it_changes_lanes()
    {
        var road = RoadWorld.Load(0, seed: 5);
        road.StartRun();
        var bot = new AutoplayBot(AutoplaySettings.Expert());
        Input.Device = bot.Input;
        var at = road.Player.Transform.Position;
        var here = RoadTuning.Lanes[1];
        var beside = RoadTuning.Lanes[0];
        Assert.Equal(here, at.X, 1);
        // The car is halfway into a slide toward the outer lane as a bus comes level there: its middle has
        // passed the car's, but its front half is still alongside. The other side is walled in, and a car comes down
        // the car's own lane, so the bot wants out.
        road.Player.Transform.Position = at with { X = here - 1.5f };
        road.PlaceCar(new Vector3(beside, at.Y, at.Z - 4.8f), "Traffic5");
        road.PlaceCar(new Vector3(RoadTuning.Lanes[2], at.Y, at.Z + 2f), "Traffic5");
        road.PlaceCar(new Vector3(here, at.Y, at.Z + 60f));

        road.Host.RunSeconds(3f);

        Assert.False(road.Manager.gameOver);
    }
}
