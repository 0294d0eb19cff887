/*
 * Checks how SettingsJson reads and writes the settings: a good file keeps its values, and a bad
 * field costs no more than itself. Fields lists the table's rows with a way to read each as text,
 * and Custom makes settings that differ from the defaults throughout, so the tests cover new rows
 * without being edited. Most of them write Custom, spoil or cut the JSON and read it back,
 * expecting the default where the damage was and the custom value elsewhere. PresentFile pins the
 * format itself as literal text.
 */
using System.Text.Json.Nodes;
using System.Text;
using Quillmoss.Platform.Controls;
using Quillmoss.Preferences;
using Xunit;

namespace Quillmoss.Tests.Settings;

public sealed class SettingsFileTests
{
    /// <summary>Every field of the table, by its place in the file and as the file spells its value.</summary>
    private static (string name, Func<GameSettings, string> get)[] Fields
    {
        get
        {
            // Read afresh on each call, since the rows in place can be changed by
            // SettingTable.Use.
            var rows = SettingTable.Rows;
            var fields = new (string, Func<GameSettings, string>)[rows.Length];
            for (var i = 0; i < rows.Length; i++)
            {
                var row = rows[i];
                // Key rows sit in an object of their own in the file, so steerLeft is listed as
                // "keys.steerLeft", the dotted form that Spoil takes apart.
                fields[i] = (row is KeySetting ? KeySetting.Group + "." + row.Name : row.Name, row.Word);
            }

            return fields;
        }
    }

    /// <summary>Every field away from its default, so a field that fell back shows.</summary>
    private static GameSettings Custom()
    {
        var s = new GameSettings();
        foreach (var row in SettingTable.Rows)
        {
            if (row is TextSetting text)
            {
                // Text has no choices to step through, so it gets a fixed value, the same as in
                // PresentFile.
                text.Set(s, "Test GPU");
            }
            else
            {
                // One step back from the default is enough to differ from it, and it works for
                // rows added later too.
                row.Step(s, -1);
            }
        }

        // Comes after the loop because it replaces whatever the steps did to the keys. The four
        // keys must clash neither with one another nor with the steering keys A and D, or the
        // reader would put defaults back.
        s.keys = new KeyBindings { steerLeft = Key.Q, steerRight = Key.E, pause = Key.Tab, back = Key.Backspace };
        return s;
    }

    [Fact]
    public void The_custom_settings_differ_from_the_defaults_in_every_field()
    {
        var defaults = new GameSettings();
        foreach (var (name, get) in Fields)
        {
            // The other tests lean on this: where the custom value equals the default, a field
            // that was lost would look as if it had been kept.
            Assert.True(get(defaults) != get(Custom()), name + " has its default in Custom(): give it a value of its own there");
        }
    }

    /// <summary>settings.json as the game has written it since its first version.</summary>
    private const string PresentFile = """
        {
          "version": 1,
          "masterVolume": 0.3,
          "musicVolume": 0.4,
          "effectsVolume": 0.7,
          "announcerVolume": 0,
          "fullscreen": true,
          "vsync": false,
          "frameCap": "120",
          "showFps": true,
          "speedUnit": "mph",
          "camera": "high",
          "quality": "medium",
          "resumeCountdown": false,
          "keys": {
            "steerLeft": "Q",
            "steerRight": "E",
            "pause": "Tab",
            "back": "Backspace"
          },
          "lastRenderer": "Test GPU"
        }
        """;

