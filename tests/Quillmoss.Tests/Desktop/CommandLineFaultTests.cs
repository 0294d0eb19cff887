/*
 * Runs the program's entry point with bad arguments, and the built program with bad environments,
 * and checks exit code, output and what was left on disk. The constructor lays out a temporary
 * folder of awkward things: a plain file, a pipe, a folder holding a save, a link and a valid
 * recording. Theory rows are static and cannot know that folder, so they write {dir} and the tests
 * fill it in. The last two tests cover which data folder the autoplay bot gets and that the
 * player's own is left alone.
 */
using Quillmoss.Desktop;
using Quillmoss.Tests.State;
using Xunit;
using Quillmoss.Platform.Controls;
using Quillmoss.Platform.Services;

namespace Quillmoss.Tests.Desktop;

/// <summary>
/// Command lines and environments a player or a script gets wrong: each ends before the game starts with exit 2
/// and one line on stderr saying what is wrong, and nothing waits on a pipe or lands where it was not asked to.
/// </summary>
[System.Runtime.Versioning.SupportedOSPlatform("linux")]
public sealed class CommandLineFaultTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each case, so each has its own folder and Dispose can delete
    /// it whole.
    /// </summary>
    private readonly string dir = Path.Combine(Path.GetTempPath(), "quillmoss-flags-" + Guid.NewGuid().ToString("N"));

    public CommandLineFaultTests()
    {
        // Has to come first: everything below is created inside this folder.
        Directory.CreateDirectory(dir);
        File.WriteAllText(Path.Combine(dir, "a-file"), "not a folder");
        SpecialFiles.Pipe(Path.Combine(dir, "pipe"));
        Directory.CreateDirectory(Path.Combine(dir, "players-folder"));
        File.WriteAllText(Path.Combine(dir, "players-folder", "GameData.dat"), "the player's save");
        Directory.CreateDirectory(Path.Combine(dir, "empty"));
        // The link's target is an empty folder, so a refusal can only be about the link itself and
        // not about its contents.
        Directory.CreateSymbolicLink(Path.Combine(dir, "link"), Path.Combine(dir, "empty"));
        // A valid one-frame recording, so the rows that replay it are refused for their data
        // folder and not for the file. The using declaration closes it when the constructor ends,
        // before a test opens it.
        var recording = new InputRecording { seed = 3, startedAt = new DateTime(2026, 6, 1, 12, 0, 0), ads = "none" };
        recording.Add(default);
        using var file = File.Create(Path.Combine(dir, "good.qmr"));
        recording.Write(file);
    }

    public void Dispose() => Directory.Delete(dir, recursive: true);

    /// <summary>
    /// Each row is a command line and the start of the expected message. Opening a pipe nobody
    /// writes to would block and /dev/zero never ends, so those rows would hang if the program read
    /// before checking. /proc takes no new files or folders, whoever runs the test.
    /// </summary>
    public static TheoryData<string, string> BadLines => new()
    {
        { "--data-dir --headless", "--data-dir needs a value DIR, got the flag '--headless'" },
        { "--headless --replay --frames 3", "--replay needs a value FILE, got the flag '--frames'" },
        { "--headless --frames 1 --screenshot {dir}/shot.png", "--screenshot needs the window: --headless draws no picture" },
        { "--headless --replay {dir}/pipe", "--replay '{dir}/pipe' is not a plain file" },
        { "--headless --replay /dev/zero", "--replay '/dev/zero' is not a plain file" },
        { "--headless --replay {dir}", "--replay '{dir}' is not a plain file" },
        { "--frames 1 --screenshot {dir}/pipe", "--screenshot '{dir}/pipe' is not a plain file" },
        { "--headless --frame-log {dir}/pipe", "--frame-log '{dir}/pipe' is not a plain file" },
        { "--headless --record {dir}/pipe", "--record '{dir}/pipe' is not a plain file" },
        { "--headless --record /proc/session.qmr", "--record '/proc/session.qmr' cannot be written" },
        { "--autoplay --shots {dir}/a-file", "--shots '{dir}/a-file' is a file, not a folder" },
        { "--autoplay --shots /proc/shots", "--shots '/proc/shots' cannot be made" },
        { "--autoplay --shots {dir}/a-file/shots", "--shots '{dir}/a-file/shots' cannot be made" },
        { "--headless --replay {dir}/good.qmr --data-dir {dir}/players-folder", "--data-dir '{dir}/players-folder' is not empty" },
        { "--headless --replay {dir}/good.qmr --data-dir {dir}/link", "--data-dir '{dir}/link' is a link" },
        { "--headless --replay {dir}/good.qmr --data-dir {dir}/a-file", "--data-dir '{dir}/a-file' is a file, not a folder" },
    };

    [Theory]
    [MemberData(nameof(BadLines))]
    public void A_bad_command_line_exits_2_with_one_line_before_the_game_starts(string line, string says)
    {
        // The placeholder is filled in before the split, so the temporary path must not contain a
        // space or it would break into two arguments.
        var args = line.Replace("{dir}", dir, StringComparison.Ordinal).Split(' ');

        var (code, lines) = MainRun.Errors(args);

        Assert.Equal(2, code);
        var only = Assert.Single(lines);
        // Only the start is compared, which leaves the program free to add a system reason after
        // it.
        Assert.StartsWith("quillmoss: " + says.Replace("{dir}", dir, StringComparison.Ordinal), only);
        // Nothing was made on the way: no folder named after a flag, no file beside the pipe.
        Assert.False(Directory.Exists(Path.Combine(Environment.CurrentDirectory, "--headless")));
        // The refused folder must keep its save and gain nothing beside it, and the folder behind
        // the link must still be empty.
        Assert.Equal("the player's save", File.ReadAllText(Path.Combine(dir, "players-folder", "GameData.dat")));
        Assert.Single(Directory.GetFileSystemEntries(Path.Combine(dir, "players-folder")));
        Assert.Empty(Directory.GetFileSystemEntries(Path.Combine(dir, "empty")));
    }

    /// <summary>The environment a new user's machine gives, and what the one line says; the real program, since it reads its own environment.</summary>
    public static TheoryData<string, string?, string?, string> BadEnvironments => new()
    {
        { "XDG_DATA_HOME in /proc", "/proc/nope", "{dir}/home", "the data folder '/proc/nope/Quillmoss' (from XDG_DATA_HOME) cannot be made" },
        { "XDG_DATA_HOME a file", "{dir}/a-file", "{dir}/home", "the data folder '{dir}/a-file/Quillmoss' (from XDG_DATA_HOME) cannot be made" },
        { "HOME in /proc", null, "/proc/nohome", "the data folder '/proc/nohome/.local/share/Quillmoss' (from HOME) cannot be made" },
        { "HOME a relative path", null, "somewhere", "no home folder to keep the save in (HOME is not set, or not an absolute path)" },
        { "HOME a file", "", "{dir}/a-file", "the data folder '{dir}/a-file/.local/share/Quillmoss' (from HOME) cannot be made" },
    };

    [Theory]
    [MemberData(nameof(BadEnvironments))]
    public void An_unusable_default_data_folder_exits_2_with_one_line_before_any_window_and_writes_nowhere(string why, string? xdg, string? home, string says)
    {
        // An empty working folder for the child process. A relative HOME such as "somewhere", if
        // taken as a path, would create work/somewhere, which the last assertion would catch.
        var work = Path.Combine(dir, "work");
        Directory.CreateDirectory(work);
        // A null in a row stays null here through the ?. operator. The rows with a null
        // XDG_DATA_HOME expect the message to speak of HOME, which is where the default folder
        // then comes from.
        var env = new Dictionary<string, string?>
        {
            ["XDG_DATA_HOME"] = xdg?.Replace("{dir}", dir, StringComparison.Ordinal),
            ["HOME"] = home?.Replace("{dir}", dir, StringComparison.Ordinal),
        };

        // In the window, not headless: the line must come before any window is tried (there is no display here either).
        var (code, stdout, stderr) = ProgramProcess.Run(env, work, "--ads", "none");

        // A plain True instead of Equal, so that a failure shows which row it was and what the
        // program printed.
        Assert.True(code == 2, why + ": exit " + code + ", " + string.Join(" | ", stderr));
        Assert.Equal("", stdout);
        var only = Assert.Single(stderr);
        Assert.StartsWith("quillmoss: " + says.Replace("{dir}", dir, StringComparison.Ordinal), only);
        // The line must end with the way out for the user, whichever variable was at fault.
        Assert.EndsWith("give a folder with --data-dir DIR", only);
        Assert.Empty(Directory.GetFileSystemEntries(work));
    }

    [Fact]
    public void The_autoplay_bot_and_its_tour_get_a_temporary_folder_of_their_own_unless_one_is_named()
    {
        // These are only parsed, not run: one bot without a data folder, one with a folder named,
        // and an ordinary player.
        var tour = OptionParser.Parse(new[] { "--autoplay", "--shots", Path.Combine(dir, "shots") });
        var named = OptionParser.Parse(new[] { "--autoplay", "--data-dir", Path.Combine(dir, "named") });
        var player = OptionParser.Parse(Array.Empty<string>());

        // A named folder is kept and a player's stays null, so the normal default applies. The
        // tour goes last because it is the one for which a folder is really made, and that folder
        // needs the cleanup below.
        ToolDataFolder.Assign(named);
        Assert.Equal(Path.Combine(dir, "named"), named.DataDir);
        ToolDataFolder.Assign(player);
        Assert.Null(player.DataDir);
        ToolDataFolder.Assign(tour);
        var folder = tour.DataDir!;
        try
        {
            Assert.StartsWith(Path.GetTempPath(), folder);
            Assert.True(Directory.Exists(folder));
            Assert.Empty(Directory.GetFileSystemEntries(folder));
            Assert.NotEqual(PersistentData.DefaultPath(), folder);
        }
        finally
        {
            // Drop takes no argument: ToolDataFolder itself remembers the folder it made. Calling
            // it in finally removes the folder even when an assertion fails.
            ToolDataFolder.Drop();
        }

        Assert.False(Directory.Exists(folder));
    }

    [Fact]
    public void Autoplay_without_a_data_folder_leaves_the_players_save_as_it_was()
    {
        // Matches XDG_DATA_HOME below: the program adds Quillmoss to that path, so this is the
        // folder a player's save would be in.
        var data = Path.Combine(dir, "xdg", "Quillmoss");
        Directory.CreateDirectory(data);
        var save = Tools.SaveSeeds.Files()[1];
        File.WriteAllBytes(Path.Combine(data, "GameData.dat"), save);
        // .NET takes its temporary path from TMPDIR on Linux, so the bot's folder lands here,
        // where the test can look for leftovers without meeting those of other runs.
        var temp = Path.Combine(dir, "tmp");
        Directory.CreateDirectory(temp);
        var env = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = Path.Combine(dir, "xdg"), ["HOME"] = Path.Combine(dir, "home"), ["TMPDIR"] = temp };

        var (code, stdout, _) = ProgramProcess.Run(env, dir, "--headless", "--autoplay", "--runs", "1", "--seed", "23", "--ads", "none");

        Assert.Equal(0, code);
        // Shows the bot really played a run; otherwise an untouched save would prove nothing.
        Assert.Contains("total 1 runs", stdout);
        // Compared byte for byte, and the next line rules out a second file, such as a backup,
        // beside it.
        Assert.Equal(save, File.ReadAllBytes(Path.Combine(data, "GameData.dat")));
        Assert.Single(Directory.GetFileSystemEntries(data));
        // The bot's own folder is gone again.
        Assert.Empty(Directory.GetDirectories(temp, "quillmoss-autoplay-*"));
    }
}
