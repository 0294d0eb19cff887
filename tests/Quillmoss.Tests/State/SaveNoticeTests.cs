/*
 * Makes saves fail on purpose and checks the notice, the log and the file left on disk. Fail
 * either takes write permission from the folder or puts a throwing delegate in
 * SaveFile.ChunkWriter, and Heal undoes both. Saves are written off the calling thread, so a test
 * calls SaveFile.Flush before it looks at the outcome; the menu and HUD tests then run one more
 * frame before they read the label.
 */
using Quillmoss.Platform.Services;
using Quillmoss.Platform.UI;
using Quillmoss.State;
using Quillmoss.Tests.Menus;
using Quillmoss.Tests.Run;
using Xunit;

namespace Quillmoss.Tests.State;

/// <summary>
/// A save that cannot be written is told: one log line per cause and one small notice on the menu and the HUD,
/// while the game plays on; the next save tries again, and one that goes through clears the notice.
/// </summary>
[System.Runtime.Versioning.SupportedOSPlatform("linux")]
public sealed class SaveNoticeTests : IDisposable
{
    private const string ReadOnly = "Progress can't be saved: folder is read-only";
    private const string Full = "Progress can't be saved: disk is full";

    private readonly StateScene scene = new();

    public void Dispose()
    {
        // Write permission has to come back first, since scene.Dispose deletes the folder and its
        // contents, which a read-only folder refuses to an ordinary user.
        File.SetUnixFileMode(scene.Folder, (UnixFileMode)0x1ED);
        scene.Dispose();
    }

    /// <summary>
    /// Five failures map to three notices: a denied path and a read-only file system share one
    /// text, and so do a full disk and a used-up quota.
    /// </summary>
    public static TheoryData<string, string> Failures => new()
    {
        { "folder is read-only", ReadOnly },
        { "file system mounted read-only", ReadOnly },
        { "disk is full", Full },
        { "disk over its quota", Full },
        { "the disk fails to write", "Progress can't be saved: the disk refused it" },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_failing_save_is_logged_once_shown_and_cleared_by_the_next_save_that_works(string failure, string notice)
    {
        var m = scene.Start();
        var before = scene.SaveBytes();
        Fail(failure);

        // Three failing saves in a row must leave one log line between them, not three.
        for (var coins = 1; coins <= 3; coins++)
        {
            m.coinAmount = coins;
            m.Save();
        }

        SaveFile.Flush();
        Assert.Equal(notice, m.SaveNotice);
        Assert.Single(Log.Lines, l => l.StartsWith(notice + " (", StringComparison.Ordinal));
        // The failed saves must leave the earlier file as it was, byte for byte, while the coins
        // stay in memory for the next save to write.
        Assert.Equal(before, File.ReadAllBytes(scene.SavePath));
        Assert.Equal(3, m.coinAmount);

        Heal();
        m.Save();
        SaveFile.Flush();

        Assert.Equal("", m.SaveNotice);
        Assert.Equal(3, scene.ReadSave()!.getCoins());
    }

    [Fact]
    public void Each_cause_is_logged_once_even_when_the_causes_take_turns()
    {
        // Six failing saves with two alternating causes must give two log lines. Remembering just
        // the latest cause would log at every change and fail here. The flush after each save
        // makes sure the write meets its own failure before the delegate is swapped.
        var m = scene.Start();
        for (var i = 0; i < 3; i++)
        {
            Fail("disk is full");
            m.Save();
            SaveFile.Flush();
            Fail("the disk fails to write");
            m.Save();
            SaveFile.Flush();
        }

        Assert.Single(Log.Lines, l => l.StartsWith(Full, StringComparison.Ordinal));
        Assert.Single(Log.Lines, l => l.StartsWith("Progress can't be saved: the disk refused it", StringComparison.Ordinal));
    }

    [Fact]
    public void The_menu_shows_the_notice_while_saves_fail_and_hides_it_after_one_goes_through()
    {
        using var menu = new MenuFixture();
        var label = ShownNotice();
        Assert.False(label.IsVisible);

        SaveFile.ChunkWriter = static (_, _) => throw new IOException("No space left on device", 28);
        // The click serves as the trigger for a save; the same button is used again below for the
        // save that succeeds.
        menu.Click("SoundBtn");
        SaveFile.Flush();
        menu.Host.Frame();
        Assert.True(label.IsVisible);
        Assert.Equal(Full, label.text);

        SaveFile.ChunkWriter = null;
        menu.Click("SoundBtn");
        SaveFile.Flush();
        menu.Host.Frame();
        Assert.False(label.IsVisible);
    }

    [Fact]
    public void The_hud_shows_the_notice_when_the_coins_of_a_run_cannot_be_saved()
    {
        using var run = new RunScene();
        run.StartRun();
        var label = ShownNotice();
        Assert.False(label.IsVisible);

        SaveFile.ChunkWriter = static (_, _) => throw new UnauthorizedAccessException("Access to the path is denied.");
        run.Ui.UpdateCoins();
        SaveFile.Flush();
        run.Host.Frame();

        Assert.True(label.IsVisible);
        Assert.Equal(ReadOnly, label.text);
        // ChunkWriter is static and outlives the scene, so it is cleared before the using
        // declaration disposes of the run at the end of the method.
        SaveFile.ChunkWriter = null;
    }

    private static Text ShownNotice() => RunScene.Find("SaveNoticeText").Get<Text>()!;

    private void Fail(string failure)
    {
        switch (failure)
        {
            // The mode set here lacks the owner's write bit that Dispose and Heal put back.
            // Permission bits don't stop root, so under root the guard fails and the next case
            // throws the same kind of exception instead.
            case "folder is read-only" when !SpecialFiles.IsRoot:
                File.SetUnixFileMode(scene.Folder, (UnixFileMode)0x16D);
                break;
            case "folder is read-only":
                // Root writes into any folder; the write is refused as the system refuses it to a player.
                SaveFile.ChunkWriter = static (_, _) => throw new UnauthorizedAccessException("Access to the path is denied.");
                break;
            case "file system mounted read-only":
                // The second argument becomes the exception's HResult, which on Linux holds the
                // system's error number. It lets causes that are all IOException be told apart
                // without reading the message.
                SaveFile.ChunkWriter = static (_, _) => throw new IOException("Read-only file system", 30);
                break;
            case "disk is full":
                SaveFile.ChunkWriter = static (_, _) => throw new IOException("No space left on device", 28);
                break;
            case "disk over its quota":
                SaveFile.ChunkWriter = static (_, _) => throw new IOException("Disk quota exceeded", 122);
                break;
            default:
                SaveFile.ChunkWriter = static (_, _) => throw new IOException("Input/output error", 5);
                break;
        }
    }

    private void Heal()
    {
        File.SetUnixFileMode(scene.Folder, (UnixFileMode)0x1ED);
        SaveFile.ChunkWriter = null;
    }
}
