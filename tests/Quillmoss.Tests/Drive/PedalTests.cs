/*
 * Checks throttle, brake and nitro by running a headless road and reading its speed after each
 * frame. Expected times are worked out from the car's figures as speed gap over rate, then turned
 * into frames, with one frame of slack below and two above. Cases for a certain car or upgrade
 * level put their values in place between loading the road and StartRun.
 */
using Quillmoss.Platform.Controls;
using Quillmoss.Run;
using Quillmoss.State;
using Quillmoss.Tables;
using Quillmoss.Tests.Road;
using Xunit;

namespace Quillmoss.Tests.Drive;

public sealed class PedalTests
{
    /// <summary>
    /// The road scrolls with a negative speed, so its size is what counts. The instance is static
    /// and there only once a RoadWorld is loaded.
    /// </summary>
    private static float Speed => MathF.Abs(ScrollTexture.instance!.scrollSpeed);

    /// <summary>Frames until the road speed is within a hair of <paramref name="target"/>, -1 if it never gets there.</summary>
    private static int FramesTo(RoadWorld road, float target, int most = 2000)
    {
        // A frame is run before each look, so 1 is the least this returns, even if the speed was
        // at the target from the start.
        for (var frame = 1; frame <= most; frame++)
        {
            road.Host.Run(1);
            if (MathF.Abs(Speed - target) < 1e-4f)
            {
                return frame;
            }
        }

        return -1;
    }

    [Theory]
    [InlineData(0, Key.Up)]
    [InlineData(0, Key.W)]
    [InlineData(4, Key.Up)]
    public void The_throttle_climbs_to_the_cars_top_speed_at_its_acceleration_and_release_settles_on_the_cruise(int car, Key key)
    {
        var road = RoadWorld.Load(0, selectedCar: car);
        var row = CarTable.Cars[car];
        // Cruise, handling and the present scroll speed must belong to the same car, or the run
        // would start off its cruise and the frame count below would not fit.
        road.Manager.normalSpeed = row.carSpeed;
        road.Manager.handling = RunHandling.Of(row.Handling, 1, 1);
        ScrollTexture.instance!.scrollSpeed = -row.carSpeed; // as the scene would have set it for this car
        road.StartRun();
        Assert.Equal(row.carSpeed, Speed, 4);

        road.Host.InputDevice.HoldKey(key);
        var frames = FramesTo(road, row.Handling.topSpeed);
        // Gap over acceleration gives seconds, and dividing by the step gives frames. For example,
        // a gap of 3 at 2 a second takes 1.5 s, which is 90 frames at a step of 1/60.
        var expected = (row.Handling.topSpeed - row.carSpeed) / row.Handling.acceleration / road.Host.Step;
        Assert.InRange(frames, expected - 1, expected + 2);
        road.Host.Run(60);
        Assert.Equal(row.Handling.topSpeed, Speed, 4); // held: never beyond the top

        road.Host.InputDevice.ReleaseKey(key);
        Assert.InRange(FramesTo(road, row.carSpeed), 1, 2000);
        road.Host.Run(30);
        Assert.Equal(row.carSpeed, Speed, 4);
    }

