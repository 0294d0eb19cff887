/*
 * Puts one obstacle at the picture's path or at its temporary name, submits a small image to
 * ScreenshotWrite, waits for the background work and inspects the folder.
 */
using Quillmoss.Tests.State;
using Xunit;
using Quillmoss.Services;
using Quillmoss.Platform.Services;

namespace Quillmoss.Tests.Services;

/// <summary>
/// The results screen's picture, written off the frame into the data folder, meets what a disk holds. What the
/// player keeps in each row: the game goes on, the folder holds no half-written picture, and nothing waits.
/// </summary>
[System.Runtime.Versioning.SupportedOSPlatform("linux")]
public sealed class ScreenshotWriteFaultTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each row, so each has its own folder and no obstacle leaks
    /// into the next.
    /// </summary>
    private readonly string dir = Path.Combine(Path.GetTempPath(), "quillmoss-picture-" + Guid.NewGuid().ToString("N"));

    public ScreenshotWriteFaultTests() => Directory.CreateDirectory(dir);

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [Theory]
    [InlineData("nothing in the way", true)]
    [InlineData("a picture from before", true)]
    [InlineData("a temporary file left by a crash", true)]
    [InlineData("a named pipe at the temporary name", true)]
    [InlineData("a link at the temporary name", true)]
    [InlineData("a folder in the picture's place", false)]
    public async Task A_picture_is_written_whole_or_not_at_all_and_leaves_no_temporary_file(string fault, bool written)
    {
        var picture = Path.Combine(dir, "screenshot.png");
        // Must match the temporary name the write uses, or the obstacles would not be in its way.
        var temp = picture + ".tmp";
        var elsewhere = Path.Combine(dir, "elsewhere.txt");
        // The link row points at this file, so a write that followed the link would change its
        // text.
        File.WriteAllText(elsewhere, "not the game's");
        switch (fault)
        {
            case "a picture from before":
                File.WriteAllBytes(picture, new byte[] { 1, 2, 3 });
                break;
            case "a temporary file left by a crash":
                File.WriteAllBytes(temp, new byte[] { 9, 9 });
                break;
            case "a named pipe at the temporary name":
                // Opening a pipe to write blocks until someone reads it, so a plain open here
                // would hang.
                SpecialFiles.Pipe(temp);
                break;
            case "a link at the temporary name":
                File.CreateSymbolicLink(temp, elsewhere);
                break;
            case "a folder in the picture's place":
                Directory.CreateDirectory(picture);
                break;
        }

        var write = new ScreenshotWrite();
        write.Submit(ScreenPixels.Of(new RgbImage(8, 4)), picture);
        // Flushed on another thread, so a stuck write fails the test after 20 seconds and does not
        // hang it.
        var flushed = Task.Run(BackgroundWork.Flush);

        Assert.True(await Task.WhenAny(flushed, Task.Delay(TimeSpan.FromSeconds(20))) == flushed, "the write waits on " + fault);
        Assert.False(File.Exists(temp) || Directory.Exists(temp), "a temporary file stayed behind");
        Assert.Equal("not the game's", File.ReadAllText(elsewhere));
        if (written)
        {
            // Decoding to 8 by 4 rules out a cut-off file and the three old bytes.
            var (w, h, _) = Desktop.PngReader.Read(File.ReadAllBytes(picture));
            Assert.Equal((8, 4), (w, h));
        }
        else
        {
            Assert.True(Directory.Exists(picture));
        }
    }
}
