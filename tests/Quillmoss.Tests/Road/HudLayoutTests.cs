/*
 * Measures the run's HUD cards at several window shapes against the screen's edges, each other and
 * the line where the road meets the sky. The test lets the mission banner come down, reads each
 * card's rectangle in canvas units, and compares it with a horizon that HorizonHeight projects
 * through the main camera.
 */
using System.Numerics;
using Quillmoss.Art;
using Quillmoss.Platform.Controls;
using Quillmoss.Platform.Rendering;
using Quillmoss.Platform.UI;
using Quillmoss.Run;
using Quillmoss.Tests.Run;
using Xunit;

namespace Quillmoss.Tests.Road;

/// <summary>Where the run's HUD sits on the screen shapes players have: on screen, apart, and above the road.</summary>
public sealed class HudLayoutTests
{
    private static readonly string[] Cards =
    {
        "TimeCard", "ProgressCard", "StatsCard", "PauseButton", "NitroCard", "SpeedCard", "MissionHolder", "ScoreCard",
    };

    [Theory]
    [InlineData(960, 720)]
    [InlineData(1280, 720)]
    [InlineData(1680, 720)]
    public void With_the_mission_banner_down_every_card_is_on_screen_apart_from_the_others_and_above_the_horizon(int width, int height)
    {
        // World 2 here and the fog distance in HorizonHeight belong together; change both or the
        // horizon is that of another world.
        var road = RoadWorld.Load(2, seed: 5);
        Screen.Width = width;
        Screen.Height = height;
        road.StartRun();
        // Time for the banner to slide down. The assertion makes sure that it is measured while
        // showing.
        road.Host.RunSeconds(1.2f);
        Assert.True(road.Run.gameMenu.missionHolder.Get<MissionBanner>()!.Showing);

        var screen = Canvas.RootRect();
        var horizon = HorizonHeight(screen.Height);
        var rects = new Rect[Cards.Length];
        for (var i = 0; i < Cards.Length; i++)
        {
            var r = rects[i] = RunScene.Find(Cards[i]).Get<Placement>()!.GetWorldRect();
            Assert.True(r.X >= 0f && r.X + r.Width <= screen.Width && r.Y + r.Height <= screen.Height, $"{Cards[i]} leaves the screen at {width}x{height}");
            // Y is a card's lower edge, counted upwards from the bottom of the canvas, so it must
            // lie above the horizon.
            Assert.True(r.Y > horizon, $"{Cards[i]} reaches down to {r.Y}, over the road that starts at {horizon} at {width}x{height}");
            // Comparing only with earlier cards checks each of the 28 pairs once and no card with
            // itself.
            for (var j = 0; j < i; j++)
            {
                Assert.False(Overlap(r, rects[j]), $"{Cards[i]} covers {Cards[j]} at {width}x{height}");
            }
        }
    }

    // Height in canvas units, from the bottom, at which the road meets the sky: a point on it far down the fog.
    private static float HorizonHeight(float canvasHeight)
    {
        var camera = Camera.Main!;
        var view = Matrix4x4.CreateLookAt(camera.Transform.Position, camera.LookPoint, Vector3.UnitY);
        var projection = Matrix4x4.CreatePerspectiveFieldOfView(camera.fieldOfView * MathF.PI / 180f,
            (float)Screen.Width / Screen.Height, camera.nearClip, camera.farClip);
        var far = new Vector3(camera.Transform.Position.X, 0f, camera.Transform.Position.Z + WorldArt.Look(2).FogEnd);
        var clip = Vector4.Transform(new Vector4(far, 1f), view * projection);
        // Dividing by W gives a height from -1 to 1, which is then scaled to the canvas: 0.2
        // becomes 0.6 of its height.
        return (clip.Y / clip.W + 1f) * 0.5f * canvasHeight;
    }

    /// <summary>
    /// The comparisons are strict, so cards that only share an edge do not overlap.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;
}
