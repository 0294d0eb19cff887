using Quillmoss.Platform;
using Raylib_cs;
using RL = Raylib_cs;

namespace Quillmoss.Desktop;

/// <summary>Reads the frame just drawn (before it is shown) into a 24-bit RGB image.</summary>
public static unsafe class WindowCapture
{
    public static RgbImage Read()
    {
        // Widgets wait in Raylib's batch until the frame ends; flush them so the capture has them too.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
            var rgb = new RgbImage(image.Width, image.Height);
            new ReadOnlySpan<byte>(image.Data, rgb.Pixels.Length).CopyTo(rgb.Pixels);
            return rgb;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
