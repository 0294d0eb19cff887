/*
 * Saves a picture of a signalling car in each of two worlds for a person to look at. The road runs
 * headless until the left lamps are lit, then the same scene is drawn in the shot window and
 * written as a PNG named after the world's scene. The assertions guard only the moment of the
 * shot, not what the picture shows.
 */
using System.Numerics;
using Quillmoss.Platform.Services;
using Quillmoss.Run;
using Quillmoss.Tables;
using Quillmoss.Tests.Desktop;
using Quillmoss.Tests.Road;
using Raylib_cs;
using Xunit;

namespace Quillmoss.Tests.Drive;

public sealed class IndicatorScreenshots
{
    [ShotFact("QUILLMOSS_INDICATOR_SHOTS", "a car signalling on the road ahead, by day and by night")]
    public void A_signalling_car_is_drawn_with_its_lamps_lit()
    {
        using var window = ShotWindow.Open("QUILLMOSS_INDICATOR_SHOTS", "Quillmoss indicator", ConfigFlags.Msaa4xHint);
        foreach (var world in new[] { 0, 2 })
        {
            var road = RoadWorld.Load(world, seed: 3);
            road.StartRun();
            road.Spawner.Enabled = false;
            var car = road.PlaceCar(new Vector3(RoadTuning.Lanes[2], 0f, 60f));
            var changer = car.Get<LaneChanger>()!;
            changer.Plan(2, true, -1);
            // Until it signals, with its lamps in the lit half of a blink.
            Assert.True(road.Host.RunUntil(() => changer.leftLamps!.ActivatedSelf, 300), "the car never signalled");
            // Brought near enough for its lamps to be read in the picture; it goes on signalling.
            car.Transform.Position = car.Transform.Position with { Z = 16f };
            // This frame may fall in the dark half of a blink, so the wait below gives the lamps
            // up to 60 frames to light again.
            road.Host.Frame();
            Assert.True(road.Host.RunUntil(() => changer.leftLamps!.ActivatedSelf, 60), "the lamps went out");
            var image = ShotWindow.Picture(road.Host);
            File.WriteAllBytes(Path.Combine(window.Folder, WorldTable.Worlds[world].sceneName + "-indicator.png"), PngEncoder.Encode(image));
        }
    }
}
