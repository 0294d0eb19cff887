/*
 * Puts damaged files where the save belongs, starts or loads the game, and checks that the damaged
 * bytes survive in a copy while play goes on. Each test has its own StateScene and so its own temp
 * folder. StateScene.Start clears the log, so the counts cover the latest launch.
 */
using Quillmoss.Platform.Services;
using Quillmoss.State;
using Xunit;

namespace Quillmoss.Tests.State;

/// <summary>Saves that cannot be read: the game starts from the defaults, and the player's file is kept aside.</summary>
public sealed class UnreadableSaveTests : IDisposable
{
    private const string MovedAside = "Unreadable save moved to GameData.dat.bad";

    private readonly StateScene scene = new();

    public void Dispose() => scene.Dispose();

    public static TheoryData<string> Unreadable => new()
    {
        "garbage", "foreign root class", "huge world array", "huge string length", "cut at 1", "cut at 100", "cut before the end",
    };

    [Theory]
    [MemberData(nameof(Unreadable))]
    public void An_unreadable_save_is_moved_aside_before_the_defaults_are_written(string kind)
    {
        var bytes = Make(kind);
        scene.WriteSave(bytes);

        var m = scene.Start();

        Assert.Equal(1000, m.coinAmount);
        Assert.Equal(bytes, File.ReadAllBytes(scene.BadPath));
        Assert.Equal(1, Log.Count(MovedAside));
        // By now the save path holds a new, readable file with the defaults, and the damaged one
        // is found at BadPath.
        Assert.Equal(1000, scene.ReadSave()!.getCoins());
    }

    [Fact]
    public void An_empty_file_is_a_save_cut_short_and_is_kept_aside()
    {
        scene.WriteSave([]);

        var m = scene.Start();

        Assert.Equal(1000, m.coinAmount);
        Assert.Equal([], File.ReadAllBytes(scene.BadPath));
        Assert.Equal(1, Log.Count(MovedAside));
        Assert.NotNull(scene.ReadSave());
    }

    [Fact]
    public void A_newer_unreadable_save_is_kept_beside_an_older_copy_never_over_it()
    {
        scene.WriteSave([1, 2, 3]);
        scene.Start();
        // This overwrites the defaults that the first launch saved, so the second launch meets a
        // new damaged file with ".bad" already taken.
        scene.WriteSave([4, 5, 6, 7]);

        scene.Start();

        Assert.Equal(new byte[] { 1, 2, 3 }, File.ReadAllBytes(scene.BadPath));
        Assert.Equal(new byte[] { 4, 5, 6, 7 }, File.ReadAllBytes(scene.CopyPath(1)));
        Assert.Equal(1, Log.Count("Unreadable save moved to GameData.dat.bad.1"));
    }

    [Fact]
    public void A_load_of_any_truncation_leaves_the_record_as_it_was()
    {
        var m = scene.Start();
        var record = m.data;
        var bytes = new NrbfWriter().Write(Records.Filled(4, 5)).ToArray();

        for (var length = 0; length < bytes.Length; length++)
        {
            scene.WriteSave(bytes[..length]);
            m.Load();
            // Same compares references: a failed load must keep the very object, not swap in an
            // equal or fresh one.
            Assert.Same(record, m.data);
        }

        Assert.Equal(1000, m.coinAmount);
    }

    /// <summary>
    /// Builds the cuts from a real save; names not listed here go to BrokenStreams.Make, which must
    /// know them. The last cut drops a single byte, the end record, so the values are all there and
    /// the stream must still be refused.
    /// </summary>
    private static byte[] Make(string kind)
    {
        var save = new NrbfWriter().Write(Records.Filled(4, 5)).ToArray();
        return kind switch
        {
            "garbage" => "not a save at all"u8.ToArray(),
            "cut at 1" => save[..1],
            "cut at 100" => save[..100],
            "cut before the end" => save[..^1],
            _ => BrokenStreams.Make(kind),
        };
    }
}
