namespace Quillmoss.Platform;

/// <summary>A 24-bit RGB picture, rows from the top.</summary>
public sealed class RgbImage
{
    public RgbImage(int width, int height, byte[]? pixels = null)
    {
        this.width = width;
        this.height = height;
        this.pixels = pixels ?? new byte[width * height * 3];
        if (this.pixels.Length != width * height * 3)
        {
            throw new ArgumentException("An RGB image holds three bytes a pixel.", nameof(pixels));
        }
    }

    public int width { get; }

    public int height { get; }

    public byte[] pixels { get; }
}
