using Raylib_cs;

namespace Quillmoss.Desktop;

/// <summary>The game's icon (tools/make-icon.sh paints it), carried inside the executable and given to the window.</summary>
public static unsafe class WindowIcon
{
    public const string ResourceName = "Quillmoss.Icon.png";

    public static void Set()
    {
        using var stream = typeof(WindowIcon).Assembly.GetManifestResourceStream(ResourceName);
        if (stream == null)
        {
            return;
        }

        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        var image = Raylib.LoadImageFromMemory(".png", bytes);
        if (image.Data != null)
        {
            Raylib.SetWindowIcon(image);
            Raylib.UnloadImage(image);
        }
    }
}
