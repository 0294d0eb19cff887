using static Quillmoss.Preferences.SettingSection;

using Quillmoss.Tables;

namespace Quillmoss.Preferences;

/// <summary>
/// Every setting, one row each, in the order settings.json writes them and the card shows them within a section.
/// A new setting is a field here, its place in <see cref="Standard"/>, and the code that reads it.
/// </summary>
public static class SettingTable
{
    // Volumes scale the game's own mix; the menu's sound button still silences everything on top of the master volume.
    public static readonly LevelSetting MasterVolume = new("masterVolume", "MASTER", Sound);
    public static readonly LevelSetting MusicVolume = new("musicVolume", "MUSIC", Sound);
    public static readonly LevelSetting EffectsVolume = new("effectsVolume", "EFFECTS", Sound);
    public static readonly LevelSetting AnnouncerVolume = new("announcerVolume", "ANNOUNCER", Sound);

    public static readonly FlagSetting Fullscreen = new("fullscreen", "FULL SCREEN", Display, false);
    public static readonly FlagSetting Vsync = new("vsync", "VSYNC", Display, true);

    /// <summary>Frames per second at most; 0 is unlimited.</summary>
    public static readonly ChoiceSetting<int> FrameCap = new("frameCap", "FRAME CAP", Display, SettingChoices.FrameCaps, 0);

    public static readonly FlagSetting ShowFps = new("showFps", "SHOW FPS", Display, false);

    public static readonly ChoiceSetting<SpeedUnit> Units =
        new("speedUnit", "SPEED UNIT", Game, SettingChoices.SpeedUnits, SpeedUnit.KilometresPerHour);

    public static readonly ChoiceSetting<CameraView> View = new("camera", "CAMERA", Game, SettingChoices.Cameras, CameraView.NearChase);

    public static readonly ChoiceSetting<QualityChoice> Quality =
        new("quality", "GRAPHICS", Game, SettingChoices.Qualities, QualityChoice.Auto) { Shows = QualityCaption };

    /// <summary>The share of the window the world is drawn at; auto lets the host pick it from the renderer and the frame times.</summary>
    public static readonly ChoiceSetting<RenderScaleChoice> RenderScale =
        new("renderScale", "RENDER SCALE", Game, SettingChoices.RenderScales, RenderScaleChoice.Auto);

    /// <summary>The steering keys and the pad's cross step a lane a press, or slide freely while held.</summary>
    public static readonly ChoiceSetting<KeySteerMode> KeySteering =
        new("keySteering", "KEY STEERING", Game, SettingChoices.KeySteerModes, KeySteerMode.LaneSteps);

    /// <summary>Resuming from pause counts 3-2-1 first, so the player has their hands back on the keys.</summary>
    public static readonly FlagSetting ResumeCountdown = new("resumeCountdown", "RESUME 3-2-1", Game, true);

    public static readonly KeySetting SteerLeft = new("steerLeft", KeyAction.SteerLeft);
    public static readonly KeySetting SteerRight = new("steerRight", KeyAction.SteerRight);
    public static readonly KeySetting Pause = new("pause", KeyAction.Pause);
    public static readonly KeySetting Back = new("back", KeyAction.Back);

    /// <summary>
    /// The renderer the window opened on last time, as its driver names it. Multisampling is chosen before a window
    /// (and so before its renderer) exists, so "auto" goes by this one.
    /// </summary>
    public static readonly TextSetting LastRenderer = new("lastRenderer");

    public static readonly Setting[] Standard =
    {
        MasterVolume, MusicVolume, EffectsVolume, AnnouncerVolume,
        Fullscreen, Vsync, FrameCap, ShowFps,
        Units, View, Quality, RenderScale, KeySteering, ResumeCountdown,
        SteerLeft, SteerRight, Pause, Back,
        LastRenderer,
    };

    /// <summary>The rows the game runs with: <see cref="Standard"/>, unless a test adds its own.</summary>
    public static Setting[] Rows { get; private set; } = Standard;

    /// <summary>Runs the game with other rows until the result is disposed (tests of a new setting); the rows are checked first.</summary>
    public static IDisposable Use(Setting[] rows)
    {
        if (SettingRows.Problem(rows) is { } problem)
        {
            throw new TableError(problem);
        }

        var restore = new Restore(Rows);
        Rows = rows;
        return restore;
    }

    // "AUTO" says what it picked, since that depends on the machine.
    private static string QualityCaption(QualityChoice choice)
    {
        var caption = SettingChoices.CaptionOf(SettingChoices.Qualities, choice);
        if (choice != QualityChoice.Auto)
        {
            return caption;
        }

        var picked = GraphicsQuality.Resolve(choice, GraphicsQuality.RendererName).Quality;
        return caption + " (" + SettingChoices.CaptionOf(SettingChoices.Qualities, picked) + ")";
    }

    private sealed class Restore(Setting[] rows) : IDisposable
    {
        public void Dispose() => Rows = rows;
    }
}
