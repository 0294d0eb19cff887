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
        if (SettingTable.Vsync.Of(s))
        {
            flags |= ConfigFlags.VSyncHint;
        }

        // On the very first start no renderer has been seen yet; "auto" then opens without multisampling, which a
        // software renderer could not afford, and picks for real from the next start on.
        var quality = SettingTable.Quality.Of(s);
        var lastRenderer = SettingTable.LastRenderer.Of(s);
        var unknown = quality == QualityChoice.Auto && lastRenderer.Length == 0;
        if (forceMsaa || (!unknown && GraphicsQuality.Resolve(quality, lastRenderer).Msaa))
        {
            flags |= ConfigFlags.Msaa4xHint;
        }

        return flags;
    }

    /// <summary>Call once the window is open: its vsync is what the opening flags asked for.</summary>
    public void Opened()
    {
        vsync = SettingTable.Vsync.Value;
        var renderer = GlInfo.Renderer();
        GraphicsQuality.RendererName = renderer;
        if (renderer.Length > 0 && renderer != SettingTable.LastRenderer.Of(Settings.Current))
        {
            SettingTable.LastRenderer.Set(Settings.Current, renderer);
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
        if (SettingTable.Fullscreen.Of(s) != fullscreen)
        {
            Raylib.ToggleBorderlessWindowed();
            fullscreen = SettingTable.Fullscreen.Of(s);
        }

        if (SettingTable.Vsync.Of(s) != vsync)
        {
            if (SettingTable.Vsync.Of(s))
            {
                Raylib.SetWindowState(ConfigFlags.VSyncHint);
            }
            else
            {
                Raylib.ClearWindowState(ConfigFlags.VSyncHint);
            }

            vsync = SettingTable.Vsync.Of(s);
        }

        if (SettingTable.FrameCap.Of(s) != frameCap)
        {
            frameCap = SettingTable.FrameCap.Of(s);
            Raylib.SetTargetFPS(frameCap);
        }
    }
}
