using Quillmoss.Platform;
using Xunit;

namespace Quillmoss.Tests.Shop;

public sealed class ShareScreenShotTests
{
    private static string[] Calls()
    {
        var calls = AndroidBridge.Calls;
        var lines = new string[calls.Count];
        for (var i = 0; i < calls.Count; i++)
        {
            lines[i] = calls[i].className + "." + calls[i].method + "(" + string.Join(", ", calls[i].arguments) + ")";
        }

        return lines;
    }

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
        Assert.Contains("android.content.Intent.putExtra(EXTRA_TEXT, " + expected + ")", Calls());
    }

    [Fact]
    public void TheShareRequestAttachesTheLatestCaptureThroughTheAndroidBridge()
    {
        var host = ShopFixture.Menu();
        var share = ShareScreenShot.instance!;
        ShopFixture.Manager().lastDistance = 321;
        share.TakeScreenshot();
        host.Frame();
        AndroidBridge.Clear();

        share.ShareMethod();

        var text = "Bet my Score 321 in " + ServiceHooksSetup.GameName + ". Download:- " + ServiceHooksSetup.StoreLink;
        Assert.Equal(
            new[]
            {
                "android.content.Intent.<init>()",
                "android.content.Intent.get ACTION_SEND()",
                "android.content.Intent.setAction(ACTION_SEND)",
                "android.net.Uri.parse(" + Path.Combine(PersistentData.Path, "screenshot.png") + ")",
                "android.content.Intent.get EXTRA_STREAM()",
                "android.content.Intent.putExtra(EXTRA_STREAM, android.net.Uri#parse)",
                "android.content.Intent.setType(text/plain)",
                "android.content.Intent.get EXTRA_TEXT()",
                "android.content.Intent.putExtra(EXTRA_TEXT, " + text + ")",
                "android.content.Intent.get EXTRA_SUBJECT()",
                "android.content.Intent.putExtra(EXTRA_SUBJECT, SUBJECT)",
                "android.content.Intent.createChooser(android.content.Intent, Share your new score)",
                "com.quillmoss.UnityPlayerActivity.startActivity(android.content.Intent#createChooser)",
            },
            Calls());
        Assert.True(Log.Contains("Android request: share \"" + text + "\""));
    }

    [Fact]
    public void AShareBeforeAnyCaptureAttachesAnEmptyPath()
    {
        ShopFixture.Menu();
        ShareScreenShot.instance!.ShareMethod();
        Assert.Contains("android.net.Uri.parse()", Calls());
    }

    [Fact]
    public void InTheEditorSharingChangesNothing()
    {
        ShopFixture.Menu();
        AppControl.isEditor = true;
        try
        {
            ShopFixture.Manager().lastDistance = 77;
            ShareScreenShot.instance!.ShareMethod();

            Assert.Equal("", ShareScreenShot.instance.shareScore);
            Assert.Empty(AndroidBridge.Calls);
            Assert.Null(Clipboard.LastText);
            Assert.False(ShareScreenShot.instance.toast!.IsShowing);
        }
        finally
        {
            AppControl.isEditor = false;
        }
    }

    [Fact]
    public void OnTheDesktopAShortNoticeSaysTheTextIsOnTheClipboardAndFades()
    {
        var host = ShopFixture.Menu();
        var written = new List<string>();
        Clipboard.Writer = written.Add;
        var toast = ShareScreenShot.instance!.toast!;

        ShareScreenShot.instance.ShareMethod();
        Assert.True(toast.IsShowing);
        Assert.Equal(ShareScreenShot.DesktopNotice, toast.label.text);
        Assert.Single(written);

        host.RunSeconds(1f);
        Assert.True(toast.IsShowing);
        host.RunSeconds(1.2f);
        Assert.False(toast.IsShowing);
    }

    [Fact]
    public void TwoCapturesLeaveOneFileHoldingTheLatest()
    {
        var host = ShopFixture.Menu();
        var shade = (byte)10;
        var reads = 0;
        ScreenCapture.Reader = () =>
        {
            reads++;
            var image = new RgbImage(8, 4);
            Array.Fill(image.pixels, shade);
            return image;
        };
        var share = ShareScreenShot.instance!;

        share.TakeScreenshot();
        share.TakeScreenshot();
        Assert.True(share.isProcessing);
        host.Frame();
        Assert.False(share.isProcessing);
        shade = 200;
        share.TakeScreenshot();
        host.Frame();

        Assert.Equal(2, reads);
        Assert.Equal(new[] { "screenshot.png" }, Directory.GetFiles(PersistentData.Path, "screenshot*").Select(Path.GetFileName));
        var latest = new RgbImage(8, 4);
        Array.Fill(latest.pixels, (byte)200);
        Assert.Equal(PngEncoder.Encode(latest), File.ReadAllBytes(share.destination!));
    }

    [Fact]
    public void AFolderThatCannotBeWrittenCostsOnlyThatScreenshot()
    {
        var host = ShopFixture.Menu();
        var blocked = Path.Combine(PersistentData.Path, "blocked");
        File.WriteAllText(blocked, "a file where the folder should be");
        PersistentData.Path = blocked;
        var share = ShareScreenShot.instance!;

        share.TakeScreenshot();
        host.Frame();

        Assert.False(share.isProcessing);
        Assert.StartsWith("Screenshot not saved", Log.Lines[^1]);
        PersistentData.Path = Path.GetDirectoryName(blocked)!;
        share.TakeScreenshot();
        host.Frame();
        Assert.True(File.Exists(Path.Combine(PersistentData.Path, "screenshot.png")));
    }

    [Fact]
    public void TheResultsScreenCapturesItselfAndItsShareButtonSendsTheRunsDistance()
    {
        var host = ShopFixture.Menu();
        var game = ShopFixture.Manager();
        game.gameOver = true;
        game.currentDistance = 1234.4f;
        game.lastDistance = 1234;
        host.Load(MenuScene.Name);
        ShopFixture.Settle(host);
        host.RunSeconds(2f);
        var shot = Path.Combine(PersistentData.Path, "screenshot.png");
        Assert.True(File.Exists(shot));
        AndroidBridge.Clear();

        ShopFixture.Click(host, "ShareBtn");

        Assert.Equal("1234", ShareScreenShot.instance!.shareScore);
        Assert.Contains("android.net.Uri.parse(" + shot + ")", Calls());
        Assert.StartsWith("Bet my Score 1234 in ", Clipboard.LastText);
    }
}
