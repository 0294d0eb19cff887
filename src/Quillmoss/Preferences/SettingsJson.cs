using System.Globalization;
using System.Text.Json;

namespace Quillmoss.Preferences;

/// <summary>
/// settings.json, one field per row of <see cref="SettingTable.Rows"/> (the keys together in one object), read field
/// by field: a field that is missing, of the wrong kind or out of range takes its default and the others keep what
/// the file says, so a hand-edited or half-written file never costs more than its bad fields.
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
            var keysWritten = false;
            foreach (var row in SettingTable.Rows)
            {
                switch (row)
                {
                    case KeySetting when !keysWritten:
                        WriteKeys(w, s);
                        keysWritten = true;
                        break;
                    case KeySetting:
                        break;
                    case LevelSetting level:
                        w.WriteNumber(row.Name, level.Of(s));
                        break;
                    case FlagSetting flag:
                        w.WriteBoolean(row.Name, flag.Of(s));
                        break;
                    default:
                        w.WriteString(row.Name, row.Word(s));
                        break;
                }
            }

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

    private static void WriteKeys(Utf8JsonWriter w, GameSettings s)
    {
        w.WriteStartObject(KeySetting.Group);
        foreach (var row in SettingTable.Rows)
        {
            if (row is KeySetting)
            {
                w.WriteString(row.Name, row.Word(s));
            }
        }

        w.WriteEndObject();
    }

    private static void Fill(GameSettings s, JsonElement root)
    {
        var keys = root.TryGetProperty(KeySetting.Group, out var k) && k.ValueKind == JsonValueKind.Object ? k : default;
        foreach (var row in SettingTable.Rows)
        {
            var holder = row is KeySetting ? keys : root;
            if (holder.ValueKind == JsonValueKind.Object && holder.TryGetProperty(row.Name, out var v))
            {
                Take(s, row, v);
            }
        }

        FixKeys(s);
    }

    private static void Take(GameSettings s, Setting row, JsonElement v)
    {
        switch (row)
        {
            case LevelSetting level:
                if (v.ValueKind == JsonValueKind.Number && v.TryGetDouble(out var d) && level.Holds(d))
                {
                    level.Set(s, (float)d);
                }

                break;
            case FlagSetting flag:
                if (v.ValueKind is JsonValueKind.True or JsonValueKind.False)
                {
                    flag.Set(s, v.GetBoolean());
                }

                break;
            case KeySetting or TextSetting:
                if (v.ValueKind == JsonValueKind.String)
                {
                    row.TakeWord(s, v.GetString() ?? "");
                }

                break;
            default:
                // A word of the choices; a number is read as its decimal text, so "frameCap": 60 means the same as "60".
                var word = v.ValueKind switch
                {
                    JsonValueKind.String => v.GetString() ?? "",
                    JsonValueKind.Number => v.TryGetInt32(out var n) ? n.ToString(CultureInfo.InvariantCulture) : "",
                    _ => "",
                };
                row.TakeWord(s, word);
                break;
        }
    }

    /// <summary>A key the rules refuse where it is goes back to its default; if that still leaves a clash, all defaults.</summary>
    private static void FixKeys(GameSettings s)
    {
        var bindings = s.keys;
        for (var i = 0; i < KeyRules.Actions.Length; i++)
        {
            var action = KeyRules.Actions[i];
            if (KeyRules.Refusal(bindings, action, bindings[action]).Length > 0)
            {
                bindings[action] = KeyBindings.DefaultOf(action);
            }
        }

        if (!KeyRules.AllAllowed(bindings))
        {
            s.keys = new KeyBindings();
        }
    }
}
