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

        var temp = writingPath + ReplacingWrite.TempSuffix;
        try
        {
            Write(temp, PngEncoder.Encode(image.ToRgb()));
            File.Move(temp, writingPath, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A full disk or a locked file costs the player one screenshot, never the game, and leaves no half of it.
            Log.Write("Screenshot not saved: " + e.Message);
            Remove(temp);
        }
    }

    // Whatever stands at the temporary name (a file left by a crash, a link, a pipe) is removed, never opened: the
    // picture goes into a file made new.
    private static void Write(string temp, byte[] png)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(temp)!);
        Remove(temp);
        using var file = new FileStream(temp, FileMode.CreateNew, FileAccess.Write);
        file.Write(png);
        file.Flush(flushToDisk: true);
    }

    private static void Remove(string temp)
    {
        try
        {
            File.Delete(temp);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }
}
