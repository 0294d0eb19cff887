/*
 * Follows a screenshot from request to file and a share from button to clipboard and share
 * service. TakeScreenshot only asks for a capture; the next frame reads the pixels through
 * ScreenCapture.Reader, and a background job encodes and writes the picture. Tests therefore run a
 * frame and then BackgroundWork.Flush before they look at the file. ShareMethod builds its text
 * from the manager's last distance and records a request in ShareService.Sent, which is cleared at
 * boot and again where a test needs to count from zero.
 */
using Quillmoss.Builders;
using Quillmoss.Platform.Services;
using Quillmoss.Services;
using Xunit;

namespace Quillmoss.Tests.Shop;

public sealed class ShareScreenShotTests
{
    [Theory]
    [InlineData(500, "Bet my Score 500 in Your game name. Download:- ")]
    [InlineData(0, "Bet my Score 0 in Your game name. Download:- ")]
    public void TheShareTextCarriesTheLastDistance(int distance, string expected)
    {
        ShopFixture.Menu();
        var share = ShareScreenShot.instance!;
        share.gameName = "Your game name";
        share.AndroidUrl = "";
        ShopFixture.Manager().lastDistance = distance;

        share.ShareMethod();

        Assert.Equal(distance.ToString(System.Globalization.CultureInfo.InvariantCulture), share.shareScore);
        Assert.Equal(expected, Clipboard.LastText);
        // Assert.Single also fails if one call sends the request twice.
        Assert.Equal(expected, Assert.Single(ShareService.Sent).Text);
    }

    [Fact]
    public void TheShareRequestAttachesTheLatestCaptureAndNamesItsParts()
    {
        var host = ShopFixture.Menu();
        var share = ShareScreenShot.instance!;
        ShopFixture.Manager().lastDistance = 321;
        share.TakeScreenshot();
        // The order matters: the frame takes the picture and queues the writing, and the flush
        // waits for that job. Flushing first would find nothing to wait for.
        host.Frame();
        BackgroundWork.Flush();
        ShareService.Clear();

        share.ShareMethod();

        var text = "Bet my Score 321 in " + ServiceHooksSetup.GameName + ". Download:- " + ServiceHooksSetup.StoreLink;
        var picture = Path.Combine(PersistentData.Path, "screenshot.png");
        Assert.Equal(new ShareRequest(picture, "text/plain", text, "SUBJECT", "Share your new score"), Assert.Single(ShareService.Sent));
        Assert.True(File.Exists(picture));
        Assert.True(Log.Contains("Share request: \"" + text + "\" with picture \"" + picture + "\""));
    }

    /// <summary>
    /// Sharing does not wait for a capture; the request goes out even when no picture was ever
    /// taken.
    /// </summary>
    [Fact]
    public void AShareBeforeAnyCaptureAttachesAnEmptyPath()
    {
        ShopFixture.Menu();
        ShareScreenShot.instance!.ShareMethod();
        Assert.Equal("", Assert.Single(ShareService.Sent).PicturePath);
    }

    [Fact]
    public void OnTheDesktopAShortNoticeSaysTheTextIsOnTheClipboardAndFades()
    {
        var host = ShopFixture.Menu();
        var written = new List<string>();
        // Collects what would go to the system clipboard, so the test can count the writes.
        Clipboard.Writer = written.Add;
        var toast = ShareScreenShot.instance!.toast!;

        ShareScreenShot.instance.ShareMethod();
        Assert.True(toast.IsShowing);
        Assert.Equal(ShareScreenShot.DesktopNotice, toast.label.text);
        Assert.Single(written);

        // The notice is still up after one second and gone by 2.2 seconds, which leaves room for
        // its fade.
        host.RunSeconds(1f);
        Assert.True(toast.IsShowing);
        host.RunSeconds(1.2f);
        Assert.False(toast.IsShowing);
    }

    [Fact]
    public void TwoCapturesLeaveOneFileHoldingTheLatest()
    {
        var host = ShopFixture.Menu();
        // The reader below captures this variable, not its value, so setting it to 200 later
        // changes what the next capture sees.
        var shade = (byte)10;
        var reads = 0;
        ScreenCapture.Reader = () =>
        {
            reads++;
            var image = new RgbImage(8, 4);
            Array.Fill(image.Pixels, shade);
            return ScreenPixels.Of(image);
        };
        var share = ShareScreenShot.instance!;

        share.TakeScreenshot();
        // A request made while another is pending is dropped: three calls in this test lead to two
        // reads.
        share.TakeScreenshot();
        Assert.True(share.isProcessing);
        host.Frame();
        Assert.False(share.isProcessing);
        shade = 200;
        share.TakeScreenshot();
        host.Frame();
        BackgroundWork.Flush();

        Assert.Equal(2, reads);
        // The pattern would also match a numbered or temporary copy with the same beginning, so
        // this proves that the second capture replaced the first.
        Assert.Equal(new[] { "screenshot.png" }, Directory.GetFiles(PersistentData.Path, "screenshot*").Select(Path.GetFileName));
        var latest = new RgbImage(8, 4);
        Array.Fill(latest.Pixels, (byte)200);
        Assert.Equal(PngEncoder.Encode(latest), File.ReadAllBytes(share.destination!));
    }

