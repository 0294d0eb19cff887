using System.Diagnostics;
using System.Globalization;
using Quillmoss.Desktop;
using Quillmoss.Platform.Controls;
using Quillmoss.Platform.Hosting;
using Quillmoss.Platform.Loop;
using Quillmoss.Platform.Objects;
using Quillmoss.Run;
using Quillmoss.State;
using Raylib_cs;

namespace Quillmoss.Bench.Render;

/// <summary>
/// The scene played on instead of held still: each round the game steps and draws a stretch of frames through
/// its renderer (counters changing, labels, particles, and in the run a crash: from three rounds before the end, the
/// bot lets go of the wheel), every frame's calls written down as it is drawn and replayed bare right after it, so the
/// two see the same moment of the machine; a round's ratio is the two loops' summed times. What the held-still
/// scene cannot see (label painting, uploads, a frame waiting on its own textures) shows in this ratio.
/// </summary>
public static class LiveStretch
{
    public static Rounds Measure(FrameRenderer renderer, HeadlessHost host, Settings settings, bool crash, out string what)
    {
        var frames = new List<DrawList>(settings.Frames);
        for (var i = 0; i < settings.Frames; i++)
        {
            frames.Add(new DrawList());
        }

        var rounds = new Rounds(settings.Rounds);
        var scene = Scenes.ActiveScene;
        var bakes = GpuUploads.LabelBakes;
        var startStep = Clock.Frame;
        var crashStep = -1;
        long particles = 0;
        long quads = 0;
        var drawn = 0;
        var note = "";
        host.Draw = renderer.Draw;
        for (var r = 0; r < settings.Rounds; r++)
        {
            if (crash && r >= Math.Max(0, settings.Rounds - 3) && crashStep < 0)
            {
                // No hand on the wheel, and a car set in the lane just ahead, as the spawner would set one (again
                // each round until one is hit: traffic changes lanes).
                Input.Device = host.InputDevice;
                PlaceTrafficAhead(12f);
            }

            long gameTicks = 0;
            long bareTicks = 0;
            var done = 0;
            using (var bare = new BareReplay(frames))
            {
                for (var i = 0; i < frames.Count; i++)
                {
                    var start = Stopwatch.GetTimestamp();
                    Raylib.BeginDrawing();
                    frames[i].Clear();
                    Submit.Recording = frames[i];
                    host.Frame();
                    Submit.Recording = null;
                    Raylib.EndDrawing();
                    var drawnAt = Stopwatch.GetTimestamp();
                    if (!ReferenceEquals(scene, Scenes.ActiveScene))
                    {
                        // The scene switch's own frame is no frame of the stretch.
                        note = string.Create(CultureInfo.InvariantCulture, $"; left the scene in round {r + 1}, stopped there");
                        break;
                    }

                    bare.Draw(frames[i]);
                    gameTicks += drawnAt - start;
                    bareTicks += Stopwatch.GetTimestamp() - drawnAt;
                    done++;
                    if (crashStep < 0 && GameManager.instance is { gameOver: true })
                    {
                        crashStep = Clock.Frame;
                    }
                }
            }

            if (done > 0)
            {
                rounds.Add(done * (double)Stopwatch.Frequency / gameTicks, done * (double)Stopwatch.Frequency / bareTicks);
            }

            for (var i = 0; i < done; i++)
            {
                particles += frames[i].CountOf(DrawOp.Billboard);
                quads += frames[i].CountOf(DrawOp.Texture);
            }

            drawn += done;
            if (note.Length > 0)
            {
                break;
            }
        }

        host.Draw = null;
        var n = Math.Max(1, drawn);
        what = string.Create(CultureInfo.InvariantCulture,
            $"steps {startStep}-{Clock.Frame}, {GpuUploads.LabelBakes - bakes} label pictures painted, {(double)quads / n:0.0} quads and {(double)particles / n:0.0} particles a frame, crash {(crashStep >= 0 ? "at step " + crashStep.ToString(CultureInfo.InvariantCulture) : "none")}{note}");
        return rounds;
    }

    private static void PlaceTrafficAhead(float distance)
    {
        var player = SceneObject.FindByTag(GameUIManager.PlayerTag);
        var car = TrafficCarSpawner.instance?.Get<CarPooling>()?.GetCarPooledObject("Traffic0");
        if (player == null || car == null)
        {
            return;
        }

        car.Transform.Position = player.Transform.Position + new System.Numerics.Vector3(0f, 0f, distance);
        car.Transform.Rotation = System.Numerics.Quaternion.Identity;
        car.SetActivated(true);
        car.Get<MoveObject>()?.DefaultSettings(true);
        car.Get<EnemyCars>()?.ResetSettings();
    }
}
