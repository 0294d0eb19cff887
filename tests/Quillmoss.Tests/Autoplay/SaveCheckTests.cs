using Quillmoss.Autoplay;
using Quillmoss.State;
using Quillmoss.Tools;
using Xunit;

namespace Quillmoss.Tests.Autoplay;

/// <summary>The kill test's checker: a save must load and be the newest or the previous save its journal noted.</summary>
public sealed class SaveCheckTests : IDisposable
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), "quillmoss-check-" + Guid.NewGuid().ToString("N"));
    private readonly byte[][] saves = SaveSeeds.Files();

    public SaveCheckTests() => Directory.CreateDirectory(dir);

    public static TheoryData<int, bool, bool, int> Cases => new()
    {
        // which save is on disk (0 older, 1 newer, 2 neither), a journal beside it, cut in half, exit code
        { 1, true, false, 0 },
        { 0, true, false, 0 },
        { 1, true, true, 1 },
        { 2, true, false, 1 },
        { 2, false, false, 0 },
        { 0, false, true, 1 },
    };

    /// <summary>The game reads no save past 16 MB; the check, given a 2 GB sparse file there, turns it down without reading it.</summary>
    [Fact]
    public void A_huge_sparse_save_is_turned_down_without_reading_it()
    {
        using (var file = File.Create(dir + SaveFile.FileName))
        {
            file.Write(saves[1]);
            file.SetLength(2L * 1024 * 1024 * 1024 + 7);
        }

        var output = new StringWriter();
        var before = GC.GetAllocatedBytesForCurrentThread();

        var exit = SaveCheck.Run(dir, output);

        Assert.Equal(1, exit);
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, SaveFile.MaxSaveBytes);
        Assert.Contains("more than the game reads", output.ToString());
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_save_must_load_and_hold_one_of_the_last_two_journalled_saves(int onDisk, bool journal, bool truncated, int exit)
    {
        var bytes = saves[onDisk];
        // The name is appended by plain concatenation, so any separator between folder and file
        // has to come from SaveFile.FileName itself. Half the bytes stand for a save cut off in
        // mid-write.
        File.WriteAllBytes(dir + SaveFile.FileName, truncated ? bytes[..(bytes.Length / 2)] : bytes);
        if (journal)
        {
            // The two fingerprints are the last two lines, older first, so saves 0 and 1 both
            // match one of them while save 2 matches neither and must fail.
            File.WriteAllText(Path.Combine(dir, SaveWatch.JournalName),
                "0000\n" + SaveWatch.Fingerprint(saves[0]) + "\n" + SaveWatch.Fingerprint(saves[1]) + "\n");
        }

        Assert.Equal(exit, SaveCheck.Run(dir, TextWriter.Null));
    }

    [Fact]
    public void No_save_at_all_fails_the_check() => Assert.Equal(1, SaveCheck.Run(dir, TextWriter.Null));

    /// <summary>
    /// With one line noted, the missing file may still be on its way into place. A second line
    /// means an earlier save should already be there, so its absence is a loss.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    public void No_save_passes_only_while_the_very_first_save_noted_waits_for_its_rename(int noted, int exit)
    {
        var lines = "";
        for (var i = 0; i < noted; i++)
        {
            lines += SaveWatch.Fingerprint(saves[i]) + "\n";
        }

        File.WriteAllText(Path.Combine(dir, SaveWatch.JournalName), lines);

        Assert.Equal(exit, SaveCheck.Run(dir, TextWriter.Null));
    }

    [Fact]
    public void The_journal_notes_a_save_only_when_it_differs_from_the_last_one_noted_even_across_a_restart()
    {
        using var scene = new Quillmoss.Tests.State.StateScene();
        var m = scene.Start();
        var journal = Path.Combine(scene.Folder, SaveWatch.JournalName);
        try
        {
            SaveWatch.Install(journal);
            SaveAndFlush(m);
            SaveAndFlush(m);
            m.coinAmount = 5;
            SaveAndFlush(m);
            // Installing again on the same journal plays the restart. The first save and the one
            // with 5 coins add a line each; the repeat and the save after the restart change
            // nothing and add none.
            SaveWatch.Install(journal);
            SaveAndFlush(m);

            // Two lines, two different saves: a save found to be the older one was caught before its rename.
            Assert.Equal(2, File.ReadAllLines(journal).Length);
            Assert.Equal(0, SaveCheck.Run(scene.Folder, TextWriter.Null));
        }
        finally
        {
            // Runs even when an assertion throws, so the watch does not stay installed for later
            // tests.
            SaveWatch.Uninstall();
        }
    }

    private static void SaveAndFlush(GameManager m)
    {
        m.Save();
        SaveFile.Flush();
    }

    [Theory]
    [InlineData("a named pipe")]
    [InlineData("a folder")]
    public void Something_that_is_not_a_file_in_the_saves_place_fails_the_check_without_waiting(string kind)
    {
        var path = dir + SaveFile.FileName;
        // Opening a named pipe to read blocks until a writer appears, so a checker that opened
        // first and asked later would hang here instead of failing.
        if (kind == "a folder")
        {
            Directory.CreateDirectory(path);
        }
        else
        {
            Quillmoss.Tests.State.SpecialFiles.Pipe(path);
        }

        var output = new StringWriter();
        Assert.Equal(1, SaveCheck.Run(dir, output));
        Assert.Contains("not a plain file", output.ToString(), StringComparison.Ordinal);
        // The bot's closing ledger reads the same place, and finds no coins there rather than waiting.
        Assert.Null(CoinLedger.SavedCoins(dir));
    }

    public void Dispose() => Directory.Delete(dir, recursive: true);
}
