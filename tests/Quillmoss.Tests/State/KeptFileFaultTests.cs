/*
 * Writes damaged settings.json and records.json files, loads them through Settings and Records,
 * and checks what survives, what is copied aside and what is written back. SettingsFault and
 * RecordsFault make the damage by editing the text of a good file, and the theory rows say what
 * must be left. File work goes through BackgroundWork, so the tests flush it before they look at
 * the disk. The later tests cover the rotation of copies, writes that cannot finish, and the
 * previous save kept beside the current one.
 */
using System.Text;
using Quillmoss.Menus;
using Quillmoss.Platform.Services;
using Quillmoss.Preferences;
using Quillmoss.Ranks;
using Quillmoss.Services;
using Quillmoss.State;
using Quillmoss.Tables;
using Xunit;

namespace Quillmoss.Tests.State;

/// <summary>
/// settings.json and records.json are the player's too, and a hand edit, a bad disk or a crash can leave anything in
/// them. Each fault and what the player keeps: every field and run still readable, the file as it was under the
/// next copy name, and a file written again that reads back whole.
/// </summary>
[System.Runtime.Versioning.SupportedOSPlatform("linux")]
public sealed class KeptFileFaultTests : IDisposable
{
    /// <summary>
    /// SettingsFault searches the written JSON for this text, so it must hold no character that
    /// JSON would escape.
    /// </summary>
    private const string Renderer = "gl 3.3 test";
    private static readonly byte[] Bom = [0xEF, 0xBB, 0xBF];

    private readonly StateScene scene = new();

    /// <summary>
    /// xUnit creates the class anew for each test, so each one begins with a started scene and its
    /// folder.
    /// </summary>
    public KeptFileFaultTests() => scene.Start();

    public void Dispose()
    {
        Quillmoss.Preferences.Settings.Load();
        scene.Dispose();
    }

    private string SettingsPath => Path.Combine(scene.Folder, Quillmoss.Preferences.Settings.FileName);

    /// <summary>
    /// Written with its full name because the tests beside this one use another type called Records
    /// to build save records.
    /// </summary>
    private string RecordsPath => Path.Combine(scene.Folder, Quillmoss.Ranks.Records.FileName);

    /// <summary>A settings fault; the fields named are the ones the player keeps of masterVolume, showFps and lastRenderer.</summary>
    public static TheoryData<string, string, bool> SettingsFaults => new()
    {
        { "a byte-order mark", "masterVolume showFps lastRenderer", false },
        { "bytes that are no UTF-8 in the renderer's name", "masterVolume showFps", true },
        { "an escaped lone surrogate in the renderer's name", "masterVolume showFps", true },
        { "cut short after showFps", "masterVolume showFps", true },
        { "a volume that is a word", "showFps lastRenderer", true },
        { "garbage", "", true },
        { "larger than any settings file", "", true },
    };

    [Theory]
    [MemberData(nameof(SettingsFaults))]
    public void A_damaged_settings_file_keeps_every_field_it_still_holds_and_is_kept_aside(string fault, string keeps, bool damaged)
    {
        var bytes = SettingsFault(fault);
        File.WriteAllBytes(SettingsPath, bytes);

        Quillmoss.Preferences.Settings.Load();

        var s = Quillmoss.Preferences.Settings.Current;
        // A lost field falls back to its default: volume 1, showFps off, no renderer name. With
        // the volume given as a word, that means 1, true and the renderer's name as saved.
        Assert.Equal(keeps.Contains("masterVolume") ? 0.25f : 1f, SettingTable.MasterVolume.Of(s));
        Assert.Equal(keeps.Contains("showFps"), SettingTable.ShowFps.Of(s));
        Assert.Equal(keeps.Contains("lastRenderer") ? Renderer : "", SettingTable.LastRenderer.Of(s));
        // The copy and the rewritten file are only certain to be on disk after this.
        BackgroundWork.Flush();
        // A byte-order mark is not damage: the fields are read and no copy is made.
        Assert.Equal(damaged, File.Exists(SettingsPath + SaveCopies.Suffix));
        if (damaged)
        {
            // The copy holds the bytes as found, so a player can still repair by hand what the
            // reader gave up.
            Assert.Equal(bytes, File.ReadAllBytes(SettingsPath + SaveCopies.Suffix));
        }

        // What was kept is written again and reads back whole.
        var again = SettingsJson.Read(File.ReadAllBytes(SettingsPath), out var stillDamaged);
        Assert.False(stillDamaged);
        Assert.Equal(SettingTable.MasterVolume.Of(s), SettingTable.MasterVolume.Of(again));
        Assert.Equal(SettingTable.LastRenderer.Of(s), SettingTable.LastRenderer.Of(again));
        Assert.False(File.Exists(SettingsPath + DurableFile.TempSuffix));
    }

    /// <summary>A records fault; the distances are the runs of the first world the player keeps.</summary>
    public static TheoryData<string, int[], bool> RecordsFaults => new()
    {
        { "a byte-order mark", [900, 800, 700], false },
        { "bytes that are no UTF-8 in a car's name", [900, 700], true },
        { "an escaped lone surrogate in a date", [800, 700], true },
        { "cut short in the third run", [900, 800], true },
        { "garbage", [], true },
        { "larger than any records file", [], true },
    };

