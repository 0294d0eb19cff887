using Quillmoss.Desktop;
using Quillmoss.Platform;
using Raylib_cs;
using Xunit;

namespace Quillmoss.Tests.Road;

/// <summary>Runs only when QUILLMOSS_ROAD_SHOTS names a folder and a display is there (e.g. under xvfb-run).</summary>
public sealed class RoadShotFactAttribute : FactAttribute
{
    public RoadShotFactAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("QUILLMOSS_ROAD_SHOTS"))
            || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Skip = "set QUILLMOSS_ROAD_SHOTS to a folder and run with a display to save a picture of each world mid-run";
        }
    }
}

public sealed class RoadScreenshots
{
    private const int DriveFrames = 20 * 60;

    [RoadShotFact]
    public void EachWorldMidRunIsDrawnAsAPicture()
    {
        var folder = Environment.GetEnvironmentVariable("QUILLMOSS_ROAD_SHOTS")!;
        Directory.CreateDirectory(folder);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(1280, 720, "Quillmoss road");
        try
        {
            for (var world = 0; world < WorldTable.Worlds.Length; world++)
            {
                var image = Shoot(world);
                var path = Path.Combine(folder, WorldTable.Worlds[world].sceneName + ".png");
                File.WriteAllBytes(path, PngEncoder.Encode(image));
                Assert.Equal(1280, image.Width);
            }
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    private static RgbImage Shoot(int world)
    {
        var road = RoadWorld.Load(world, seed: 40 + world);
        road.Manager.coinAmount = 100_000;
        using var renderer = new FrameRenderer();
        RgbImage? shot = null;
        var pilot = new Autopilot(road);
        road.StartRun(keepTraffic: true);
        for (var i = 0; i < DriveFrames; i++)
        {
            pilot.Steer();
            road.Host.Frame();
            if (road.Run.reviveMenuPanel.ActivatedSelf)
            {
                road.Host.InputDevice.Release();
                road.Host.Frame();
                road.Host.Click(RoadWorld.ButtonNamed("CoinsButton"));
            }
        }

        // Drawing in software is slow: only the last frames are drawn, the first of them uploads the meshes.
        road.Host.Draw = () =>
        {
            Raylib.BeginDrawing();
            renderer.Draw();
            shot = WindowCapture.Read();
            Raylib.EndDrawing();
        };
        road.Host.Run(2);
        road.Host.Draw = null;
        return shot!;
    }
}
