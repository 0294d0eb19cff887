/*
 * Steers a loaded car by touch and by tilt through the host's input device and compares the
 * player's X, or the body's lean, with exact expected values or ranges. A test loads a road,
 * starts the run, sets the input and runs a fixed number of frames. A press stays down until it is
 * replaced or released, so one call can steer for many frames. Touch steering is measured in Step,
 * the slide of one frame.
 */
using System.Numerics;
using Quillmoss.Platform.Controls;
using Quillmoss.Platform.Loop;
using Quillmoss.Platform.UI;
using Quillmoss.Run;
using Xunit;

namespace Quillmoss.Tests.Road;

public sealed class SteeringTests
{
    /// <summary>
    /// One frame's slide under touch: the car's moveSpeed times the fixed factor 5 and the host's
    /// frame time.
    /// </summary>
    private static float Step(RoadWorld road) => 5f * road.Car.moveSpeed * road.Host.Step;

    [Fact]
    public void TouchOnTheMiddleColumnMovesNothing()
    {
        var road = RoadWorld.Load(0);
        road.StartRun();
        var x = road.Player.Transform.Position.X;
        road.Host.InputDevice.Press(new Vector2(Screen.Width / 2, 300f));

        road.Host.Run(30);

        Assert.Equal(x, road.Player.Transform.Position.X);
    }

    [Fact]
    public void TouchOverTheUIMovesNothing()
    {
        var road = RoadWorld.Load(0);
        road.StartRun();
        var pause = RoadWorld.ButtonNamed("PauseButton");
        var x = road.Player.Transform.Position.X;

        road.Host.InputDevice.Press(Canvas.CanvasToScreen(pause.Get<Placement>()!.GetWorldRect().Center));
        road.Host.Run(30);
        Assert.Equal(x, road.Player.Transform.Position.X);

        // A press on open road moves the car one step, which shows that the press over the button
        // was ignored for its place and not because steering was off.
        road.Host.InputDevice.Press(new Vector2(Screen.Width * 0.25f, Screen.Height * 0.6f));
        road.Host.Run(1);
        Assert.Equal(x - Step(road), road.Player.Transform.Position.X, 4);
    }

    [Theory]
    [InlineData(0.1f, -1)]
    [InlineData(0.9f, 1)]
    public void TouchSlidesToTheEdgeAndMayPassItByOneStep(float across, int side)
    {
        var road = RoadWorld.Load(0);
        road.StartRun();
        road.Host.InputDevice.Press(new Vector2(Screen.Width * across, 400f));

        road.Host.Run(200);

        // Multiplying by side folds the left edge onto the right one, so an X of -2 with side -1
        // is checked as 2.
        var x = road.Player.Transform.Position.X * side;
        var range = road.Car.moveRange;
        Assert.InRange(x, range, range + Step(road));
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    [InlineData(0.35f)]
    public void TiltStopsJustInsideTheRange(float tilt)
    {
        var road = RoadWorld.Load(0);
        road.StartRun();
        road.Host.InputDevice.Tilt = tilt;

        road.Host.Run(200);

        Assert.Equal(ControllerType.Accelerometer, road.Car.controllerType);
        var range = road.Car.moveRange;
        // The resting place depends on the tilt's sign and not its size: 0.35 and 1 both end at
        // range - 0.01 after 200 frames.
        Assert.Equal(MathF.Sign(tilt) * (range - 0.01f), road.Player.Transform.Position.X);
    }

    [Fact]
    public void TiltTakesOverWhileItIsInputAndTouchSteersOtherwise()
    {
        var road = RoadWorld.Load(0);
        road.StartRun();
        road.Host.InputDevice.Tilt = 0.5f;
        // The touch on the left pulls against the tilt to the right, so the direction of the next
        // slide tells which of them steers.
        road.Host.InputDevice.Press(new Vector2(50f, 400f));
        road.Host.Frame();
        Assert.Equal(ControllerType.Accelerometer, road.Car.controllerType);
        var x = road.Player.Transform.Position.X;

        road.Host.InputDevice.Tilt = 0f;
        road.Host.Frame();

        Assert.Equal(ControllerType.Touch, road.Car.controllerType);
        Assert.Equal(x - Step(road), road.Player.Transform.Position.X, 4);
    }

    [Fact]
    public void NoSteeringOnceTheRunIsOver()
    {
        var road = RoadWorld.Load(0);
        road.StartRun();
        var player = road.Player;
        road.Run.GameOver();
        var x = player.Transform.Position.X;

        // Both ways of steering are tried in turn, with the tilt back at zero first, since a tilt
        // would keep the touch from being used.
        road.Host.InputDevice.Tilt = 1f;
        road.Host.Run(10);
        road.Host.InputDevice.Tilt = 0f;
        road.Host.InputDevice.Press(new Vector2(50f, 400f));
        road.Host.Run(10);

        Assert.Equal(x, player.Transform.Position.X);
    }

    [Fact]
    public void TheBodyYawsIntoTheSteeringAndStraightensExactlyToZero()
    {
        var road = RoadWorld.Load(0);
        var car = road.Car;
        var perFrame = car.steerRotationSpeed * road.Host.Step;

        // Its first frame (the scene's first) compares the start place with the origin: one frame's yaw toward −x.
        Assert.Equal(1, Clock.Frame);
        Assert.Equal(-perFrame, car.rotation, 4);
        road.Host.Frame();
        Assert.Equal(0f, car.rotation);

        road.StartRun();
        Assert.Equal(0f, car.rotation);
        road.Host.InputDevice.Press(new Vector2(Screen.Width - 10f, 400f));
        // The lean reads the last frame's slide, so it follows the steering by one frame.
        road.Host.Run(3);
        Assert.Equal(2f * perFrame, car.rotation, 3);
        AssertBody(car, 2f * perFrame);

        road.Host.Run(30);
        Assert.Equal(car.maxSteerRotation, car.rotation);
        AssertBody(car, car.maxSteerRotation);

        road.Host.InputDevice.Release();
        road.Host.Run(2);
        Assert.Equal(car.maxSteerRotation - 2f * perFrame, car.rotation, 3);
        road.Host.Run(10);
        Assert.Equal(0f, car.rotation);
        AssertBody(car, 0f);
    }

    private static void AssertBody(CarController car, float yaw)
    {
        var angles = car.body.Transform.LocalEulerAngles;
        Assert.Equal(yaw, Signed(angles.Y), 2);
        // The body rolls by half of its yaw: 10 degrees of yaw come with 5 degrees of roll.
        Assert.Equal(yaw * 0.5f, Signed(angles.Z), 2);
    }

    /// <summary>
    /// Euler angles may read from 0 to 360, so a turn to the left such as 350 comes back as -10,
    /// while 180 stays 180.
    /// </summary>
    private static float Signed(float degrees) => degrees > 180f ? degrees - 360f : degrees;
}