    [Theory]
    [MemberData(nameof(RecordsFaults))]
    public void A_damaged_records_file_keeps_every_run_it_still_holds_and_the_next_record_wipes_nothing(string fault, int[] keeps, bool damaged)
    {
        var bytes = RecordsFault(fault);
        File.WriteAllBytes(RecordsPath, bytes);

        Quillmoss.Ranks.Records.Load();

        // Checked before any run is added, so this is purely what loading rescued.
        Assert.Equal(keeps, Distances());
        BackgroundWork.Flush();
        Assert.Equal(damaged, File.Exists(RecordsPath + SaveCopies.Suffix));
        if (damaged)
        {
            Assert.Equal(bytes, File.ReadAllBytes(RecordsPath + SaveCopies.Suffix));
        }

        // Adding a run writes the whole table again, so a run dropped by the load would now vanish
        // from the file too.
        Quillmoss.Ranks.Records.Add(0, 750, 3, "Racer");
        BackgroundWork.Flush();
        var written = RecordsJson.Read(File.ReadAllBytes(RecordsPath), WorldNames(), out var stillDamaged);
        Assert.False(stillDamaged);
        // Runs are kept longest first: with 900 and 700 rescued, the file must hold 900, 750, 700.
        Assert.Equal(keeps.Append(750).OrderDescending(), Distances(written));
    }

    [Fact]
    public void Copies_of_damaged_settings_are_rotated_like_the_saves_the_newest_few_kept()
    {
        // Two more damaged files than copies are kept, so the two oldest copies must go.
        for (var i = 0; i < SaveCopies.Kept + 2; i++)
        {
            // The file each load writes again is on disk before the next damage is put in its place.
            BackgroundWork.Flush();
            File.WriteAllText(SettingsPath, "damaged " + i);
            Quillmoss.Preferences.Settings.Load();
        }

        var copies = Directory.GetFiles(scene.Folder, Quillmoss.Preferences.Settings.FileName + SaveCopies.Suffix + "*");
        Assert.Equal(SaveCopies.Kept, copies.Length);
        // Copies are numbered from 0 and a number is not used again after a deletion. If Kept were
        // 3, the texts would run from damaged 0 to damaged 4, and the newest copy would be number
        // 4.
        Assert.Equal("damaged " + (SaveCopies.Kept + 1), File.ReadAllText(SaveCopies.Name(SettingsPath, SaveCopies.Kept + 1)));
    }

    [Fact]
    public void A_write_that_fails_leaves_the_old_file_and_no_temporary_file()
    {
        // A folder that holds something cannot be renamed over: the write fails at its last step.
        Directory.CreateDirectory(Path.Combine(SettingsPath, "inside"));
        var calendar = Path.Combine(scene.Folder, DailyRewardCalendar.FileName);
        Directory.CreateDirectory(Path.Combine(calendar, "inside"));

        Quillmoss.Preferences.Settings.Changed();
        BackgroundWork.Flush();
        // ReplacingWrite throws to its caller, while the failed settings write above ends in the
        // background and raises nothing here.
        Assert.Throws<IOException>(() => ReplacingWrite.Write(calendar, [1, 2, 3]));

        // The folder still being there shows that the failed write did not clear its target out of
        // the way first.
        Assert.True(Directory.Exists(SettingsPath));
        Assert.False(File.Exists(SettingsPath + DurableFile.TempSuffix));
        Assert.False(File.Exists(calendar + ReplacingWrite.TempSuffix));
    }

    [Fact]
    public void Each_save_keeps_the_one_it_replaces_as_the_previous_save()
    {
        var m = scene.Manager;
        m.coinAmount = 11;
        m.Save();
        // Saves handed over in a burst are written once; this one is on disk before the next.
        SaveFile.Flush();
        m.coinAmount = 22;
        m.Save();

        Assert.Equal(22, scene.ReadSave()!.getCoins());
        // The save with 11 coins was moved aside whole, so it must be readable by itself.
        Assert.Equal(11, NrbfReader.Read(File.ReadAllBytes(scene.SavePath + SaveFile.PreviousSuffix))!.getCoins());
        Assert.False(File.Exists(scene.SavePath + SaveFile.TempSuffix));
    }

    [Fact]
    public void A_folder_at_the_previous_save_name_does_not_stop_the_saves()
    {
        // A folder with something in it cannot be replaced by a rename, so the old save cannot be
        // kept under this name.
        Directory.CreateDirectory(Path.Combine(scene.SavePath + SaveFile.PreviousSuffix, "inside"));
        var m = scene.Manager;
        m.coinAmount = 33;
        m.Save();

        Assert.Equal(33, scene.ReadSave()!.getCoins());
        // Failing to keep the previous save is no failure of the save itself, so the player gets
        // no notice.
        Assert.Equal("", m.SaveNotice);
        Assert.True(Directory.Exists(Path.Combine(scene.SavePath + SaveFile.PreviousSuffix, "inside")));
    }

