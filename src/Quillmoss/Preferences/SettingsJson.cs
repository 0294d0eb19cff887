using System.Globalization;
using System.Text.Json;
using Quillmoss.Platform.UI;
using Quillmoss.Services;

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
    public static GameSettings Read(byte[]? bytes) => Read(bytes, out _);

    /// <summary>
    /// The settings in <paramref name="bytes"/>, each field the file still holds whole kept; <paramref name="damaged"/>
    /// is true when anything in the file could not be read (a field of the wrong kind or range, broken text, a file cut
    /// short), so the caller can keep the file aside. No bytes make it throw.
    /// </summary>
    public static GameSettings Read(byte[]? bytes, out bool damaged)
    {
        var s = new GameSettings();
        damaged = false;
        if (bytes == null)
        {
            return s;
        }

        using var doc = JsonSalvage.Parse(bytes, out damaged);
        if (doc == null || doc.RootElement.ValueKind != JsonValueKind.Object)
        {
            damaged = true;
            return s;
        }

        try
        {
            Fill(s, doc.RootElement, ref damaged);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // Whatever else the bytes can do stops the reading here; the fields read before it are kept.
            damaged = true;
        }
        return s;
    }

    private static void Fill(GameSettings s, JsonElement root, ref bool damaged)
    {
        s.masterVolume = Volume(root, "masterVolume", s.masterVolume, ref damaged);
        s.musicVolume = Volume(root, "musicVolume", s.musicVolume, ref damaged);
        s.effectsVolume = Volume(root, "effectsVolume", s.effectsVolume, ref damaged);
        s.announcerVolume = Volume(root, "announcerVolume", s.announcerVolume, ref damaged);
        s.fullscreen = Flag(root, "fullscreen", s.fullscreen, ref damaged);
        s.vsync = Flag(root, "vsync", s.vsync, ref damaged);
        s.frameCap = Choice(root, "frameCap", SettingChoices.FrameCaps, s.frameCap, ref damaged);
        s.showFps = Flag(root, "showFps", s.showFps, ref damaged);
        s.speedUnit = Choice(root, "speedUnit", SettingChoices.SpeedUnits, s.speedUnit, ref damaged);
        s.camera = Choice(root, "camera", SettingChoices.Cameras, s.camera, ref damaged);
        s.quality = Choice(root, "quality", SettingChoices.Qualities, s.quality, ref damaged);
        s.resumeCountdown = Flag(root, "resumeCountdown", s.resumeCountdown, ref damaged);
        if (root.TryGetProperty("keys", out var keys))
        {
            if (keys.ValueKind == JsonValueKind.Object)
            {
                s.keys = Keys(keys, ref damaged);
            }
            else
            {
                damaged = true;
            }
        }

        if (root.TryGetProperty("lastRenderer", out var renderer))
        {
            s.lastRenderer = Text(renderer, ref damaged) ?? s.lastRenderer;
        }
    }

    /// <summary>A string value, or null (and the damage noted) when it is no string or holds broken text.</summary>
    private static string? Text(JsonElement v, ref bool damaged)
    {
        if (v.ValueKind == JsonValueKind.String)
        {
            try
            {
                return v.GetString() ?? "";
            }
            catch (InvalidOperationException)
            {
                // Bytes that are no UTF-8, or an escaped half of a surrogate pair.
            }
        }

        damaged = true;
        return null;
    }

    private static float Volume(JsonElement root, string name, float fallback, ref bool damaged)
    {
        if (!root.TryGetProperty(name, out var v))
        {
            return fallback;
        }

        if (v.ValueKind == JsonValueKind.Number && v.TryGetDouble(out var d) && d >= 0 && d <= 1)
        {
            return (float)d;
        }

        damaged = true;
        return fallback;
    }

    private static bool Flag(JsonElement root, string name, bool fallback, ref bool damaged)
    {
        if (!root.TryGetProperty(name, out var v))
        {
            return fallback;
        }

        if (v.ValueKind is JsonValueKind.True or JsonValueKind.False)
        {
            return v.GetBoolean();
        }

        damaged = true;
        return fallback;
    }

    // A word of the table; a number is read as its decimal text, so "frameCap": 60 means the same as "60".
    private static T Choice<T>(JsonElement root, string name, SettingChoice<T>[] table, T fallback, ref bool damaged)
    {
        if (!root.TryGetProperty(name, out var v))
        {
            return fallback;
        }

        var word = v.ValueKind switch
        {
            JsonValueKind.String => Text(v, ref damaged) ?? "",
            JsonValueKind.Number => v.TryGetInt32(out var n) ? n.ToString(CultureInfo.InvariantCulture) : "",
            _ => "",
        };
        if (SettingChoices.TryFind(table, word, out var value))
        {
            return value;
        }

        damaged = true;
        return fallback;
    }

    /// <summary>Each action's key, or its default when the word is no key or a key it may not have; if that still leaves a clash, all defaults.</summary>
    private static KeyBindings Keys(JsonElement keys, ref bool damaged)
    {
        var bindings = new KeyBindings();
        var names = new[] { "steerLeft", "steerRight", "pause", "back" };
        for (var i = 0; i < KeyRules.Actions.Length; i++)
        {
            var action = KeyRules.Actions[i];
            if (!keys.TryGetProperty(names[i], out var v))
            {
                continue;
            }

            if (Text(v, ref damaged) is string word && KeyRules.TryParse(word, out var key) && Array.IndexOf(KeyRules.Bindable, key) >= 0)
            {
                bindings[action] = key;
            }
            else
            {
                damaged = true;
            }
        }

        for (var i = 0; i < KeyRules.Actions.Length; i++)
        {
            var action = KeyRules.Actions[i];
            if (KeyRules.Refusal(bindings, action, bindings[action]).Length > 0)
            {
                bindings[action] = KeyBindings.DefaultOf(action);
                damaged = true;
            }
        }

        if (KeyRules.AllAllowed(bindings))
        {
            return bindings;
        }

        damaged = true;
        return new KeyBindings();
    }
}
