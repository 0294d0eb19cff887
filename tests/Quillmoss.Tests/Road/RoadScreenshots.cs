/*
 * Drives through each world with the autopilot and saves the last view as a PNG named after the
 * world's scene. The test opens one window for the whole loop, and Shoot loads a world, plays it
 * for a fixed number of frames and buys a revive whenever the run ends in a crash.
 */
using Quillmoss.Platform.Services;
using Quillmoss.Tables;
using Quillmoss.Tests.Desktop;
using Raylib_cs;
using Xunit;

namespace Quillmoss.Tests.Road;

public sealed class RoadScreenshots
{
    /// <summary>
    /// 1200 passes of the drive loop. A revive runs one frame more within its pass, so crashes
    /// lengthen the drive slightly.
    /// </summary>
    private const int DriveFrames = 20 * 60;

    [ShotFact("QUILLMOSS_ROAD_SHOTS", "a picture of each world mid-run")]
    public void EachWorldMidRunIsDrawnAsAPicture()
    {
        using var window = ShotWindow.Open("QUILLMOSS_ROAD_SHOTS", "Quillmoss road", ConfigFlags.Msaa4xHint);
        var folder = window.Folder;
        for (var world = 0; world < WorldTable.Worlds.Length; world++)
        {
            var image = Shoot(world);
            var path = Path.Combine(folder, WorldTable.Worlds[world].sceneName + ".png");
            File.WriteAllBytes(path, PngEncoder.Encode(image));
            Assert.Equal(1280, image.Width);
        }
    }

    private static RgbImage Shoot(int world)
    {
        var road = RoadWorld.Load(world, seed: 40 + world);
        // Enough coins to pay for the revives, so that a crash does not leave the revive menu in
        // the picture.
        road.Manager.coinAmount = 100_000;
        var pilot = new Autopilot(road);
        road.StartRun(keepTraffic: true);
        for (var i = 0; i < DriveFrames; i++)
        {
            pilot.Steer();
            road.Host.Frame();
            if (road.Run.reviveMenuPanel.ActivatedSelf)
            {
                // The autopilot may still be holding the pointer down. It is released and a frame
                // is run before the click, so the button gets a press of its own.
                road.Host.InputDevice.Release();
                road.Host.Frame();
                road.Host.Click(RoadWorld.ButtonNamed("CoinsButton"));
            }
        }

        return ShotWindow.Picture(road.Host);
    }
}
