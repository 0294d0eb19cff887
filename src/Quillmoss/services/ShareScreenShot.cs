using System.Collections;
using Quillmoss.Platform;

namespace Quillmoss;

/// <summary>Saves a screenshot to the data folder and shares the last run's distance through Android's share chooser.</summary>
public sealed class ShareScreenShot : Behaviour
{
    public const string FileName = "screenshot.png";
    public const string DesktopNotice = "Score copied to the clipboard";

    public static ShareScreenShot? instance;

    public bool isProcessing;
    public string AndroidUrl = "";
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
        try
        {
            var png = PngEncoder.Encode(ScreenCapture.CaptureRgb24());
            destination = Path.Combine(PersistentData.Path, FileName);
            ReplacingWrite.Write(destination, png);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A full disk or a locked file costs the player one screenshot, never the game.
            Log.Write("Screenshot not saved: " + e.Message);
        }
        finally
        {
            isProcessing = false;
        }
    }

    public string ShareText() => "Bet my Score " + shareScore + " in " + gameName + ". Download:- " + AndroidUrl;

    public void ShareMethod()
    {
        if (AppControl.isEditor)
        {
            return;
        }

        shareScore = (GameManager.instance?.lastDistance ?? 0).ToString(System.Globalization.CultureInfo.InvariantCulture);
        var text = ShareText();
        SendShareIntent(text);
        AndroidBridge.LogRequest("share \"" + text + "\"");
        // No share chooser on the desktop: the player gets the text to paste wherever they like.
        Clipboard.SetText(text);
        toast?.Show(DesktopNotice);
    }

    private void SendShareIntent(string text)
    {
        var intentClass = AndroidJavaObject.Class("android.content.Intent");
        var intent = new AndroidJavaObject("android.content.Intent");
        intent.Call("setAction", intentClass.GetStatic("ACTION_SEND"));
        var uriClass = AndroidJavaObject.Class("android.net.Uri");
        var uri = uriClass.CallStatic("parse", destination ?? "");
        intent.Call("putExtra", intentClass.GetStatic("EXTRA_STREAM"), uri);
        intent.Call("setType", "text/plain");
        intent.Call("putExtra", intentClass.GetStatic("EXTRA_TEXT"), text);
        intent.Call("putExtra", intentClass.GetStatic("EXTRA_SUBJECT"), "SUBJECT");
        var chooser = intentClass.CallStatic("createChooser", intent, "Share your new score");
        AndroidBridge.CurrentActivity.Call("startActivity", chooser);
    }
}
