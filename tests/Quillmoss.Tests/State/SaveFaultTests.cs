using Quillmoss.Platform.Services;
using Quillmoss.State;
using Quillmoss.Tables;
using Xunit;

namespace Quillmoss.Tests.State;

/// <summary>
/// The faults a player's disk really has, at the save's place when the game starts, and what the player keeps of
/// each. After the start the game saves once more, so a kept file is shown to survive the saves that follow.
/// </summary>
[System.Runtime.Versioning.SupportedOSPlatform("linux")]
public sealed class SaveFaultTests : IDisposable
{
    private const int SavedCoins = 123456;
    private const int DefaultCoins = 1000;
    private const int CoinsAfterTheStart = 4242;

    private readonly StateScene scene = new();

    public void Dispose()
    {
        File.SetUnixFileMode(scene.Folder, (UnixFileMode)0x1ED);
        scene.Dispose();
    }

    /// <summary>What the player keeps.</summary>
    public enum Keeps
    {
        /// <summary>The save is read: the game goes on from it.</summary>
        Progress,

        /// <summary>Nothing was saved there: a first start.</summary>
        FirstStart,

        /// <summary>The save is read, but the saves that follow fail: the file stays as it was last written and a notice says so.</summary>
        LastSave,

        /// <summary>The game starts from the defaults; the file is kept whole under the next copy name.</summary>
        CopyAside,

        /// <summary>The game plays on the defaults in memory; the thing at the save's place is left as it is and a notice says saves are not kept.</summary>
        LeftInPlace,

        /// <summary>The newest save is kept whole under the next copy name and the game goes on from the save before it.</summary>
        PreviousSave,

        /// <summary>The game goes on from the save with its values out of range moved into range; the file as it was is kept under the next copy name.</summary>
        Repaired,
    }