    [Theory]
    [InlineData(Key.Down)]
    [InlineData(Key.S)]
    public void The_brake_slows_to_its_floor_at_the_cars_brake(Key key)
    {
        var road = RoadWorld.Load(0);
        road.StartRun();
        var cruise = road.Manager.normalSpeed;
        // The brake does not stop the car: it ends at a share of the cruise, so the gap to shed is
        // the cruise less that share.
        var floor = cruise * PaceTuning.BrakeFloorShare;
        road.Host.InputDevice.HoldKey(key);
        var frames = FramesTo(road, floor);
        var expected = (cruise - floor) / road.Manager.handling.brake / road.Host.Step;
        Assert.InRange(frames, expected - 1, expected + 2);
        Assert.True(RoadPace.instance!.Braking);
        road.Host.Run(60);
        Assert.Equal(floor, Speed, 4);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    public void The_speed_track_brakes_harder_so_the_upgraded_car_sheds_its_top_speed_no_slower(int car)
    {
        var row = CarTable.Cars[car];
        var road = RoadWorld.Load(0, selectedCar: car);
        // Level 1 is the car as bought, so the top level has had one increase fewer than its
        // number: level 5 would mean four.
        var cruise = row.carSpeed + (ShopTuning.MaxLevel - 1) * row.carSpeedIncreaser;
        road.Manager.normalSpeed = cruise;
        road.Manager.handling = RunHandling.Of(row.Handling, ShopTuning.MaxLevel, 1);
        ScrollTexture.instance!.scrollSpeed = -cruise;
        road.StartRun();

        road.Host.InputDevice.HoldKey(Key.Down);
        var frames = FramesTo(road, cruise * PaceTuning.BrakeFloorShare);
        // The same gap as cruise minus floor, written as one product, but shed at the brake of the
        // top level and not the one in the table row.
        var expected = cruise * (1f - PaceTuning.BrakeFloorShare) / row.Handling.BrakeAt(ShopTuning.MaxLevel) / road.Host.Step;
        Assert.InRange(frames, expected - 1, expected + 2);
        Assert.True(row.Handling.BrakeAt(ShopTuning.MaxLevel) > row.Handling.brake);

        // From the top speed back to the cruise: the fully upgraded car takes no longer than the car as bought.
        var bought = (row.Handling.topSpeed - row.carSpeed) / row.Handling.brake;
        var upgraded = (row.Handling.TopAt(ShopTuning.MaxLevel) - cruise) / row.Handling.BrakeAt(ShopTuning.MaxLevel);
        Assert.True(upgraded <= bought, row.carName + ": " + upgraded + " s against " + bought + " s");
    }

    [Fact]
    public void The_pads_triggers_are_throttle_and_brake()
    {
        var road = RoadWorld.Load(0);
        road.StartRun();
        var cruise = road.Manager.normalSpeed;
        road.Host.InputDevice.HoldPad(PadButton.RightTrigger);
        road.Host.Run(30);
        Assert.True(Speed > cruise);
        road.Host.InputDevice.ReleasePad(PadButton.RightTrigger);
        road.Host.InputDevice.HoldPad(PadButton.LeftTrigger);
        // Starting from above the cruise, the speed must end below it, so merely settling back
        // after the throttle would not pass.
        road.Host.Run(120);
        Assert.True(Speed < cruise);
    }

    [Fact]
    public void Distance_and_the_checkpoint_come_sooner_at_the_top_speed()
    {
        var cruising = RoadWorld.Load(0);
        cruising.StartRun();
        cruising.Host.Run(600);
        var atCruise = cruising.Manager.currentDistance;

        // Loaded only after the first road's distance is read, as the static ScrollTexture
        // instance cannot serve two roads at once. Both run 600 frames, so the distances compare
        // directly.
        var pushing = RoadWorld.Load(0);
        pushing.StartRun();
        pushing.Host.InputDevice.HoldKey(Key.Up);
        pushing.Host.Run(600);
        Assert.True(pushing.Manager.currentDistance > atCruise * 1.2f, pushing.Manager.currentDistance + " vs " + atCruise);
    }

    [Fact]
    public void The_nitro_runs_above_the_top_speed_even_on_a_fully_upgraded_speed_track()
    {
        var road = RoadWorld.Load(0);
        var row = CarTable.Cars[0];
        road.Manager.handling = RunHandling.Of(row.Handling, ShopTuning.MaxLevel, 1);
        road.StartRun();
        road.Host.InputDevice.HoldKey(Key.Up);
        // No nitro key is pressed: taking all the bolts in one go must set it off. The throttle
        // stays held, so the speed is measured against the raised top.
        road.Run.UpdateBolt(RunTuning.BoltsForNitro);
        road.Host.Run(60);
        Assert.True(Speed >= road.Manager.handling.topSpeed * PaceTuning.NitroOverTop - 1e-3f, Speed.ToString());
    }
}
