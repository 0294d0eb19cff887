using System.Globalization;
using System.Text.Json;
using Quillmoss.Platform.UI;

namespace Quillmoss.Preferences;

/// <summary>
/// settings.json, read field by field: a field that is missing, of the wrong kind or out of range takes its default
/// and the others keep what the file says, so a hand-edited or half-written file never costs more than its bad fields.
/// </summary>
public static class SettingsJson
{
    public const int Version = 1;

    private static readonly JsonWriterOptions Indented = new() { Indented = true };

    public static byte[] Write(GameSettings s)
    {
        using var stream = new MemoryStream();
        using (var w = new Utf8JsonWriter(stream, Indented))
        {
            w.WriteStartObject();
            w.WriteNumber("version", Version);
            w.WriteNumber("masterVolume", s.masterVolume);
            w.WriteNumber("musicVolume", s.musicVolume);
            w.WriteNumber("effectsVolume", s.effectsVolume);
            w.WriteNumber("announcerVolume", s.announcerVolume);
            w.WriteBoolean("fullscreen", s.fullscreen);
            w.WriteBoolean("vsync", s.vsync);
            w.WriteString("frameCap", SettingChoices.WordOf(SettingChoices.FrameCaps, s.frameCap));
            w.WriteBoolean("showFps", s.showFps);
            w.WriteString("speedUnit", SettingChoices.WordOf(SettingChoices.SpeedUnits, s.speedUnit));
            w.WriteString("camera", SettingChoices.WordOf(SettingChoices.Cameras, s.camera));
            w.WriteString("quality", SettingChoices.WordOf(SettingChoices.Qualities, s.quality));
            w.WriteBoolean("resumeCountdown", s.resumeCountdown);
            w.WriteStartObject("keys");
            w.WriteString("steerLeft", s.keys.steerLeft.ToString());
            w.WriteString("steerRight", s.keys.steerRight.ToString());
            w.WriteString("pause", s.keys.pause.ToString());
            w.WriteString("back", s.keys.back.ToString());
            w.WriteEndObject();
            w.WriteString("lastRenderer", s.lastRenderer);
            w.WriteEndObject();
        }

        return stream.ToArray();
    }

    /// <summary>The settings in <paramref name="bytes"/>; defaults for all of them when there is no file or no JSON object.</summary>
    public static GameSettings Read(byte[]? bytes)
    {
        var s = new GameSettings();
        if (bytes == null)
        {
            return s;
        }

        try
        {
            using var doc = JsonDocument.Parse(bytes, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
            if (doc.RootElement.ValueKind == JsonValueKind.Object)
            {
                Fill(s, doc.RootElement);
            }
        }
        catch (JsonException)
        {
            // Not JSON at all: every field keeps its default.
        }

        return s;
    }

    private static void Fill(GameSettings s, JsonElement root)
    {
        s.masterVolume = Volume(root, "masterVolume", s.masterVolume);
        s.musicVolume = Volume(root, "musicVolume", s.musicVolume);
        s.effectsVolume = Volume(root, "effectsVolume", s.effectsVolume);
        s.announcerVolume = Volume(root, "announcerVolume", s.announcerVolume);
        s.fullscreen = Flag(root, "fullscreen", s.fullscreen);
        s.vsync = Flag(root, "vsync", s.vsync);
        s.frameCap = Choice(root, "frameCap", SettingChoices.FrameCaps, s.frameCap);
        s.showFps = Flag(root, "showFps", s.showFps);
        s.speedUnit = Choice(root, "speedUnit", SettingChoices.SpeedUnits, s.speedUnit);
        s.camera = Choice(root, "camera", SettingChoices.Cameras, s.camera);
        s.quality = Choice(root, "quality", SettingChoices.Qualities, s.quality);
        s.resumeCountdown = Flag(root, "resumeCountdown", s.resumeCountdown);
        if (root.TryGetProperty("keys", out var keys) && keys.ValueKind == JsonValueKind.Object)
        {
            s.keys = Keys(keys);
        }

        if (root.TryGetProperty("lastRenderer", out var renderer) && renderer.ValueKind == JsonValueKind.String)
        {
            s.lastRenderer = renderer.GetString() ?? "";
        }
    }

    private static float Volume(JsonElement root, string name, float fallback) =>
        root.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.Number && v.TryGetDouble(out var d)
        && d >= 0 && d <= 1
            ? (float)d
            : fallback;

    private static bool Flag(JsonElement root, string name, bool fallback) =>
        root.TryGetProperty(name, out var v) && v.ValueKind is JsonValueKind.True or JsonValueKind.False ? v.GetBoolean() : fallback;

    // A word of the table; a number is read as its decimal text, so "frameCap": 60 means the same as "60".
    private static T Choice<T>(JsonElement root, string name, SettingChoice<T>[] table, T fallback)
    {
        if (!root.TryGetProperty(name, out var v))
        {
            return fallback;
        }

        var word = v.ValueKind switch
        {
            JsonValueKind.String => v.GetString() ?? "",
            JsonValueKind.Number => v.TryGetInt32(out var n) ? n.ToString(CultureInfo.InvariantCulture) : "",
            _ => "",
        };
        return SettingChoices.TryFind(table, word, out var value) ? value : fallback;
    }

    /// <summary>Each action's key, or its default when the word is no key or a key it may not have; if that still leaves a clash, all defaults.</summary>
    private static KeyBindings Keys(JsonElement keys)
    {
        var bindings = new KeyBindings();
        var names = new[] { "steerLeft", "steerRight", "pause", "back" };
        for (var i = 0; i < KeyRules.Actions.Length; i++)
        {
            var action = KeyRules.Actions[i];
            if (keys.TryGetProperty(names[i], out var v) && v.ValueKind == JsonValueKind.String
                && KeyRules.TryParse(v.GetString() ?? "", out var key)
                && Array.IndexOf(KeyRules.Bindable, key) >= 0)
            {
                bindings[action] = key;
            }
        }

        for (var i = 0; i < KeyRules.Actions.Length; i++)
        {
            var action = KeyRules.Actions[i];
            if (KeyRules.Refusal(bindings, action, bindings[action]).Length > 0)
            {
                bindings[action] = KeyBindings.DefaultOf(action);
            }
        }

        return KeyRules.AllAllowed(bindings) ? bindings : new KeyBindings();
    }
}
