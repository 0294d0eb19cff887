namespace Quillmoss.Platform.Controls;

/// <summary>The drawing surface's size in pixels; the window host keeps it current, headless keeps 1280 × 720.</summary>
public static class Screen
{
    public static int Width { get; set; } = 1280;

    public static int Height { get; set; } = 720;
}
