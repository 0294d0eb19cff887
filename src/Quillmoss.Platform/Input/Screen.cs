namespace Quillmoss.Platform;

/// <summary>The drawing surface's size in pixels; the window host keeps it current, headless keeps 1280 × 720.</summary>
public static class Screen
{
    public static int width { get; set; } = 1280;

    public static int height { get; set; } = 720;
}
