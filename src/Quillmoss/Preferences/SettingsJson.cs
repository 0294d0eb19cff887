using System.Globalization;
using System.Text.Json;
using Quillmoss.Services;

namespace Quillmoss.Preferences;

/// <summary>
/// settings.json, one field per row of <see cref="SettingTable.Rows"/> (the keys together in one object), read field
/// by field: a field that is missing, of the wrong kind or out of range takes its default and the others keep what
/// the file says, so a hand-edited or half-written file never costs more than its bad fields. A byte-order mark is
/// skipped, a file cut short keeps every field before the cut, and no bytes at all make the reading throw.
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
    public static GameSettings Read(byte[]? bytes) => Read(bytes, out _);

    /// <summary>
    /// The settings in <paramref name="bytes"/>, each field the file still holds whole kept; <paramref name="damaged"/>
    /// is true when anything in the file could not be read (a field of the wrong kind or range, broken text, a file cut
    /// short), so the caller can keep the file aside.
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

    private static void Fill(GameSettings s, JsonElement root, ref bool damaged)
    {
        var keys = default(JsonElement);
        if (root.TryGetProperty(KeySetting.Group, out var k))
        {
            keys = k.ValueKind == JsonValueKind.Object ? k : default;
            damaged |= k.ValueKind != JsonValueKind.Object;
        }

        foreach (var row in SettingTable.Rows)
        {
            var holder = row is KeySetting ? keys : root;
            if (holder.ValueKind == JsonValueKind.Object && holder.TryGetProperty(row.Name, out var v) && !Take(s, row, v))
            {
                damaged = true;
            }
        }

        damaged |= FixKeys(s);
    }

    /// <summary>Sets the row's field from <paramref name="v"/>; false when the value is of the wrong kind, out of range or broken text.</summary>
    private static bool Take(GameSettings s, Setting row, JsonElement v)
    {
        switch (row)
        {
            case LevelSetting level:
                if (v.ValueKind == JsonValueKind.Number && v.TryGetDouble(out var d) && level.Holds(d))
                {
                    level.Set(s, (float)d);
                    return true;
                }

                return false;
            case FlagSetting flag:
                if (v.ValueKind is JsonValueKind.True or JsonValueKind.False)
                {
                    flag.Set(s, v.GetBoolean());
                    return true;
                }

                return false;
            case KeySetting or TextSetting:
                return v.ValueKind == JsonValueKind.String && Text(v) is string text && row.TakeWord(s, text);
            default:
                // A word of the choices; a number is read as its decimal text, so "frameCap": 60 means the same as "60".
                var word = v.ValueKind switch
                {
                    JsonValueKind.String => Text(v),
                    JsonValueKind.Number => v.TryGetInt32(out var n) ? n.ToString(CultureInfo.InvariantCulture) : null,
                    _ => null,
                };
                return word != null && row.TakeWord(s, word);
        }
    }

    /// <summary>A string value, or null when it holds broken text.</summary>
    private static string? Text(JsonElement v)
    {
        try
        {
            return v.GetString() ?? "";
        }
        catch (InvalidOperationException)
        {
            // Bytes that are no UTF-8, or an escaped half of a surrogate pair.
            return null;
        }
    }

    /// <summary>
    /// A key the rules refuse where it is goes back to its default; if that still leaves a clash, all defaults. True
    /// when any key had to change.
    /// </summary>
    private static bool FixKeys(GameSettings s)
    {
        var changed = false;
        var bindings = s.keys;
        for (var i = 0; i < KeyRules.Actions.Length; i++)
        {
            var action = KeyRules.Actions[i];
            if (KeyRules.Refusal(bindings, action, bindings[action]).Length > 0)
            {
                bindings[action] = KeyBindings.DefaultOf(action);
                changed = true;
            }
        }

        if (!KeyRules.AllAllowed(bindings))
        {
            s.keys = new KeyBindings();
            changed = true;
        }

        return changed;
    }
}
