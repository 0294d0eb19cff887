using System.Runtime.InteropServices;

namespace Quillmoss.Desktop;

/// <summary>
/// Asks the X server named by DISPLAY, before Raylib does, whether it answers and offers OpenGL: Raylib crashes the
/// process when it cannot open the display or the GL window. Where the X library is missing, nothing is said and
/// Raylib is left to try.
/// </summary>
public static partial class DisplayProbe
{
    /// <summary>Null when the display opens with GLX, else what is wrong.</summary>
    public static string? X11(string display)
    {
        try
        {
            var handle = XOpenDisplay(display);
            if (handle == IntPtr.Zero)
            {
                return $"the display '{display}' cannot be opened";
            }

            try
            {
                return HasGlx(handle) ? null : $"the display '{display}' offers no OpenGL (GLX)";
            }
            finally
            {
                _ = XCloseDisplay(handle);
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            return null;
        }
    }

    /// <summary>A Wayland display is a socket in the runtime folder (or an absolute path).</summary>
    public static string? Wayland(string display, string? runtimeDir)
    {
        var socket = Path.IsPathRooted(display) ? display : Path.Combine(runtimeDir ?? "", display);
        return File.Exists(socket) ? null : $"the Wayland display '{display}' cannot be found";
    }

    private static bool HasGlx(IntPtr handle)
    {
        try
        {
            return glXQueryExtension(handle, out _, out _) != 0;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport("libGL.so.1")]
    private static partial int glXQueryExtension(IntPtr display, out int errorBase, out int eventBase);
}
