using Quillmoss.Desktop;
using Quillmoss.Platform.Loop;
using Quillmoss.Platform.Services;
using Xunit;

namespace Quillmoss.Tests.Desktop;

public sealed class HeadlessRunTests
{
    [Fact]
    public void A_headless_run_makes_its_data_folder_and_saves_a_blank_screen_sized_screenshot()
    {
        var dir = Path.Combine(Path.GetTempPath(), "quillmoss-headless-" + Guid.NewGuid().ToString("N"));
        var shot = Path.Combine(dir, "shots", "last.png");
        try
        {
            var options = OptionParser.Parse(new[] { "--headless", "--demo", "--frames", "5", "--window", "640x360", "--data-dir", Path.Combine(dir, "data"), "--screenshot", shot });

            Assert.Equal(0, HeadlessRun.Run(options));

            Assert.True(Directory.Exists(Path.Combine(dir, "data")));
            var (w, h, rgb) = PngReader.Read(File.ReadAllBytes(shot));
            Assert.Equal((640, 360), (w, h));
            Assert.All(rgb, b => Assert.Equal(0, b));
            Assert.Equal(5, Quillmoss.Platform.Loop.Clock.Frame);
        }
        finally
        {
            // The run's last save may still be on its way; a write landing mid-delete would leave the folder behind.
            Quillmoss.Platform.Services.BackgroundWork.Flush();
            if (Directory.Exists(dir))
            {
                Directory.Delete(dir, true);
            }
        }
    }
}
