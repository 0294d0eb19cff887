/*
 * Starts the demo in a real window through WindowRunner, has it save a screenshot after 60 frames,
 * and judges the picture by its pixels. The lamp's exact colour serves as a marker: Find counts
 * its pixels and averages their columns, and LampAt adds the average row for a given render scale.
 * Each run has its own temp folder, deleted even when a check fails.
 */
using Xunit;

namespace Quillmoss.Tests.Desktop;

public sealed class RenderSmokeTests
{
    // The demo's lamp is unlit and unfogged, so its centre keeps this exact colour on screen.
    private static readonly (byte r, byte g, byte b) Lamp = (255, 250, 200);

    [WindowFact]
    public void The_demo_scene_draws_a_real_picture_with_right_on_the_right()
    {
        var dir = Path.Combine(Path.GetTempPath(), "quillmoss-window-" + Guid.NewGuid().ToString("N"));
        var shot = Path.Combine(dir, "demo.png");
        try
        {
            var (code, output) = WindowRunner.RunProgram(WindowRunner.ToolsDll(), TimeSpan.FromSeconds(120), "--demo", "--frames", "60", "--screenshot", shot, "--data-dir", dir);

            Assert.True(code == 0, $"exit {code}: {output}");
            var (w, h, rgb) = PngReader.Read(File.ReadAllBytes(shot));
            Assert.Equal((1280, 720), (w, h));
            Assert.True(DistinctColours(rgb) > 200, "the frame is (nearly) one flat colour");
            // The count is checked before the position, because the mean is 0 when no pixel
            // matches.
            var (count, meanX) = Find(rgb, w, Lamp);
            Assert.True(count > 20, $"the lamp is missing ({count} pixels)");
            // The limit is 768 of 1280, so a mirrored picture, with the lamp left of the middle,
            // fails.
            Assert.True(meanX > w * 0.6f, $"the lamp right of the road shows at x = {meanX} of {w}");
        }
        finally
        {
            if (Directory.Exists(dir))
            {
                Directory.Delete(dir, true);
            }
        }
    }

    [WindowFact]
    public void At_half_scale_the_world_is_stretched_over_the_whole_window_the_right_way_up()
    {
        var full = LampAt("100");
        var half = LampAt("50");

        // Stretching may mix the lamp's rim with what lies behind it, and mixed pixels no longer
        // match the exact colour. An eighth of the full count is therefore enough.
        Assert.True(half.count > full.count / 8, $"the lamp nearly vanished at half scale ({half.count} of {full.count} pixels)");
        // Both pictures are 1280 × 720, so the positions compare directly. A picture upside down
        // would move row y to 719 - y, and one not stretched to the window would shift the lamp as
        // well.
        Assert.True(MathF.Abs(half.x - full.x) < 6f && MathF.Abs(half.y - full.y) < 6f,
            $"the lamp moved from ({full.x}, {full.y}) to ({half.x}, {half.y})");
    }

    // The demo drawn with a render scale setting: where its lamp's exact colour shows.
    private static (int count, float x, float y) LampAt(string scale)
    {
        var dir = Path.Combine(Path.GetTempPath(), "quillmoss-window-" + Guid.NewGuid().ToString("N"));
        var shot = Path.Combine(dir, "demo.png");
        try
        {
            Directory.CreateDirectory(dir);
            // The program finds its settings in the data folder, so the file must be there before
            // it starts.
            File.WriteAllText(Path.Combine(dir, "settings.json"), "{\"renderScale\": \"" + scale + "\"}");
            var (code, output) = WindowRunner.RunProgram(WindowRunner.ToolsDll(), TimeSpan.FromSeconds(120), "--demo", "--frames", "60", "--screenshot", shot, "--data-dir", dir);

            Assert.True(code == 0, $"exit {code}: {output}");
            var (w, h, rgb) = PngReader.Read(File.ReadAllBytes(shot));
            Assert.Equal((1280, 720), (w, h));
            var (count, meanX) = Find(rgb, w, Lamp);
            long sumY = 0;
            for (var i = 0; i < rgb.Length; i += 3)
            {
                if (rgb[i] == Lamp.r && rgb[i + 1] == Lamp.g && rgb[i + 2] == Lamp.b)
                {
                    // Three bytes make a pixel, so i / 3 is its number and dividing by the width
                    // gives its row: byte 3843 is pixel 1281, row 1 at a width of 1280.
                    sumY += i / 3 / w;
                }
            }

            return (count, meanX, count == 0 ? 0f : (float)sumY / count);
        }
        finally
        {
            if (Directory.Exists(dir))
            {
                Directory.Delete(dir, true);
            }
        }
    }

    private static int DistinctColours(byte[] rgb)
    {
        var seen = new HashSet<int>();
        for (var i = 0; i < rgb.Length; i += 3)
        {
            // Packs the three channels into one number, so the set compares whole colours.
            seen.Add(rgb[i] << 16 | rgb[i + 1] << 8 | rgb[i + 2]);
        }

        return seen.Count;
    }

    private static (int count, float meanX) Find(byte[] rgb, int width, (byte r, byte g, byte b) colour)
    {
        var count = 0;
        long sumX = 0;
        for (var i = 0; i < rgb.Length; i += 3)
        {
            if (rgb[i] == colour.r && rgb[i + 1] == colour.g && rgb[i + 2] == colour.b)
            {
                count++;
                // The remainder is the column: pixel 1281 at a width of 1280 is column 1.
                sumX += i / 3 % width;
            }
        }

        return (count, count == 0 ? 0f : (float)sumX / count);
    }
}
