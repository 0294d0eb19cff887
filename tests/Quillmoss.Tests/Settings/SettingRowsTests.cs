using Xunit;

namespace Quillmoss.Tests.Settings;

/// <summary>A bad setting row stops the game at start-up with one line naming the row, before it spoils settings.json or the card.</summary>
public sealed class SettingRowsTests
{
    public static TheoryData<string, string> BadRows => new()
    {
        { "name of another row", "a second row with this name" },
        { "the file's keys field", "its name is the file's own keys field" },
        { "second key row of an action", "a second row for the key of STEER LEFT" },
        { "no caption", "no caption on the card" },
        { "level default out of range", "a default outside its range" },
        { "level step wider than its range", "a step that does not fit its range" },
        { "choice default not a choice", "a default that is none of its choices" },
        { "no name", "no name" },
    };

    [Theory]
    [MemberData(nameof(BadRows))]
    public void A_bad_row_is_named_by_its_position_and_its_problem_and_stops_the_start(string fault, string problem)
    {
        using var rows = SettingTable.Use([.. SettingTable.Standard, BadRow(fault)]);

        var error = Assert.Throws<TableError>(GameTables.Check);

        Assert.StartsWith("setting table, row " + (SettingTable.Standard.Length + 1) + " (", error.Message);
        Assert.EndsWith("): " + problem, error.Message);
    }

    [Fact]
    public void A_key_row_may_share_a_name_with_a_row_outside_the_keys_object()
    {
        using var rows = SettingTable.Use([.. SettingTable.Standard, new FlagSetting("pause", "PAUSE ON FOCUS LOSS", SettingSection.Game, true)]);

        Assert.Null(GameTables.Problem());
    }

    private static Setting BadRow(string fault) => fault switch
    {
        "name of another row" => new FlagSetting("vsync", "VSYNC AGAIN", SettingSection.Display, true),
        "the file's keys field" => new FlagSetting("keys", "KEYS", SettingSection.Game, true),
        "second key row of an action" => new KeySetting("steerLeftToo", KeyAction.SteerLeft),
        "no caption" => new FlagSetting("testQuiet", "", SettingSection.Game, false),
        "level default out of range" => new LevelSetting("testLevel", "LEVEL", SettingSection.Sound, 1.5f),
        "level step wider than its range" => new LevelSetting("testLevel", "LEVEL", SettingSection.Sound, 0.5f, 0.5f, 0.6f, 0.5f),
        "choice default not a choice" => new ChoiceSetting<int>("testCap", "CAP", SettingSection.Display, SettingChoices.FrameCaps, 45),
        _ => new FlagSetting("", "NAMELESS", SettingSection.Game, false),
    };
}