    [Fact]
    public void A_file_in_the_present_format_reads_every_field_and_writes_back_each_line_as_it_was()
    {
        // Starts from the literal text and not from Custom, so a change made to reader and writer
        // alike still shows.
        var read = SettingsJson.Read(Encoding.UTF8.GetBytes(PresentFile));

        Assert.Equal(0.3f, SettingTable.MasterVolume.Of(read));
        Assert.Equal(0.4f, SettingTable.MusicVolume.Of(read));
        Assert.Equal(0.7f, SettingTable.EffectsVolume.Of(read));
        Assert.Equal(0f, SettingTable.AnnouncerVolume.Of(read));
        Assert.True(SettingTable.Fullscreen.Of(read));
        Assert.False(SettingTable.Vsync.Of(read));
        Assert.Equal(120, SettingTable.FrameCap.Of(read));
        Assert.True(SettingTable.ShowFps.Of(read));
        Assert.Equal(SpeedUnit.MilesPerHour, SettingTable.Units.Of(read));
        Assert.Equal(CameraView.High, SettingTable.View.Of(read));
        Assert.Equal(QualityChoice.Medium, SettingTable.Quality.Of(read));
        Assert.False(SettingTable.ResumeCountdown.Of(read));
        Assert.Equal(new[] { Key.Q, Key.E, Key.Tab, Key.Backspace }, new[] { read.keys.steerLeft, read.keys.steerRight, read.keys.pause, read.keys.back });
        Assert.Equal("Test GPU", SettingTable.LastRenderer.Of(read));
        // Written again, every line of the file comes back as it was and in its order; rows added since may add lines.
        var written = Lines(Encoding.UTF8.GetString(SettingsJson.Write(read)));
        // The position in the written lines moves forward and never back, so order is checked too.
        // With a, x, b written against a, b in the file, x is passed over as an added row; with b,
        // a written, b is not found after a.
        var next = 0;
        foreach (var line in Lines(PresentFile))
        {
            while (next < written.Length && written[next] != line)
            {
                next++;
            }

            Assert.True(next < written.Length, "the file written back lacks, or moves, the line " + line);
            // Steps past the match, so one written line cannot answer for two lines of the file.
            next++;
        }
    }

    // A field's line without the comma that a field after it adds.
    private static string[] Lines(string json)
    {
        // The literal has the line ends of this source file and the writer may use others, so both
        // are brought to one form before splitting.
        var lines = json.ReplaceLineEndings("\n").Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            lines[i] = lines[i].TrimEnd(',');
        }