    [Fact]
    public void TheFrameOnlyReadsThePictureAndTheWorkerWritesIt()
    {
        var host = ShopFixture.Menu();
        var picture = Path.Combine(PersistentData.Path, "screenshot.png");
        // Disposal opens the gate even when an assertion fails, so the worker is not left blocked
        // for later tests.
        using var busy = new BlockingJob();
        // Must be queued before the capture, so that the worker is already occupied when the
        // picture arrives.
        busy.Start();

        ShareScreenShot.instance!.TakeScreenshot();
        host.Frame();

        // The worker is still held by the job before it, yet the frame has finished and the capture is handed over.
        Assert.False(ShareScreenShot.instance.isProcessing);
        Assert.False(File.Exists(picture));
        busy.Release();
        BackgroundWork.Flush();
        Assert.True(File.Exists(picture));
    }

    /// <summary>
    /// Occupies the background worker until the gate opens, which holds back the jobs queued after
    /// it.
    /// </summary>
    private sealed class BlockingJob : BackgroundJob, IDisposable
    {
        private readonly ManualResetEventSlim gate = new();

        public void Start() => Queue();

        public void Release() => gate.Set();

        /// <summary>
        /// The gate is opened and the queue flushed before the event is disposed, since Run may
        /// still be waiting on it. Opening it again after Release does no harm.
        /// </summary>
        public void Dispose()
        {
            gate.Set();
            BackgroundWork.Flush();
            gate.Dispose();
        }

        protected override void Run() => gate.Wait();
    }

    /// <summary>
    /// The two alpha values differ, 255 and 128, yet the colours must come through unchanged: 1, 2,
    /// 3 and 4, 5, 6.
    /// </summary>
    [Fact]
    public void AWindowsFourBytePixelsArriveInTheFileWithoutTheirAlpha()
    {
        var host = ShopFixture.Menu();
        // Two pixels as the window reads them back, each with an alpha byte the picture must drop.
        ScreenCapture.Reader = () => new ScreenPixels(2, 1, new byte[] { 1, 2, 3, 255, 4, 5, 6, 128 }, 4);
        var share = ShareScreenShot.instance!;

        share.TakeScreenshot();
        host.Frame();
        BackgroundWork.Flush();

        var expected = new RgbImage(2, 1, new byte[] { 1, 2, 3, 4, 5, 6 });
        Assert.Equal(PngEncoder.Encode(expected), File.ReadAllBytes(share.destination!));
    }

    [Fact]
    public void AFolderThatCannotBeWrittenCostsOnlyThatScreenshot()
    {
        var host = ShopFixture.Menu();
        // A plain file takes the place of the data folder, so writing a picture beneath it fails
        // whatever the user's permissions are.
        var blocked = Path.Combine(PersistentData.Path, "blocked");
        File.WriteAllText(blocked, "a file where the folder should be");
        PersistentData.Path = blocked;
        var share = ShareScreenShot.instance!;

        share.TakeScreenshot();
        host.Frame();
        BackgroundWork.Flush();

        // The failure must neither leave the capture marked as pending nor escape from the worker;
        // it shows up as the last log line.
        Assert.False(share.isProcessing);
        Assert.StartsWith("Screenshot not saved", Log.Lines[^1]);
        // Points back to the real folder and uses the same share object, to show that one failed
        // write does not stop later captures.
        PersistentData.Path = Path.GetDirectoryName(blocked)!;
        share.TakeScreenshot();
        host.Frame();
        BackgroundWork.Flush();
        Assert.True(File.Exists(Path.Combine(PersistentData.Path, "screenshot.png")));
    }

    [Fact]
    public void TheResultsScreenCapturesItselfAndItsShareButtonSendsTheRunsDistance()
    {
        var host = ShopFixture.Menu();
        var game = ShopFixture.Manager();
        // Loading the menu with the game marked as over brings up the results screen, which takes
        // the capture without any call from the test.
        game.gameOver = true;
        game.currentDistance = 1234.4f;
        game.lastDistance = 1234;
        host.Load(MenuScene.Name);
        ShopFixture.Settle(host);
        // Gives the results screen time to take its picture before the flush waits for the file.
        host.RunSeconds(2f);
        BackgroundWork.Flush();
        var shot = Path.Combine(PersistentData.Path, "screenshot.png");
        Assert.True(File.Exists(shot));
        // Empties the list so that the single request found below can only come from the button.
        ShareService.Clear();

        ShopFixture.Click(host, "ShareBtn");

        Assert.Equal("1234", ShareScreenShot.instance!.shareScore);
        Assert.Equal(shot, Assert.Single(ShareService.Sent).PicturePath);
        Assert.StartsWith("Bet my Score 1234 in ", Clipboard.LastText);
    }
}
