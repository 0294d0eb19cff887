/*
 * Builds the settings screen's rows in three static arrays, each row pairing a function that shows
 * a value with one that steps it. The rows keep no value: their delegates read and write the
 * GameSettings passed in. Volume and Toggle make the level and on/off rows, while choice rows step
 * through the SettingChoices tables.
 */
using System.Globalization;

namespace Quillmoss.Preferences;

/// <summary>The settings screen's rows, column by column; a new setting is a field, a row here and its line in settings.json.</summary>
public static class SettingKnobs
{
    public const float VolumeStep = 0.1f;

    public static readonly SettingKnob[] Sound =
    {
        Volume("Master", "MASTER", static s => s.masterVolume, static (s, v) => s.masterVolume = v),
        Volume("Music", "MUSIC", static s => s.musicVolume, static (s, v) => s.musicVolume = v),
        Volume("Effects", "EFFECTS", static s => s.effectsVolume, static (s, v) => s.effectsVolume = v),
        Volume("Announcer", "ANNOUNCER", static s => s.announcerVolume, static (s, v) => s.announcerVolume = v),
    };

    public static readonly SettingKnob[] Display =
    {
        Toggle("Fullscreen", "FULL SCREEN", static s => s.fullscreen, static (s, v) => s.fullscreen = v),
        Toggle("Vsync", "VSYNC", static s => s.vsync, static (s, v) => s.vsync = v),
        new("FrameCap", "FRAME CAP", false, static s => SettingChoices.CaptionOf(SettingChoices.FrameCaps, s.frameCap),
            static (s, d) => s.frameCap = Step(SettingChoices.FrameCaps, s.frameCap, d)),
        Toggle("ShowFps", "SHOW FPS", static s => s.showFps, static (s, v) => s.showFps = v),
    };

    public static readonly SettingKnob[] Game =
    {
        new("SpeedUnit", "SPEED UNIT", false, static s => SettingChoices.CaptionOf(SettingChoices.SpeedUnits, s.speedUnit),
            static (s, d) => s.speedUnit = Step(SettingChoices.SpeedUnits, s.speedUnit, d)),
        new("Camera", "CAMERA", false, static s => SettingChoices.CaptionOf(SettingChoices.Cameras, s.camera),
            static (s, d) => s.camera = Step(SettingChoices.Cameras, s.camera, d)),
        new("Quality", "GRAPHICS", false, static s => QualityCaption(s.quality),
            static (s, d) => s.quality = Step(SettingChoices.Qualities, s.quality, d)),
        Toggle("ResumeCountdown", "RESUME 3-2-1", static s => s.resumeCountdown, static (s, v) => s.resumeCountdown = v),
    };

    /// <summary>
    /// Going back adds n - 1 rather than subtracting 1, so the index never turns negative: from 30,
    /// the first of four frame caps, (0 + 3) % 4 gives 3, unlimited. A value not in the table
    /// counts as the first row, so a step forward from it lands on the second.
    /// </summary>
    public static T Step<T>(SettingChoice<T>[] table, T value, int direction)
    {
        var i = SettingChoices.IndexOf(table, value);
        var n = table.Length;
        return table[((i < 0 ? 0 : i) + (direction < 0 ? n - 1 : 1)) % n].value;
    }

    // "AUTO" says what it picked, since that depends on the machine.
    private static string QualityCaption(QualityChoice choice)
    {
        var caption = SettingChoices.CaptionOf(SettingChoices.Qualities, choice);
        if (choice != QualityChoice.Auto)
        {
            return caption;
        }

        // Resolve turns Auto into Low or High by the renderer's name, so llvmpipe shows "AUTO
        // (LOW)"; an empty name gives "AUTO (HIGH)".
        var picked = GraphicsQuality.Resolve(choice, GraphicsQuality.RendererName).Quality;
        return caption + " (" + SettingChoices.CaptionOf(SettingChoices.Qualities, picked) + ")";
    }

    /// <summary>
    /// Rounding to tenths stops float error building up over many presses: 0.7 stepped down becomes
    /// 6 / 10, and the clamp stops at 0 and 1. The factor 10 is one over VolumeStep, so the two
    /// must change together.
    /// </summary>
    private static SettingKnob Volume(string id, string caption, Func<GameSettings, float> get, Action<GameSettings, float> set) =>
        new(id, caption, true,
            s => ((int)MathF.Round(get(s) * 100f)).ToString(CultureInfo.InvariantCulture) + "%",
            (s, d) => set(s, Math.Clamp(MathF.Round((get(s) + d * VolumeStep) * 10f) / 10f, 0f, 1f)), get);

    /// <summary>
    /// Both directions flip the value, so the step's sign is ignored.
    /// </summary>
    private static SettingKnob Toggle(string id, string caption, Func<GameSettings, bool> get, Action<GameSettings, bool> set) =>
        new(id, caption, false, s => get(s) ? "ON" : "OFF", (s, _) => set(s, !get(s)));
}
