/*
 * Runs the demo scene through HeadlessRun with a fixed frame count and checks the exit code, the
 * data folder and the clock.
 */
using Quillmoss.Desktop;
using Quillmoss.Tools;
using Quillmoss.Platform.Loop;
using Xunit;

namespace Quillmoss.Tests.Desktop;

public sealed class HeadlessRunTests
{
    [Fact]
    public void A_headless_run_makes_its_data_folder_and_runs_the_frames_asked_for()
    {
        var dir = Path.Combine(Path.GetTempPath(), "quillmoss-headless-" + Guid.NewGuid().ToString("N"));
        try
        {
            var options = ToolParser.DemoOptions(new[] { "--headless", "--demo", "--frames", "5", "--window", "640x360", "--data-dir", Path.Combine(dir, "data") });

            // Set after parsing, before Run starts the scene.
            options.StartScene = DemoScene.Start;
            Assert.Equal(0, HeadlessRun.Run(options));

            Assert.True(Directory.Exists(Path.Combine(dir, "data")));
            // Clock is static, so the frame count can still be read once the run has returned.
            Assert.Equal(5, Clock.Frame);
        }
        finally
        {
            // The run's last save may still be on its way; a write landing mid-delete would leave the folder behind.
            Quillmoss.Platform.Services.BackgroundWork.Flush();
            // If the run failed before making the folder, Delete would throw and hide the real
            // failure.
            if (Directory.Exists(dir))
            {
                Directory.Delete(dir, true);
            }
        }
    }
}
