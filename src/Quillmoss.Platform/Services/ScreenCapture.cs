namespace Quillmoss.Platform;

/// <summary>Reads the last drawn frame; the window host supplies the reader, headless answers a blank screen.</summary>
public static class ScreenCapture
{
    public static Func<RgbImage>? Reader { get; set; }

    /// <summary>The whole screen as 24-bit RGB; call after drawing (at the end of the frame).</summary>
    public static RgbImage CaptureRgb24() => Reader?.Invoke() ?? new RgbImage(Screen.Width, Screen.Height);
}