    /// <summary>
    /// Each fault and what the player keeps of it. A save cut at every length, and so at every record, has a test
    /// of its own below, since it starts the game once per length; so do the copies of many starts.
    /// </summary>
    public static TheoryData<string, Keeps> Faults => new()
    {
        { "a readable save", Keeps.Progress },
        { "a link to a readable save", Keeps.Progress },
        { "a readable save in a read-only folder", Keeps.LastSave },
        { "a readable save on a full disk", Keeps.LastSave },
        { "marked for a rebuild, holding only what a first start writes", Keeps.FirstStart },
        { "garbage", Keeps.CopyAside },
        { "an empty file", Keeps.CopyAside },
        { "an empty file, the previous save beside it", Keeps.PreviousSave },
        { "a save cut short, the previous save beside it", Keeps.PreviousSave },
        { "an empty file, the previous save damaged too", Keeps.CopyAside },
        { "upgrade levels of 99 and 0, coins below 0", Keeps.Repaired },
        { "a level below 1, a selected car past the list, counts below 0", Keeps.Repaired },
        { "huge string length", Keeps.CopyAside },
        { "huge world array", Keeps.CopyAside },
        { "huge car array", Keeps.CopyAside },
        { "huge member count", Keeps.CopyAside },
        { "records nested too deeply", Keeps.CopyAside },
        { "world flags refer to the root", Keeps.CopyAside },
        { "car element refers to its own array", Keeps.CopyAside },
        { "car array refers to the root", Keeps.CopyAside },
        { "a 100 MB file", Keeps.CopyAside },
        { "no read permission", Keeps.CopyAside },
        { "a folder named GameData.dat.bad beside it", Keeps.CopyAside },
        { "a full save kept as GameData.dat.bad, then a truncated one", Keeps.CopyAside },
        { "marked for a rebuild, holding progress", Keeps.CopyAside },
        { "the mark set by one flipped byte", Keeps.CopyAside },
        { "a link to a damaged save", Keeps.CopyAside },
        { "unreadable, and it cannot be moved aside", Keeps.LeftInPlace },
        { "a named pipe", Keeps.LeftInPlace },
        { "a folder", Keeps.LeftInPlace },
        { "a device", Keeps.LeftInPlace },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void Starting_on_a_faulty_save_keeps_what_the_player_had(string fault, Keeps keeps)
    {
        var place = Arrange(fault);
        var before = Snapshot(place);
        var copiesBefore = scene.Copies();

        var m = scene.Start();
        var startCoins = m.coinAmount;
        m.coinAmount = CoinsAfterTheStart;
        m.Save();
        SaveFile.Flush();

        switch (keeps)
        {
            case Keeps.Progress:
                Assert.Equal(SavedCoins, startCoins);
                Assert.Equal(fault.StartsWith("a link", StringComparison.Ordinal), File.ResolveLinkTarget(scene.SavePath, false) != null);
                Assert.Equal(CoinsAfterTheStart, Saved(place).getCoins());
                Assert.Equal(copiesBefore, scene.Copies());
                Assert.Equal("", m.SaveNotice);
                break;
            case Keeps.LastSave:
                Assert.Equal(SavedCoins, startCoins);
                Assert.Equal(before, Snapshot(place));
                Assert.Equal(copiesBefore, scene.Copies());
                Assert.StartsWith("Progress can't be saved: ", m.SaveNotice, StringComparison.Ordinal);
                Assert.Equal(CoinsAfterTheStart, m.coinAmount);
                break;
            case Keeps.FirstStart:
                Assert.Equal(DefaultCoins, startCoins);
                Assert.Equal(CoinsAfterTheStart, Saved(place).getCoins());
                Assert.Empty(scene.Copies());
                break;
            case Keeps.CopyAside:
                Assert.Equal(DefaultCoins, startCoins);
                var copy = ExpectedCopy(fault, place);
                Assert.Equal(before, Snapshot(copy));
                Assert.Contains(Log.Lines, l => l.EndsWith(" moved to " + Path.GetFileName(copy), StringComparison.Ordinal));
                Assert.All(copiesBefore, c => Assert.True(Path.Exists(Path.Combine(scene.Folder, c)), c + " is gone"));
                Assert.Equal(CoinsAfterTheStart, Saved(place).getCoins());
                Assert.Equal(fault.StartsWith("a link", StringComparison.Ordinal), File.ResolveLinkTarget(scene.SavePath, false) != null);
                Assert.Equal("", m.SaveNotice);
                break;
            case Keeps.PreviousSave:
                Assert.Equal(SavedCoins, startCoins);
                Assert.Equal(before, Snapshot(scene.BadPath));
                Assert.Contains(Log.Lines, l => l.EndsWith(" moved to GameData.dat.bad", StringComparison.Ordinal));
                Assert.Equal(CoinsAfterTheStart, Saved(place).getCoins());
                Assert.Equal("", m.SaveNotice);
                break;
            case Keeps.Repaired:
                Assert.Equal(before, Snapshot(scene.BadPath));
                Assert.InRange(startCoins, 0, int.MaxValue);
                Assert.InRange(m.playerLevel, 1, SaveRanges.MaxPlayerLevel);
                Assert.InRange(m.selectedCar, 0, m.totalCars - 1);
                Assert.All(m.carsUnlocked, c => Assert.All(c.turboSpeed.Concat(c.maxSpeed), l => Assert.InRange(l, 1, ShopTuning.MaxLevel)));
                Assert.True(m.bestDistance >= 0 && m.totalCoinsSpend >= 0 && m.totalCarCollisions >= 0 && m.missionsCompleted >= 0);
                // What was in range is kept as it was.
                Assert.Equal(98765, m.bestDistance);
                Assert.Equal(CoinsAfterTheStart, Saved(place).getCoins());
                Assert.Equal("", m.SaveNotice);
                break;
            case Keeps.LeftInPlace:
                Assert.Equal(DefaultCoins, startCoins);
                Assert.Equal(before, Snapshot(place));
                Assert.Equal(copiesBefore, scene.Copies());
                Assert.StartsWith("Progress can't be saved: ", m.SaveNotice, StringComparison.Ordinal);
                Assert.Equal(CoinsAfterTheStart, m.coinAmount);
                break;
        }
    }

    [Fact]
    public void A_save_cut_at_any_length_is_kept_aside_whole_and_the_game_starts_fresh()
    {
        var save = new NrbfWriter().Write(Records.Filled(2, 3)).ToArray();
        for (var length = 1; length < save.Length; length++)
        {
            scene.WriteSave(save[..length]);

            var m = scene.Start();

            Assert.Equal(DefaultCoins, m.coinAmount);
            var copy = scene.CopyPath(length - 1);
            Assert.Equal(save[..length], File.ReadAllBytes(copy));
        }

        Assert.Equal(SaveCopies.Kept, scene.Copies().Length);
    }

    [Fact]
    public void Copies_never_replace_copies_and_only_the_newest_few_are_kept()
    {
        var starts = SaveCopies.Kept + 2;
        for (var i = 0; i < starts; i++)
        {
            scene.WriteSave([9, 9, (byte)i]);
            scene.Start();
        }

        var expected = new List<string>();
        for (var i = starts - SaveCopies.Kept; i < starts; i++)
        {
            Assert.Equal(new byte[] { 9, 9, (byte)i }, File.ReadAllBytes(scene.CopyPath(i)));
            expected.Add(Path.GetFileName(scene.CopyPath(i)));
        }

        Assert.Equal(expected.Order(StringComparer.Ordinal), scene.Copies());
    }

    [Fact]
    public void A_save_left_in_place_is_moved_aside_by_the_first_save_once_it_can_be()
    {
        var damaged = "damaged"u8.ToArray();
        scene.WriteSave(damaged);
        SaveCopies.RefuseMoves = true;
        var m = scene.Start();
        m.coinAmount = 1;
        m.Save();
        SaveFile.Flush();
        Assert.Equal(damaged, File.ReadAllBytes(scene.SavePath));
        Assert.Equal("Progress can't be saved: a damaged save is kept in its place", m.SaveNotice);

        SaveCopies.RefuseMoves = false;
        m.coinAmount = 2;
        m.Save();
        SaveFile.Flush();

        Assert.Equal(damaged, File.ReadAllBytes(scene.BadPath));
        Assert.Equal(2, scene.ReadSave()!.getCoins());
        Assert.Equal("", m.SaveNotice);
    }

    [Fact]
    public void A_pipe_that_is_taken_away_frees_the_place_for_the_next_save()
    {
        SpecialFiles.Pipe(scene.SavePath);
        var m = scene.Start();
        Assert.Equal("Progress can't be saved: GameData.dat is not a file", m.SaveNotice);

        File.Delete(scene.SavePath);
        m.coinAmount = 7;
        m.Save();
        SaveFile.Flush();

        Assert.Equal(7, scene.ReadSave()!.getCoins());
        Assert.Equal("", m.SaveNotice);
    }

    /// <summary>Puts the fault in place and answers the path whose content the player's save is.</summary>
    private string Arrange(string fault)
    {
        var progress = new NrbfWriter().Write(Records.Filled(4, 5)).ToArray();
        var elsewhere = Path.Combine(scene.Folder, "elsewhere");
        switch (fault)
        {
            case "a readable save":
                scene.WriteSave(progress);
                return scene.SavePath;
            case "a readable save in a read-only folder":
                scene.WriteSave(progress);
                if (SpecialFiles.IsRoot)
                {
                    // Root writes into any folder; the write is refused as the system refuses it to a player.
                    SaveFile.ChunkWriter = static (_, _) => throw new UnauthorizedAccessException("Access to the path is denied.");
                }
                else
                {
                    File.SetUnixFileMode(scene.Folder, (UnixFileMode)0x16D);
                }

                return scene.SavePath;
            case "a readable save on a full disk":
                scene.WriteSave(progress);
                SaveFile.ChunkWriter = static (_, _) => throw new IOException("No space left on device", 28);
                return scene.SavePath;
            case "a link to a readable save":
            case "a link to a damaged save":
                Directory.CreateDirectory(elsewhere);
                var target = Path.Combine(elsewhere, "real.dat");
                File.WriteAllBytes(target, fault == "a link to a readable save" ? progress : progress[..^3]);
                File.CreateSymbolicLink(scene.SavePath, target);
                return target;
            case "an empty file":
                scene.WriteSave([]);
                return scene.SavePath;
            case "an empty file, the previous save beside it":
            case "a save cut short, the previous save beside it":
                File.WriteAllBytes(scene.SavePath + SaveFile.PreviousSuffix, progress);
                scene.WriteSave(fault.StartsWith("an empty", StringComparison.Ordinal) ? [] : progress[..^7]);
                return scene.SavePath;
            case "an empty file, the previous save damaged too":
                File.WriteAllBytes(scene.SavePath + SaveFile.PreviousSuffix, progress[..^7]);
                scene.WriteSave([]);
                return scene.SavePath;
            case "upgrade levels of 99 and 0, coins below 0":
                var fast = Records.Filled(4, 5);
                Array.Fill(fast.getCarsUnlocked()![1].turboSpeed, 99);
                Array.Fill(fast.getCarsUnlocked()![2].maxSpeed, 0);
                fast.setCoins(-5);
                scene.WriteSave(new NrbfWriter().Write(fast).ToArray());
                return scene.SavePath;
            case "a level below 1, a selected car past the list, counts below 0":
                var odd = Records.Filled(4, 5);
                odd.setPlayerLevel(0);
                odd.setSelectedCar(int.MaxValue);
                odd.setTotalCoinsSpend(-1);
                odd.setTotalCarCollisions(int.MinValue);
                odd.setMissionsCompleted(-3);
                odd.setMissionReward(-250);
                scene.WriteSave(new NrbfWriter().Write(odd).ToArray());
                return scene.SavePath;
            case "marked for a rebuild, holding only what a first start writes":
                scene.WriteSave(FirstStartSave(marked: true));
                return scene.SavePath;
            case "garbage":
                scene.WriteSave("not a save at all"u8.ToArray());
                return scene.SavePath;
            case "a 100 MB file":
                using (var file = File.Create(scene.SavePath))
                {
                    file.Write(progress);
                    file.SetLength(100L * 1024 * 1024);
                }

                return scene.SavePath;
            case "no read permission":
                scene.WriteSave(progress);
                File.SetUnixFileMode(scene.SavePath, UnixFileMode.None);
                if (SpecialFiles.IsRoot)
                {
                    // Root reads past any mode; the open is refused here as the system refuses it to a player.
                    SaveFile.Opener = static (path, out handle) =>
                    {
                        handle = null;
                        throw new UnauthorizedAccessException("Access to the path '" + path + "' is denied.");
                    };
                }

                return scene.SavePath;
            case "a folder named GameData.dat.bad beside it":
                Directory.CreateDirectory(scene.BadPath);
                scene.WriteSave(progress[..100]);
                return scene.SavePath;
            case "a full save kept as GameData.dat.bad, then a truncated one":
                File.WriteAllBytes(scene.BadPath, progress);
                scene.WriteSave(progress[..^1]);
                return scene.SavePath;
            case "marked for a rebuild, holding progress":
                var marked = Records.Filled(4, 5);
                marked.setIsGameStartedFirstTime(true);
                scene.WriteSave(new NrbfWriter().Write(marked).ToArray());
                return scene.SavePath;
            case "the mark set by one flipped byte":
                var flipped = (byte[])progress.Clone();
                flipped[MarkOffset()] ^= 1;
                scene.WriteSave(flipped);
                return scene.SavePath;
            case "unreadable, and it cannot be moved aside":
                scene.WriteSave(progress[..^1]);
                SaveCopies.RefuseMoves = true;
                return scene.SavePath;
            case "a named pipe":
                SpecialFiles.Pipe(scene.SavePath);
                return scene.SavePath;
            case "a folder":
                Directory.CreateDirectory(scene.SavePath);
                File.WriteAllText(Path.Combine(scene.SavePath, "inside.txt"), "kept");
                return scene.SavePath;
            case "a device":
                SpecialFiles.Device(scene.SavePath);
                return scene.SavePath;
            default:
                scene.WriteSave(BrokenStreams.Make(fault));
                return scene.SavePath;
        }
    }

    /// <summary>The copy a fault's file must be kept as: the first free copy name beside the file it was.</summary>
    private string ExpectedCopy(string fault, string place) => fault switch
    {
        "a folder named GameData.dat.bad beside it" or "a full save kept as GameData.dat.bad, then a truncated one" => scene.CopyPath(1),
        _ => SaveCopies.Name(place, 0),
    };

    /// <summary>What stands at the place, to tell that it was kept as it is: a hash of its bytes, or its kind and content.</summary>
    private static byte[] Snapshot(string place)
    {
        if (Directory.Exists(place))
        {
            return "folder:"u8.ToArray().Concat(File.ReadAllBytes(Path.Combine(place, "inside.txt"))).ToArray();
        }

        var info = new FileInfo(place);
        if (info.LinkTarget != null && RegularFile.KindOf(place) != FileKind.Regular)
        {
            return System.Text.Encoding.UTF8.GetBytes("link:" + info.LinkTarget);
        }

        if (RegularFile.KindOf(place) == FileKind.Other)
        {
            return System.Text.Encoding.UTF8.GetBytes("special:" + File.GetUnixFileMode(place));
        }

        if (!File.Exists(place))
        {
            return [];
        }

        // The test reads past a mode that forbids it, and puts the mode back: the fault stays as it was.
        var mode = File.GetUnixFileMode(place);
        File.SetUnixFileMode(place, mode | UnixFileMode.UserRead);
        try
        {
            using var file = File.OpenRead(place);
            return System.Security.Cryptography.SHA256.HashData(file);
        }
        finally
        {
            File.SetUnixFileMode(place, mode);
        }
    }

    private static GameData Saved(string place)
    {
        SaveFile.Flush();
        return NrbfReader.Read(File.ReadAllBytes(place))!;
    }

    /// <summary>The save a first start writes, read back from a scratch folder, with the rebuild mark set or not.</summary>
    private static byte[] FirstStartSave(bool marked)
    {
        using var fresh = new StateScene();
        fresh.Start();
        var record = fresh.ReadSave()!;
        record.setIsGameStartedFirstTime(marked);
        return new NrbfWriter().Write(record).ToArray();
    }

    /// <summary>The one byte in which a save with the rebuild mark differs from the same save without it.</summary>
    private static int MarkOffset()
    {
        var record = Records.Filled(4, 5);
        var plain = new NrbfWriter().Write(record).ToArray();
        record.setIsGameStartedFirstTime(true);
        var marked = new NrbfWriter().Write(record).ToArray();
        var offset = -1;
        for (var i = 0; i < plain.Length; i++)
        {
            if (plain[i] != marked[i])
            {
                Assert.Equal(-1, offset);
                offset = i;
            }
        }

        return offset;
    }
}