    private static byte[] SettingsFault(string fault)
    {
        var s = new GameSettings();
        SettingTable.MasterVolume.Set(s, 0.25f);
        SettingTable.ShowFps.Set(s, true);
        SettingTable.LastRenderer.Set(s, Renderer);
        var text = Encoding.UTF8.GetString(SettingsJson.Write(s));
        // The edits depend on the exact text SettingsJson.Write produces, and a Replace that finds
        // nothing would leave the file undamaged. The cut keeps 16 characters from the start of
        // "showFps": true, which is 15 long, so it ends one character after the value; the volume
        // comes earlier and survives, the renderer's name comes later and is lost. The last arm
        // only appends 2,097,152 spaces, so size is its one fault.
        return fault switch
        {
            "a byte-order mark" => [.. Bom, .. Encoding.UTF8.GetBytes(text)],
            "bytes that are no UTF-8 in the renderer's name" => Replace(text, Renderer, "gl \u0001", [0xC3, 0x28]),
            "an escaped lone surrogate in the renderer's name" => Encoding.UTF8.GetBytes(text.Replace(Renderer, "\\ud800", StringComparison.Ordinal)),
            "cut short after showFps" => Encoding.UTF8.GetBytes(text[..(text.IndexOf("\"showFps\": true", StringComparison.Ordinal) + 16)]),
            "a volume that is a word" => Encoding.UTF8.GetBytes(text.Replace("\"masterVolume\": 0.25", "\"masterVolume\": \"loud\"", StringComparison.Ordinal)),
            "garbage" => "\u0000\u0001 not json at all {"u8.ToArray(),
            _ => Encoding.UTF8.GetBytes(text + new string(' ', 2 * 1024 * 1024)),
        };
    }

    private static byte[] RecordsFault(string fault)
    {
        var table = new RecordTable(WorldNames().Length);
        // The runs differ in every field, so that each fault can hit one of them and the distances
        // left tell which was lost.
        table.Add(0, new RecordEntry(900, 9, "Alpha", "2026-12-01"));
        table.Add(0, new RecordEntry(800, 8, "Bravo", "2026-12-02"));
        table.Add(0, new RecordEntry(700, 7, "Charlie", "2026-12-03"));
        var text = Encoding.UTF8.GetString(RecordsJson.Write(table, WorldNames()));
        // Bad bytes in Bravo cost the run of 800 and leave 900 and 700, the surrogate in the first
        // date costs 900, and the cut just before Charlie costs 700. The runs around a damaged one
        // must survive.
        return fault switch
        {
            "a byte-order mark" => [.. Bom, .. Encoding.UTF8.GetBytes(text)],
            "bytes that are no UTF-8 in a car's name" => Replace(text, "Bravo", "Br\u0001", [0xFF]),
            "an escaped lone surrogate in a date" => Encoding.UTF8.GetBytes(text.Replace("2026-12-01", "\\udfff", StringComparison.Ordinal)),
            "cut short in the third run" => Encoding.UTF8.GetBytes(text[..text.IndexOf("Charlie", StringComparison.Ordinal)]),
            "garbage" => [0xFF, 0xFE, 0x00, 0x7B],
            _ => Encoding.UTF8.GetBytes(text + new string('\n', 2 * 1024 * 1024)),
        };
    }

    /// <summary><paramref name="text"/> with <paramref name="what"/> replaced, where the marker \u0001 in the replacement stands for <paramref name="raw"/> bytes.</summary>
    private static byte[] Replace(string text, string what, string with, byte[] raw)
    {
        // Invalid bytes cannot be carried in a string, so a marker is encoded first and swapped
        // for them afterwards. It becomes a single byte of value 1, and the text must hold no
        // other.
        var bytes = Encoding.UTF8.GetBytes(text.Replace(what, with, StringComparison.Ordinal));
        // If the text to replace was not found there is no marker, the index is -1 and the slice
        // below throws, so a fault that was never applied cannot pass unnoticed.
        var at = Array.IndexOf(bytes, (byte)1);
        return [.. bytes[..at], .. raw, .. bytes[(at + 1)..]];
    }

    private static int[] Distances(RecordTable? table = null)
    {
        // Without an argument this reads the live table that Records.Load filled; with one it
        // reads a table parsed back from the file. Only world 0 is looked at, where the tests put
        // their runs.
        var runs = (table ?? Quillmoss.Ranks.Records.Table).Of(0);
        var distances = new int[runs.Count];
        for (var i = 0; i < runs.Count; i++)
        {
            distances[i] = runs[i].distance;
        }

        return distances;
    }

    private static string[] WorldNames()
    {
        var names = new string[WorldTable.Worlds.Length];
        for (var i = 0; i < names.Length; i++)
        {
            // The names keep the order of WorldTable.Worlds, so index 0 is the world whose runs
            // Distances reads.
            names[i] = WorldTable.Worlds[i].sceneName;
        }

        return names;
    }
}