        return lines;
    }

    [Fact]
    public void Every_field_comes_back_as_it_was_written()
    {
        // Nothing is damaged here, so a difference can come only from writing or reading.
        var read = SettingsJson.Read(SettingsJson.Write(Custom()));

        foreach (var (name, get) in Fields)
        {
            Assert.True(get(Custom()) == get(read), name + " did not survive the round trip");
        }
    }

    /// <summary>
    /// Field and bad JSON value: wrong types, numbers out of range, words in the wrong case, values
    /// outside the choices and keys the rules refuse. A volume of 1.5 is expected to become the
    /// default, not to be clamped to 1.
    /// </summary>
    public static TheoryData<string, string> DamagedFields => new()
    {
        { "masterVolume", "\"loud\"" },
        { "musicVolume", "1.5" },
        { "effectsVolume", "-0.1" },
        { "announcerVolume", "null" },
        { "fullscreen", "\"yes\"" },
        { "vsync", "1" },
        { "frameCap", "45" },
        { "frameCap", "\"fast\"" },
        { "showFps", "\"on\"" },
        { "speedUnit", "\"KMH\"" },
        { "camera", "\"sideways\"" },
        { "quality", "3" },
        { "renderScale", "\"33\"" },
        { "renderScale", "0.75" },
        { "resumeCountdown", "[]" },
        { "keys.steerLeft", "\"NoSuchKey\"" },
        { "keys.steerRight", "\"Enter\"" },
        { "keys.pause", "\"A\"" },
        { "keys.back", "\"Count\"" },
        { "keys.pause", "7" },
        { "lastRenderer", "false" },
    };

    /// <summary>Every field of the table given a JSON object, which no setting is.</summary>
    public static TheoryData<string, string> WrongKindFields
    {
        get
        {
            var data = new TheoryData<string, string>();
            // Taken from the table, so a new row is tested without an entry here.
            foreach (var (name, _) in Fields)
            {
                data.Add(name, "{}");
            }

            return data;
        }
    }

    [Theory]
    [MemberData(nameof(DamagedFields))]
    [MemberData(nameof(WrongKindFields))]
    public void A_damaged_field_takes_its_default_and_the_others_keep_theirs(string field, string badJson)
    {
        // Parse turns the text null into a C# null, which Spoil stores as a JSON null: the field
        // is then present but empty.
        var bytes = Spoil(SettingsJson.Write(Custom()), field, JsonNode.Parse(badJson));

        var read = SettingsJson.Read(bytes);

        var defaults = new GameSettings();
        foreach (var (name, get) in Fields)
        {
            // The default is expected for the spoiled field alone; a neighbour that also fell back
            // would differ from its custom value.
            var expected = name == field ? get(defaults) : get(Custom());
            Assert.True(expected == get(read), $"{name} is {get(read)}, expected {expected}");
        }
    }

    [Fact]
    public void A_missing_field_takes_its_default()
    {
        var node = JsonNode.Parse(SettingsJson.Write(Custom()))!.AsObject();
        node.Remove("camera");
        // One field goes from the top level and one from the keys object, as both depths have to
        // fill the gap.
        node["keys"]!.AsObject().Remove("back");

        var read = SettingsJson.Read(Encoding.UTF8.GetBytes(node.ToJsonString()));

        Assert.Equal(CameraView.NearChase, SettingTable.View.Of(read));
        Assert.Equal(Key.Escape, read.keys.back);
        // A field that was left in place still has its custom value.
        Assert.Equal(SpeedUnit.MilesPerHour, SettingTable.Units.Of(read));
    }

    [Theory]
    [InlineData("")]
    [InlineData("not json at all")]
    [InlineData("{\"masterVolume\": 0.5,")]
    [InlineData("[1, 2, 3]")]
    [InlineData("\"settings\"")]
    [InlineData("{\"keys\": \"wasd\", \"masterVolume\": 0.5}")]
    public void A_file_that_is_no_settings_object_reads_as_defaults_where_it_says_nothing_usable(string text)
    {
        var read = SettingsJson.Read(Encoding.UTF8.GetBytes(text));

        var defaults = new GameSettings();
        foreach (var (name, get) in Fields)
        {
            // Two of the texts hold a readable masterVolume of 0.5, which may or may not survive,
            // so that field is left unchecked.
            if (name != "masterVolume")
            {
                Assert.True(get(defaults) == get(read), name);
            }
        }
    }

    [Theory]
    [InlineData("Right", "Right", "Left", "Right")] // a clash with the other steering key: the edited one goes back
    [InlineData("Right", "Left", "Right", "Left")] // swapped steering is allowed
    [InlineData("P", "Right", "Left", "Right")] // the pause key taken for steering
    [InlineData("D", "Right", "Left", "Right")] // D always steers right
    public void Hand_edited_keys_that_clash_fall_back(string left, string right, string expectLeft, string expectRight)
    {
        // The pause key is not in the text and keeps its default P, which is what the third case
        // clashes with. In the swap case each key equals the other's default, so the two have to
        // be judged together.
        var json = "{\"keys\": {\"steerLeft\": \"" + left + "\", \"steerRight\": \"" + right + "\"}}";

        var read = SettingsJson.Read(Encoding.UTF8.GetBytes(json));

        Assert.Equal(Enum.Parse<Key>(expectLeft), read.keys.steerLeft);
        Assert.Equal(Enum.Parse<Key>(expectRight), read.keys.steerRight);
        Assert.True(KeyRules.AllAllowed(read.keys));
    }

    [Fact]
    public void Numbers_and_words_both_name_a_frame_cap()
    {
        // A cap may be a bare number or a word; "unlimited" reads as 0.
        Assert.Equal(60, SettingTable.FrameCap.Of(SettingsJson.Read(Encoding.UTF8.GetBytes("{\"frameCap\": 60}"))));
        Assert.Equal(0, SettingTable.FrameCap.Of(SettingsJson.Read(Encoding.UTF8.GetBytes("{\"frameCap\": \"unlimited\"}"))));
    }

    private static byte[] Spoil(byte[] json, string field, JsonNode? value)
    {
        var root = JsonNode.Parse(json)!.AsObject();
        var parts = field.Split('.');
        // "keys.pause" changes pause inside the keys object, and a name without a dot changes the
        // top level; one level of nesting is all it handles.
        var holder = parts.Length == 2 ? root[parts[0]]!.AsObject() : root;
        holder[parts[^1]] = value;
        return Encoding.UTF8.GetBytes(root.ToJsonString());
    }
}
