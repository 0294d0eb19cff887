namespace Quillmoss.Platform.Rendering;

/// <summary>Scene-wide look: ambient light and distance fog.</summary>
public static class RenderSettings
{
    public static Color ambientLight = new(0.4f, 0.4f, 0.45f);
    public static bool fog = true;
    public static Color fogColor = Color.Rgb(170, 200, 230);
    public static float fogStart = 60f;
    public static float fogEnd = 220f;

    /// <summary>
    /// Repeats the field initialisers by hand, so a changed default must be changed in both places
    /// or it will be lost at the next reset.
    /// </summary>
    internal static void Reset()
    {
        ambientLight = new Color(0.4f, 0.4f, 0.45f);
        fog = true;
        fogColor = Color.Rgb(170, 200, 230);
        fogStart = 60f;
        fogEnd = 220f;
    }
}
