using Quillmoss.Preferences;
using Raylib_cs;

namespace Quillmoss.Desktop;

/// <summary>
/// Keeps the window as the settings say: full screen (borderless over the monitor, so switching is instant),
/// vsync and the frame cap, applied whenever the settings change; multisampling is taken when the window opens.
/// </summary>
public sealed class WindowSettings
{
    private int applied = -1;
    private bool fullscreen;
    private bool vsync;
    private int frameCap = -1;

    /// <summary>
    /// The window's flags before it opens, for the current settings and the renderer seen last time; --msaa asks for
    /// multisampling whatever the quality.
    /// </summary>
    public static ConfigFlags OpeningFlags(bool forceMsaa)
    {
        var s = Settings.Current;
        var flags = ConfigFlags.ResizableWindow;
        if (s.vsync)
        {
            flags |= ConfigFlags.VSyncHint;
        }

        // On the very first start no renderer has been seen yet; "auto" then opens without multisampling, which a
        // software renderer could not afford, and picks for real from the next start on.
        var unknown = s.quality == QualityChoice.Auto && s.lastRenderer.Length == 0;
        if (forceMsaa || (!unknown && GraphicsQuality.Resolve(s.quality, s.lastRenderer).Msaa))
        {
            flags |= ConfigFlags.Msaa4xHint;
        }

        return flags;
    }

    /// <summary>Call once the window is open: its vsync is what the opening flags asked for.</summary>
    public void Opened()
    {
        vsync = Settings.Current.vsync;
        var renderer = GlInfo.Renderer();
        GraphicsQuality.RendererName = renderer;
        if (renderer.Length > 0 && renderer != Settings.Current.lastRenderer)
        {
            Settings.Current.lastRenderer = renderer;
            Settings.Changed();
        }
    }

    public void Apply()
    {
        if (applied == Settings.Version)
        {
            return;
        }

        applied = Settings.Version;
        var s = Settings.Current;
        if (s.fullscreen != fullscreen)
        {
            Raylib.ToggleBorderlessWindowed();
            fullscreen = s.fullscreen;
        }

        if (s.vsync != vsync)
        {
            if (s.vsync)
            {
                Raylib.SetWindowState(ConfigFlags.VSyncHint);
            }
            else
            {
                Raylib.ClearWindowState(ConfigFlags.VSyncHint);
            }

            vsync = s.vsync;
        }

        if (s.frameCap != frameCap)
        {
            Raylib.SetTargetFPS(s.frameCap);
            frameCap = s.frameCap;
        }
    }
}
