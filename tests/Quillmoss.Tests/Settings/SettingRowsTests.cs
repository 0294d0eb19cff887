/*
 * Checks the rules a setting table must pass before SettingTable.Use puts it in place. BadRows
 * pairs a fault with the wording expected for it, and BadRow builds the row that has that fault.
 * Other tests run the same check on the standard table, use reflection to find settings left out
 * of it, and show that a name may occur both at the top of the file and inside its keys object.
 */
using Quillmoss.Platform.Controls;
using Quillmoss.Preferences;
using Quillmoss.Tables;
using Xunit;

namespace Quillmoss.Tests.Settings;

/// <summary>A bad setting row is refused with one line naming the row (the game's start checks its own the same way), before it spoils settings.json or the card.</summary>
public sealed class SettingRowsTests
{
    /// <summary>
    /// The first string picks the row in BadRow and the second must end the error message, so a new
    /// fault needs an entry in both places.
    /// </summary>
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
    public void A_bad_row_is_refused_with_one_line_naming_its_position_and_its_problem(string fault, string problem)
    {
        // The bad row goes last, so its position counted from one is Standard.Length + 1, and the
        // good rows before it must pass first.
        var error = Assert.Throws<TableError>(() => SettingTable.Use([.. SettingTable.Standard, BadRow(fault)]));

        Assert.StartsWith("setting table, row " + (SettingTable.Standard.Length + 1) + " (", error.Message);
        Assert.EndsWith("): " + problem, error.Message);
        Assert.Same(SettingTable.Standard, SettingTable.Rows); // a refused table is never put in place
    }

    [Fact]
    public void The_game_s_own_setting_rows_pass_the_check()
    {
        // Problem returns null when it finds nothing wrong.
        Assert.Null(SettingRows.Problem(SettingTable.Standard));
    }

    [Fact]
    public void Every_setting_named_in_the_table_is_one_of_its_rows()
    {
        // A field left out of Standard would read its default for ever: never saved, never on the card.
        foreach (var field in typeof(SettingTable).GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static))
        {
            // The type test passes over static fields that hold something other than a setting,
            // such as the Standard array.
            if (field.GetValue(null) is Setting row)
            {
                Assert.True(Array.IndexOf(SettingTable.Standard, row) >= 0, "SettingTable." + field.Name + " is not in SettingTable.Standard");
            }
        }
    }

    [Fact]
    public void A_key_row_may_share_a_name_with_a_row_outside_the_keys_object()
    {
        var row = new FlagSetting("pause", "PAUSE ON FOCUS LOSS", SettingSection.Game, true);
        using var rows = SettingTable.Use([.. SettingTable.Standard, row]);

        Assert.Contains(row, SettingTable.Rows);
        // The two pause entries differ in kind and in depth, so a reader that mixed them up would
        // fail one of the asserts below.
        var read = SettingsJson.Read("{\"pause\": false, \"keys\": {\"pause\": \"Tab\"}}"u8.ToArray());
        Assert.False(row.Of(read));
        Assert.Equal(Key.Tab, read.keys.pause);
    }

    /// <summary>
    /// Rows are sound apart from the fault named, so that no other rule refuses them first. The
    /// second steerLeft row has a name of its own and clashes by its action alone; the level step
    /// of 0.5 is set against a range just 0.1 wide, from 0.5 to 0.6. The last arm also catches a
    /// misspelt fault, whose test then fails on the message unless it expects "no name".
    /// </summary>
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
