namespace Quillmoss.Desktop;

/// <summary>
/// Whether a window can be opened at all, asked before any call into Raylib: on Linux a window needs an X or Wayland
/// display that answers, with OpenGL, and without one the native library would crash the process instead of saying why.
/// </summary>
public static class DisplayCheck
{
    public const string NoWindowAdvice = "; run with --headless to play without a window";

    /// <summary>The one line to exit with, or null when a window may be tried.</summary>
    public static string? Problem(Func<string, string?> environment)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            return null;
        }

        var wayland = environment("WAYLAND_DISPLAY");
        var x = environment("DISPLAY");
        if (string.IsNullOrEmpty(x) && string.IsNullOrEmpty(wayland))
        {
            return "no display to open a window on (DISPLAY and WAYLAND_DISPLAY are unset)" + NoWindowAdvice;
        }

        // The window library takes X when DISPLAY is set, so that is the display to ask.
        var problem = !string.IsNullOrEmpty(x) ? DisplayProbe.X11(x) : DisplayProbe.Wayland(wayland!, environment("XDG_RUNTIME_DIR"));
        return problem == null ? null : problem + NoWindowAdvice;
    }

    public static string WindowFailed() => "the window or its OpenGL context could not be opened" + NoWindowAdvice;
}
