/*
 * Drives the game with Autopilot and writes a PNG of each chosen moment for a person to look at;
 * the only thing asserted about a picture is its width. For each one, Shoot loads a world, drives
 * it for a while, has Prepare stage the moment and takes the picture from the window, and Save
 * writes it to the folder. The window's size must be set before Shoot, which copies it into the
 * shared Screen values.
 */
using System.Numerics;
using Quillmoss.Platform.Controls;
using Quillmoss.Platform.Services;
using Quillmoss.Tables;
using Quillmoss.Tests.Desktop;
using Raylib_cs;
using Xunit;

namespace Quillmoss.Tests.Road;

/// <summary>
/// Pictures of the moments the run's feel is about, drawn through the window's renderer: each world mid-run, the
/// nitro, the truck, a crash mid-tumble, at three window shapes.
/// </summary>
public sealed class FeelScreenshots
{
    /// <summary>
    /// Twelve seconds at 60 frames a second, 720 frames.
    /// </summary>
    private const int DriveFrames = 12 * 60;

    [ShotFact("QUILLMOSS_FEEL_SHOTS", "pictures of a run's moments")]
    public void The_moments_of_a_run_are_drawn_as_pictures()
    {
        using var window = ShotWindow.Open("QUILLMOSS_FEEL_SHOTS", "Quillmoss feel", ConfigFlags.Msaa4xHint | ConfigFlags.ResizableWindow);
        var folder = window.Folder;
        for (var world = 0; world < WorldTable.Worlds.Length; world++)
        {
            Save(folder, WorldTable.Worlds[world].sceneName, Shoot(world, Moment.Drive));
        }

        for (var car = 0; car < CarTable.Cars.Length; car++)
        {
            // The cars take the worlds in turn: with four worlds, car 5 is shown in world 1.
            Save(folder, "car-" + CarTable.Cars[car].carName, Shoot(car % WorldTable.Worlds.Length, Moment.Look, car));
        }

        Save(folder, "nitro", Shoot(0, Moment.Nitro));
        Save(folder, "truck", Shoot(1, Moment.Truck));
        Save(folder, "crash", Shoot(0, Moment.Crash));
        Save(folder, "crash-night", Shoot(2, Moment.Crash));
        Save(folder, "close-call", Shoot(0, Moment.CloseCall));
        Raylib.SetWindowSize(960, 720);
        Save(folder, "wide-4x3", Shoot(2, Moment.Drive));
        Raylib.SetWindowSize(1680, 720);
        Save(folder, "wide-21x9", Shoot(3, Moment.Drive));
    }

    private enum Moment
    {
        Drive,
        Nitro,
        Truck,
        Crash,
        CloseCall,
        Look,
    }

    private static void Save(string folder, string name, RgbImage image)
    {
        // A picture of another width than the window would mean that it was drawn at an outdated
        // size.
        Assert.Equal(Raylib.GetScreenWidth(), image.Width);
        File.WriteAllBytes(Path.Combine(folder, name + ".png"), PngEncoder.Encode(image));
    }

    private static RgbImage Shoot(int world, Moment moment, int car = -1)
    {
        // An explicit car wins. Otherwise the car has the world's index, except that a crash in
        // world 0 uses car 4; the crash in world 2 therefore shows car 2.
        var chosen = car >= 0 ? car : world == 0 && moment == Moment.Crash ? 4 : world;
        var road = RoadWorld.Load(world, seed: 60 + world, selectedCar: chosen);
        // Coins to pay for the revives that the drive below may need.
        road.Manager.coinAmount = 100_000;
        // A new host starts at 1280 x 720; the HUD lays itself out for the window's real shape.
        Screen.Width = Raylib.GetScreenWidth();
        Screen.Height = Raylib.GetScreenHeight();
        var pilot = new Autopilot(road);
        road.StartRun(keepTraffic: true);
        var frames = moment switch
        {
            Moment.Drive => DriveFrames,
            Moment.Look => 90,
            _ => 4 * 60,
        };
        for (var i = 0; i < frames; i++)
        {
            pilot.Steer();
            road.Host.Frame();
            // A crash on the way must not end the drive. The pointer is let go for a frame first,
            // so that the click on the coin button counts as a new press.
            if (road.Run.reviveMenuPanel.ActivatedSelf)
            {
                road.Host.InputDevice.Release();
                road.Host.Frame();
                road.Host.Click(RoadWorld.ButtonNamed("CoinsButton"));
            }
        }

        Prepare(road, moment);
        return ShotWindow.Picture(road.Host);
    }

    private static void Prepare(RoadWorld road, Moment moment)
    {
        // Drive and Look have no case: their picture shows the road just as the autopilot left it.
        switch (moment)
        {
            case Moment.Nitro:
                road.Run.UpdateBolt(RunTuning.BoltsForNitro);
                road.Host.Run(40);
                break;
            case Moment.Truck:
                // No truck is picked up here, so the run's mode and the car's model are both
                // switched by hand.
                road.Run.SpecialVehicleActivated();
                road.Car.SpecialVehicleActive();
                road.Host.Run(30);
                break;
            case Moment.Crash:
                road.Host.InputDevice.Release();
                // Clearing the road leaves the car placed next as the one to hit, and its 0.8
                // offset makes the blow off-centre.
                road.ClearRoad();
                var car = road.Player.Transform.Position;
                road.PlaceCar(car + new Vector3(0.8f, 0f, 3f));
                road.Host.Run(34);
                break;
            case Moment.CloseCall:
                road.Host.InputDevice.Release();
                road.ClearRoad();
                var at = road.Player.Transform.Position;
                // The pass is on the side towards the middle of the road: from X 2.15 the other
                // car is placed at -0.85.
                var lane = at.X > 0f ? -1f : 1f;
                road.PlaceCar(at + new Vector3(lane * 3f, 0f, 12f));
                road.Host.RunUntil(() => road.Run.CloseCalls > 0, 300);
                road.Host.Run(20);
                break;
        }
    }
}
