namespace Quillmoss.Platform.Services;

/// <summary>
/// A frame read back from the screen, rows from the top, in the reader's own layout (RGB or RGBA). Turning it into
/// an <see cref="RgbImage"/> is left to whoever needs one, so a frame that captures pays only for the read.
/// </summary>
public sealed class ScreenPixels
{
    public ScreenPixels(int width, int height, byte[] bytes, int bytesPerPixel)
    {
        if (bytesPerPixel is not (3 or 4) || bytes.Length != width * height * bytesPerPixel)
        {
            throw new ArgumentException("Screen pixels are three or four bytes a pixel.", nameof(bytes));
        }

        Width = width;
        Height = height;
        Bytes = bytes;
        BytesPerPixel = bytesPerPixel;
    }

    public int Width { get; }

    public int Height { get; }

    public byte[] Bytes { get; }

    public int BytesPerPixel { get; }

    public static ScreenPixels Of(RgbImage image) => new(image.Width, image.Height, image.Pixels, 3);

    public RgbImage ToRgb()
    {
        if (BytesPerPixel == 3)
        {
            return new RgbImage(Width, Height, Bytes);
        }

        var rgb = new RgbImage(Width, Height);
        var to = rgb.Pixels;
        for (int from = 0, i = 0; i < to.Length; from += 4, i += 3)
        {
            to[i] = Bytes[from];
            to[i + 1] = Bytes[from + 1];
            to[i + 2] = Bytes[from + 2];
        }

        return rgb;
    }
}
