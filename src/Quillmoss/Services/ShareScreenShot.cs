using System.Collections;
using Quillmoss.Platform.Loop;
using Quillmoss.Platform.Objects;
using Quillmoss.Platform.Services;
using Quillmoss.State;

namespace Quillmoss.Services;

/// <summary>Saves a screenshot to the data folder and hands the last run's distance to the desktop's share service.</summary>
public sealed class ShareScreenShot : Behaviour
{
    public const string FileName = "screenshot.png";
    public const string DesktopNotice = "Score copied to the clipboard";

    public static ShareScreenShot? instance;

    // One for the process: a picture still being written when the scene changes still reaches the disk.
    private static readonly ScreenshotWrite Writes = new();

    public bool isProcessing;
    #pragma warning disable IDE1006 // the game's design gives this name
    public string AndroidUrl = "";
    #pragma warning restore IDE1006
    public string gameName = "Your game name";
    public string shareScore = "";
    public string? destination;

    /// <summary>The on-screen line that says what a share did on the desktop; absent in bare fixtures.</summary>
    public ShareToast? toast;

    protected override void OnCreated()
    {
        KeptAlive.Claim(ref instance, this);
    }

    public void TakeScreenshot()
    {
        if (!isProcessing)
        {
            RunSequence(ShareScreenshot());
        }
    }

    private IEnumerator ShareScreenshot()
    {
        isProcessing = true;
        yield return WaitFrameEnd.Instance;
        destination = Path.Combine(PersistentData.Path, FileName);
        Writes.Submit(ScreenCapture.Capture(), destination);
        isProcessing = false;
    }

    public string ShareText() => "Bet my Score " + shareScore + " in " + gameName + ". Download:- " + AndroidUrl;

    public void ShareMethod()
    {
        shareScore = (GameManager.instance?.lastDistance ?? 0).ToString(System.Globalization.CultureInfo.InvariantCulture);
        // The stream always points at the newest capture; before any, the picture path is empty.
        var request = new ShareRequest(destination ?? "", "text/plain", ShareText(), "SUBJECT", "Share your new score");
        ShareService.Send(request, toast);
    }
}
