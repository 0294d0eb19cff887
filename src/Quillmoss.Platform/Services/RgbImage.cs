namespace Quillmoss.Platform.Services;

/// <summary>A 24-bit RGB picture, rows from the top.</summary>
public sealed class RgbImage
{
    public RgbImage(int width, int height, byte[]? pixels = null)
    {
        this.Width = width;
        this.Height = height;
        this.Pixels = pixels ?? new byte[width * height * 3];
        if (this.Pixels.Length != width * height * 3)
        {
            throw new ArgumentException("An RGB image holds three bytes a pixel.", nameof(pixels));
        }
    }

    public int Width { get; }

    public int Height { get; }

    public byte[] Pixels { get; }
}
