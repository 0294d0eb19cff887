using Quillmoss.Platform.Controls;

namespace Quillmoss.Platform.Services;

/// <summary>Reads the last drawn frame; the window host supplies the reader, headless answers a blank screen.</summary>
public static class ScreenCapture
{
    public static Func<ScreenPixels>? Reader { get; set; }

    /// <summary>The whole screen as read back; call after drawing (at the end of the frame).</summary>
    public static ScreenPixels Capture() => Reader?.Invoke() ?? ScreenPixels.Of(new RgbImage(Screen.Width, Screen.Height));

    /// <summary>The whole screen as 24-bit RGB; call after drawing (at the end of the frame).</summary>
    public static RgbImage CaptureRgb24() => Capture().ToRgb();
}
