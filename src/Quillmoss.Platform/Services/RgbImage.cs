namespace Quillmoss.Platform.Services;

/// <summary>A 24-bit RGB picture, rows from the top.</summary>
public sealed class RgbImage
{
    public RgbImage(int width, int height, byte[]? pixels = null)
    {
        // A size read from a file could ask for more than an array holds; that is the caller's fault, said as such.
        if (width < 0 || height < 0 || (long)width * height * 3 > Array.MaxLength)
        {
            throw new ArgumentOutOfRangeException(nameof(width), "An RGB image of " + width + " x " + height + " pixels cannot be held.");
        }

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
