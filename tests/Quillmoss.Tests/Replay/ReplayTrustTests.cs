/*
 * Builds replay files, valid or with one thing forged, and checks how the program takes them.
 * Recording makes the bytes through the game's own writer, and Patch edits the unpacked bytes
 * where that writer could not produce the wanted content. Forged files go through MainRun, which
 * gives back the exit code and error lines; the replays that should play run as a separate process
 * with its data, home and temp folders redirected by Environment. One fact runs no replay and
 * instead checks the allowed start times against the time zones of the machine.
 */
using System.IO.Compression;
using System.Text;
using Quillmoss.Platform.Services;
using Quillmoss.Desktop;
using Quillmoss.Tests.Desktop;
using Xunit;
using Quillmoss.Platform.Controls;
using Quillmoss.Replay;
using Quillmoss.Platform.Loop;

namespace Quillmoss.Tests.Replay;

/// <summary>
/// A replay file may come from anyone. Each forged field ends the program with exit 2 and one line naming it,
/// before any folder is made; a replay that passes plays in a folder of its own and leaves the player's files as
/// they were. What the player keeps is the same in every row: their own save, untouched.
/// </summary>
[System.Runtime.Versioning.SupportedOSPlatform("linux")]
public sealed class ReplayTrustTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each row, so each gets its own folder, made by the
    /// constructor and deleted with its contents by Dispose.
    /// </summary>
    private readonly string dir = Path.Combine(Path.GetTempPath(), "quillmoss-replay-trust-" + Guid.NewGuid().ToString("N"));

    public ReplayTrustTests() => Directory.CreateDirectory(dir);

    public void Dispose() => Directory.Delete(dir, recursive: true);

    /// <summary>
    /// The first text of a row selects a case in Forge and the second is how the error line must
    /// end. The 100 MB row has no case there: it falls to the default and gets null, as a mistyped
    /// label would.
    /// </summary>
    public static TheoryData<string, string> Forged => new()
    {
        { "a 65535 x 65535 screen", "its screen size is out of range" },
        { "a step on a 65535 x 65535 screen", "a step's screen size is out of range" },
        { "a start near the calendar's end", "its start time is out of range" },
        { "a start at tick 0", "its start time is out of range" },
        { "an ad network named evil", "its ad network is not one the game has" },
        { "a file named ..", "it holds a file the game does not keep" },
        { "a file named .", "it holds a file the game does not keep" },
        { "a file name with a NUL", "it holds a file the game does not keep" },
        { "a file name that climbs out", "it holds a file the game does not keep" },
        { "a file named .bashrc", "it holds a file the game does not keep" },
        { "the save twice", "it holds a file the game does not keep" },
        { "30 million steps", "it has more steps than a recording may" },
        { "a NaN pointer", "a step's input is out of range" },
        { "an endless tilt", "a step's input is out of range" },
        { "a 2 GB ad network name", "a text in it is too long" },
        { "another step length", "its step is not the game's" },
        { "a 100 MB file", "it is larger than a recording can be" },
    };

    [Theory]
    [MemberData(nameof(Forged))]
    public void A_forged_replay_exits_2_with_one_line_and_makes_no_folder(string forgery, string says)
    {
        var path = Path.Combine(dir, "forged.qmr");
        using (var file = File.Create(path))
        {
            // Null means that the row is about the file's size alone, so there are no bytes to
            // write.
            if (Forge(forgery) is { } bytes)
            {
                file.Write(bytes);
            }
            else
            {
                // Setting the length avoids building the content in memory: 100 << 20 is
                // 104,857,600 bytes.
                file.SetLength(100L << 20);
            }
        }

        var replayFolder = Path.Combine(dir, "replay-here");

        var (code, lines) = MainRun.Errors("--headless", "--replay", path, "--data-dir", replayFolder);

        Assert.Equal(2, code);
        var line = Assert.Single(lines);
        // The line is checked from both ends: the option and path here, the reason for the refusal
        // below.
        Assert.StartsWith("quillmoss: --replay cannot play '" + path + "': ", line);
        Assert.EndsWith(says, line);
        // An absent folder and an empty one both pass; a single entry inside fails.
        Assert.False(Directory.Exists(replayFolder) && Directory.GetFileSystemEntries(replayFolder).Length > 0);
    }

    /// <summary>
    /// The earliest and latest starts a replay may have, with no step and with the most steps a recording may hold,
    /// under every time zone the machine knows: the calendar's reading of the clock (the local time with its zone's
    /// offset, a week either way) stays inside the calendar, where a start at tick 0 under Asia/Tokyo did not.
    /// </summary>
    [Fact]
    public void Every_allowed_start_time_reads_as_a_date_in_every_time_zone()
    {
        var zones = TimeZoneInfo.GetSystemTimeZones();
        Assert.NotEmpty(zones);
        // The upper start is one second inside LatestStart, the same value the replay in the next
        // test uses.
        var starts = new[] { InputRecording.EarliestStart, InputRecording.LatestStart.AddSeconds(-1) };
        // The cast makes the multiplication run in double instead of single precision.
        var longest = TimeSpan.FromSeconds(InputRecording.MaxSteps * (double)StepClock.StepSeconds);
        foreach (var zone in zones)
        {
            foreach (var start in starts)
            {
                // The first and the last moment of the longest replay are both tried, since either
                // could fall off its end of the calendar.
                foreach (var local in new[] { start, start + longest })
                {
                    // The exception is caught here so that the assert can name the zone and the
                    // moment that failed.
                    var exception = Record.Exception(() =>
                    {
                        var now = new DateTimeOffset(local, zone.GetUtcOffset(local));
                        _ = now.UtcDateTime.AddDays(8);
                        _ = now.UtcDateTime.AddDays(-8);
                        _ = DateOnly.FromDateTime(now.DateTime).AddDays(8);
                    });
                    Assert.True(exception == null, zone.Id + " at " + local.ToString("o", System.Globalization.CultureInfo.InvariantCulture) + ": " + exception?.Message);
                }
            }
        }

        // Shows that the check above can fail: Tokyo is ahead of UTC, so midnight on the first day
        // of year 1 there is a UTC time before the earliest DateTime, and the constructor throws.
        var tokyo = TimeZoneInfo.FindSystemTimeZoneById("Asia/Tokyo");
        Assert.Throws<ArgumentOutOfRangeException>(() => new DateTimeOffset(default(DateTime), tokyo.GetUtcOffset(default(DateTime))));
    }

    /// <summary>A replay at the latest start under a zone ahead of UTC plays to its end (the real program, for its TZ).</summary>
    [Theory]
    [InlineData("Asia/Tokyo")]
    [InlineData("Pacific/Honolulu")]
    public void A_replay_at_the_latest_start_plays_in_a_zone_ahead_or_behind(string zone)
    {
        var path = Write("edge.qmr", Recording(r => r.startedAt = InputRecording.LatestStart.AddSeconds(-1), steps: 240));
        var env = Environment();
        // The zone is set in the environment of the child process, so the zone of the test process
        // stays as it is.
        env["TZ"] = zone;

        var (code, stdout, stderr) = ProgramProcess.Run(env, dir, "--headless", "--replay", path);

        Assert.True(code == 0, string.Join(" | ", stderr));
        Assert.Contains("replay: 240 steps", stdout);
    }

    [Fact]
    public void A_replay_never_reads_or_writes_the_players_data_folder_and_leaves_no_folder_behind()
    {
        var recorded = Recording(r =>
        {
            // The recording carries seed 0 and the player's folder gets seed 1, so a replay that
            // put its own save there would show up in the comparison below.
            r.files["GameData.dat"] = Tools.SaveSeeds.Files()[0];
            r.files["settings.json"] = "{}"u8.ToArray();
        }, steps: 300);
        var path = Write("session.qmr", recorded);
        // This has to agree with the XDG_DATA_HOME that Environment sets, or the test would watch
        // a folder the program does not use.
        var players = Path.Combine(dir, "xdg", "Quillmoss");
        Directory.CreateDirectory(players);
        var save = Tools.SaveSeeds.Files()[1];
        File.WriteAllBytes(Path.Combine(players, "GameData.dat"), save);
        File.WriteAllText(Path.Combine(players, "settings.json"), "{\"musicVolume\":0.25}");
        // Taken after both files are written. Creating, renaming or deleting an entry changes a
        // folder's write time, so even a file that came and went during the replay would be
        // noticed.
        var before = Directory.GetLastWriteTimeUtc(players);

        var (code, stdout, stderr) = ProgramProcess.Run(Environment(), dir, "--headless", "--replay", path);

        Assert.True(code == 0, string.Join(" | ", stderr));
        Assert.Contains("replay: 300 steps", stdout);
        Assert.Equal(save, File.ReadAllBytes(Path.Combine(players, "GameData.dat")));
        Assert.Equal("{\"musicVolume\":0.25}", File.ReadAllText(Path.Combine(players, "settings.json")));
        Assert.Equal(2, Directory.GetFileSystemEntries(players).Length);
        Assert.Equal(before, Directory.GetLastWriteTimeUtc(players));
        // Environment points TMPDIR at this folder and creates it, so a replay folder left in the
        // temp directory would be listed here.
        Assert.Empty(Directory.GetFileSystemEntries(Path.Combine(dir, "tmp"), "quillmoss-*"));
    }

    [Fact]
    public void A_replay_into_a_named_empty_folder_writes_only_the_games_own_files_there()
    {
        var path = Write("session.qmr", Recording(r => r.files["GameData.dat"] = Tools.SaveSeeds.Files()[1], steps: 300));
        var folder = Path.Combine(dir, "named");

        var (code, _, stderr) = ProgramProcess.Run(Environment(), dir, "--headless", "--replay", path, "--data-dir", folder);

        Assert.True(code == 0, string.Join(" | ", stderr));
        foreach (var entry in Directory.GetFileSystemEntries(folder))
        {
            var name = Path.GetFileName(entry);
            // The log and the save before the newest are the game's too, though no recording carries them.
            var previous = Quillmoss.State.SaveFile.FileName.TrimStart('/') + Quillmoss.State.SaveFile.PreviousSuffix;
            // A name passes if a recording may carry it, if it is the current or previous log, or
            // if it is the previous save.
            Assert.True(Array.Exists(RecordedFiles.Names, n => name == n) || name is Log.FileName or Log.PreviousFileName || name == previous,
                name + " is no file of the game's");
            // LinkTarget is null for an ordinary file, so a symbolic link under an accepted name
            // fails.
            Assert.Null(new FileInfo(entry).LinkTarget);
        }
    }

    /// <summary>
    /// Inside this class the name hides System.Environment. It creates the temp folder but not the
    /// data or home folder, so a test that needs files in those makes them itself.
    /// </summary>
    private Dictionary<string, string?> Environment()
    {
        Directory.CreateDirectory(Path.Combine(dir, "tmp"));
        return new Dictionary<string, string?>
        {
            ["XDG_DATA_HOME"] = Path.Combine(dir, "xdg"),
            ["HOME"] = Path.Combine(dir, "home"),
            ["TMPDIR"] = Path.Combine(dir, "tmp"),
        };
    }

    /// <summary>
    /// Most cases set a bad value on the recording and let the game's writer store it. Those that
    /// call Patch need bytes the writer would not give, such as a count or length that disagrees
    /// with what follows.
    /// </summary>
    private static byte[]? Forge(string forgery)
    {
        switch (forgery)
        {
            case "a 65535 x 65535 screen":
                return Recording(r => (r.screenWidth, r.screenHeight) = (65535, 65535));
            case "a step on a 65535 x 65535 screen":
                // The bad step comes third, after the two idle ones, and the recording's own
                // screen size is left alone, so the error must come from the check on steps.
                return Recording(r => r.Add(new RecordedStep { screenWidth = 65535, screenHeight = 65535 }));
            case "a start near the calendar's end":
                return Recording(r => r.startedAt = DateTime.MaxValue.AddSeconds(-10));
            case "a start at tick 0":
                return Recording(r => r.startedAt = default);
            case "an ad network named evil":
                return Recording(r => r.ads = "evil");
            case "a file named ..":
                return Recording(r => r.files[".."] = "x"u8.ToArray());
            case "a file named .":
                return Recording(r => r.files["."] = "x"u8.ToArray());
            case "a file name with a NUL":
                // The name starts with an accepted one and goes on after the NUL, so a comparison
                // that stopped at the NUL would let it through.
                return Recording(r => r.files["GameData.dat\0x"] = "x"u8.ToArray());
            case "a file name that climbs out":
                return Recording(r => r.files["../../.bashrc"] = "x"u8.ToArray());
            case "a file named .bashrc":
                return Recording(r => r.files[".bashrc"] = "echo hi"u8.ToArray());
            case "the save twice":
                // The files are keyed by name, so a duplicate has to be patched in. The count goes
                // from 1 to 2, and a second entry follows the first: 12 for the letters in
                // GameData.dat, the name, a content length of 1 and the byte b.
                return Patch(Recording(r => r.files["GameData.dat"] = "a"u8.ToArray()), "\u0001\0\0\0\u000cGameData.dat\u0001\0\0\0a",
                    "\u0002\0\0\0\u000cGameData.dat\u0001\0\0\0a\u000cGameData.dat\u0001\0\0\0b");
            case "30 million steps":
                // 30,000,000 little-endian in place of the step count, the last four bytes of a recording without steps.
                return Patch(Recording(_ => { }, steps: 0), "\0\0\0\0", "\u0080\u00c3\u00c9\u0001", last: true);
            case "a NaN pointer":
                return Recording(r => r.Add(new RecordedStep { input = new InputState { pointerPosition = new System.Numerics.Vector2(float.NaN, 4f) } }));
            case "an endless tilt":
                return Recording(r => r.Add(new RecordedStep { input = new InputState { acceleration = new System.Numerics.Vector3(float.PositiveInfinity, 0f, 0f) } }));
            case "a 2 GB ad network name":
                // The one-byte length 4 becomes a length in groups of seven bits: four bytes of
                // 0xFF give the low 28 bits and 7 << 28 the rest, 2,147,483,647 in all, with only
                // four letters behind it.
                return Patch(Recording(r => r.ads = "none"), "\u0004none", "\u00ff\u00ff\u00ff\u00ff\u0007none");
            case "another step length":
                return Recording(r => r.step = 0.5f);
            default:
                return null;
        }
    }

    /// <summary>A recording of <paramref name="steps"/> idle steps, changed by <paramref name="change"/>, as the game writes it.</summary>
    private static byte[] Recording(Action<InputRecording> change, int steps = 2)
    {
        var r = new InputRecording { seed = 5, ads = "none", startedAt = new DateTime(2026, 6, 1, 12, 0, 0) };
        for (var i = 0; i < steps; i++)
        {
            r.Add(new RecordedStep { screenWidth = 1280, screenHeight = 720 });
        }

        // The change runs last, so it can override the valid defaults above and add steps after
        // the idle ones.
        change(r);
        using var stream = new MemoryStream();
        r.Write(stream);
        return stream.ToArray();
    }

    /// <summary>The recording's bytes with one run of them (as Latin-1 text) replaced, then compressed again.</summary>
    private static byte[] Patch(byte[] zipped, string from, string to, bool last = false)
    {
        using var input = new GZipStream(new MemoryStream(zipped), CompressionMode.Decompress);
        using var plain = new MemoryStream();
        input.CopyTo(plain);
        // Latin-1 maps each byte to the character of the same value, so text positions equal byte
        // positions and the bytes survive the way back.
        var text = Encoding.Latin1.GetString(plain.ToArray());
        // Ordinal comparison is needed because a culture-aware search may ignore NUL characters.
        // The last match is for patterns such as four zero bytes, which can also occur earlier in
        // the file.
        var at = last ? text.LastIndexOf(from, StringComparison.Ordinal) : text.IndexOf(from, StringComparison.Ordinal);
        // Stops a patch that no longer matches the format from passing an unforged recording on to
        // the test.
        Assert.True(at >= 0, "the recording does not hold the bytes to patch");
        var patched = Encoding.Latin1.GetBytes(text[..at] + to + text[(at + from.Length)..]);
        using var output = new MemoryStream();
        // The gzip stream must be closed before the bytes are taken, because it writes its ending
        // on disposal; leaveOpen keeps the stream underneath open.
        using (var zip = new GZipStream(output, CompressionLevel.Fastest, leaveOpen: true))
        {
            zip.Write(patched);
        }

        return output.ToArray();
    }

    private string Write(string name, byte[] bytes)
    {
        var path = Path.Combine(dir, name);
        File.WriteAllBytes(path, bytes);
        return path;
    }
}
