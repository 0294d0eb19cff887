using Quillmoss.Platform.Services;
using Raylib_cs;

namespace Quillmoss.Desktop;

/// <summary>Reads the frame just drawn (before it is shown), as the screen holds it: RGBA.</summary>
public static unsafe class WindowCapture
{
    public static ScreenPixels Read()
    {
        // Widgets wait in Raylib's batch until the frame ends; flush them so the capture has them too.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            // Raylib's own format change goes through floats and cost more than the read; the copy is the whole cost here.
            var bytes = new byte[image.Width * image.Height * 4];
            new ReadOnlySpan<byte>(image.Data, bytes.Length).CopyTo(bytes);
            return new ScreenPixels(image.Width, image.Height, bytes, 4);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
