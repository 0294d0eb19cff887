using Quillmoss.Platform.Services;

namespace Quillmoss.Services;

/// <summary>
/// The results screen's picture, encoded and written on the engine's worker: turning a whole window into RGB and
/// compressing it takes longer than a frame, so the frame only reads the pixels back. A newer picture waiting
/// replaces an older one.
/// </summary>
public sealed class ScreenshotWrite : BackgroundJob
{
    private ScreenPixels? waiting;
    private string waitingPath = "";
    private ScreenPixels? writing;
    private string writingPath = "";

    /// <summary>Hands over <paramref name="image"/>, which the caller must not change afterwards, to be written to <paramref name="path"/>.</summary>
    public void Submit(ScreenPixels image, string path)
    {
        lock (BackgroundWork.Gate)
        {
            waiting = image;
            waitingPath = path;
        }

        Queue();
    }

    protected override void Take()
    {
        writing = waiting;
        writingPath = waitingPath;
        waiting = null;
    }

    protected override void Run()
    {
        var image = writing;
        writing = null;
        if (image == null)
        {
            return;
        }

        try
        {
            ReplacingWrite.Write(writingPath, PngEncoder.Encode(image.ToRgb()));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A full disk or a locked file costs the player one screenshot, never the game.
            Log.Write("Screenshot not saved: " + e.Message);
        }
    }
}
