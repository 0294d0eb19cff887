using Quillmoss.Platform.Services;

namespace Quillmoss.Services;

/// <summary>
/// The desktop's answer to a share: there is no system share sheet, so the message goes on the clipboard, the
/// picture stays in the data folder where the player can attach it by hand, and a short notice says so.
/// </summary>
public static class ShareService
{
    #pragma warning disable IDE1006 // keeps the name of the property it backs
    private static readonly List<ShareRequest> sent = new();
    #pragma warning restore IDE1006

    /// <summary>Every request this run of the game has handed over, oldest first.</summary>
    public static IReadOnlyList<ShareRequest> Sent => sent;

    public static void Send(ShareRequest request, ShareToast? notice)
    {
        sent.Add(request);
        Log.Write("Share request: \"" + request.Text + "\" with picture \"" + request.PicturePath + "\"");
        Clipboard.SetText(request.Text);
        notice?.Show(ShareScreenShot.DesktopNotice);
    }

    public static void Clear() => sent.Clear();
}
