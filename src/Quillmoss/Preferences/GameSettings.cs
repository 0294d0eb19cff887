namespace Quillmoss.Preferences;

/// <summary>
/// The player's settings, kept in settings.json beside the save and never in it. Volumes run from 0 to 1 and scale
/// the game's own mix; the menu's sound button still silences everything on top of the master volume.
/// </summary>
public sealed class GameSettings
{
    public float masterVolume = 1f;
    public float musicVolume = 1f;
    public float effectsVolume = 1f;
    public float announcerVolume = 1f;
    public bool fullscreen;
    public bool vsync = true;

    /// <summary>Frames per second at most, one of <see cref="SettingChoices.FrameCaps"/>; 0 is unlimited.</summary>
    public int frameCap;

    public bool showFps;
    public SpeedUnit speedUnit = SpeedUnit.KilometresPerHour;
    public CameraView camera = CameraView.NearChase;
    public QualityChoice quality = QualityChoice.Auto;

    /// <summary>Resuming from pause counts 3-2-1 first, so the player has their hands back on the keys.</summary>
    public bool resumeCountdown = true;

    public KeyBindings keys = new();

    /// <summary>
    /// The renderer the window opened on last time, as its driver names it. Multisampling is chosen before a window
    /// (and so before its renderer) exists, so "auto" goes by this one; not shown on the settings screen.
    /// </summary>
    public string lastRenderer = "";

    public GameSettings Copy()
    {
        var copy = (GameSettings)MemberwiseClone();
        copy.keys = keys.Copy();
        return copy;
    }
}
