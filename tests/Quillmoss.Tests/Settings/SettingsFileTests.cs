using System.Text.Json.Nodes;
using System.Text;
using Quillmoss.Platform.Controls;
using Quillmoss.Platform.UI;
using Quillmoss.Preferences;
using Xunit;

namespace Quillmoss.Tests.Settings;

public sealed class SettingsFileTests
{
    /// <summary>Every field, as the reader of the file would see it.</summary>
    private static readonly (string name, Func<GameSettings, object> get)[] Fields =
    {
        ("masterVolume", s => s.masterVolume),
        ("musicVolume", s => s.musicVolume),
        ("effectsVolume", s => s.effectsVolume),
        ("announcerVolume", s => s.announcerVolume),
        ("fullscreen", s => s.fullscreen),
        ("vsync", s => s.vsync),
        ("frameCap", s => s.frameCap),
        ("showFps", s => s.showFps),
        ("speedUnit", s => s.speedUnit),
        ("camera", s => s.camera),
        ("quality", s => s.quality),
        ("resumeCountdown", s => s.resumeCountdown),
        ("keys.steerLeft", s => s.keys.steerLeft),
        ("keys.steerRight", s => s.keys.steerRight),
        ("keys.pause", s => s.keys.pause),
        ("keys.back", s => s.keys.back),
        ("lastRenderer", s => s.lastRenderer),
    };

    /// <summary>Every field away from its default, so a field that fell back shows.</summary>
    private static GameSettings Custom() => new()
    {
        masterVolume = 0.3f,
        musicVolume = 0.4f,
        effectsVolume = 0.7f,
        announcerVolume = 0.2f,
        fullscreen = true,
        vsync = false,
        frameCap = 120,
        showFps = true,
        speedUnit = SpeedUnit.MilesPerHour,
        camera = CameraView.High,
        quality = QualityChoice.Medium,
        resumeCountdown = false,
        keys = new KeyBindings { steerLeft = Key.Q, steerRight = Key.E, pause = Key.Tab, back = Key.Backspace },
        lastRenderer = "Test GPU",
    };

    [Fact]
    public void Every_field_comes_back_as_it_was_written()
    {
        var read = SettingsJson.Read(SettingsJson.Write(Custom()));

        foreach (var (name, get) in Fields)
        {
            Assert.True(Equals(get(Custom()), get(read)), name + " did not survive the round trip");
        }
    }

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
        { "showFps", "{}" },
        { "speedUnit", "\"KMH\"" },
        { "camera", "\"sideways\"" },
        { "quality", "3" },
        { "resumeCountdown", "[]" },
        { "keys.steerLeft", "\"NoSuchKey\"" },
        { "keys.steerRight", "\"Enter\"" },
        { "keys.pause", "\"A\"" },
        { "keys.back", "\"Count\"" },
        { "keys.pause", "7" },
        { "lastRenderer", "false" },
    };

    [Theory]
    [MemberData(nameof(DamagedFields))]
    public void A_damaged_field_takes_its_default_and_the_others_keep_theirs(string field, string badJson)
    {
        var bytes = Spoil(SettingsJson.Write(Custom()), field, JsonNode.Parse(badJson));

        var read = SettingsJson.Read(bytes);

        var defaults = new GameSettings();
        foreach (var (name, get) in Fields)
        {
            var expected = name == field ? get(defaults) : get(Custom());
            Assert.True(Equals(expected, get(read)), $"{name} is {get(read)}, expected {expected}");
        }
    }

    [Fact]
    public void A_missing_field_takes_its_default()
    {
        var node = JsonNode.Parse(SettingsJson.Write(Custom()))!.AsObject();
        node.Remove("camera");
        node["keys"]!.AsObject().Remove("back");

        var read = SettingsJson.Read(Encoding.UTF8.GetBytes(node.ToJsonString()));

        Assert.Equal(CameraView.NearChase, read.camera);
        Assert.Equal(Key.Escape, read.keys.back);
        Assert.Equal(SpeedUnit.MilesPerHour, read.speedUnit);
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
            if (name != "masterVolume")
            {
                Assert.True(Equals(get(defaults), get(read)), name);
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
        var json = "{\"keys\": {\"steerLeft\": \"" + left + "\", \"steerRight\": \"" + right + "\"}}";

        var read = SettingsJson.Read(Encoding.UTF8.GetBytes(json));

        Assert.Equal(Enum.Parse<Key>(expectLeft), read.keys.steerLeft);
        Assert.Equal(Enum.Parse<Key>(expectRight), read.keys.steerRight);
        Assert.True(KeyRules.AllAllowed(read.keys));
    }

    [Fact]
    public void Numbers_and_words_both_name_a_frame_cap()
    {
        Assert.Equal(60, SettingsJson.Read(Encoding.UTF8.GetBytes("{\"frameCap\": 60}")).frameCap);
        Assert.Equal(0, SettingsJson.Read(Encoding.UTF8.GetBytes("{\"frameCap\": \"unlimited\"}")).frameCap);
    }

    private static byte[] Spoil(byte[] json, string field, JsonNode? value)
    {
        var root = JsonNode.Parse(json)!.AsObject();
        var parts = field.Split('.');
        var holder = parts.Length == 2 ? root[parts[0]]!.AsObject() : root;
        holder[parts[^1]] = value;
        return Encoding.UTF8.GetBytes(root.ToJsonString());
    }
}
