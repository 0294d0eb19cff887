/*
 * Makes writes of the save fail and checks both the file and the running manager afterwards. Fail
 * sets up the fault, either through the static SaveFile.ChunkWriter or by blocking the path of the
 * temporary file. A ChunkWriter stays in force for later saves until it is set back to null, so a
 * test that wants a good save after a bad one has to clear it.
 */
using Microsoft.Win32.SafeHandles;
using Quillmoss.Platform.Services;
using Quillmoss.State;
using Xunit;

namespace Quillmoss.Tests.State;

/// <summary>A save that fails midway keeps the previous save whole, and the next save goes through.</summary>
public sealed class CrashSafeSaveTests : IDisposable
{
    private readonly StateScene scene = new();

    public void Dispose() => scene.Dispose();

    [Theory]
    [InlineData("half written, then the disk is full")]
    [InlineData("nothing written")]
    [InlineData("the file beside the save cannot be created")]
    public void A_failing_write_leaves_the_previous_save_readable(string failure)
    {
        var m = scene.Start();
        m.coinAmount = 2500;
        m.Save();
        // Read before the fault is set up, so these are the bytes of a complete save with 2500
        // coins.
        var before = scene.SaveBytes();
        Fail(failure);

        m.coinAmount = 2600;
        m.Save();

        Assert.Equal(before, scene.SaveBytes());
        // File.Exists is false for a folder, so this also holds where Fail put a folder at that
        // path.
        Assert.False(File.Exists(scene.SavePath + ".tmp"));
        Assert.Equal(2600, m.coinAmount);
        // The failed save leaves 2600 in memory only, so a fresh start goes back to 2500.
        Assert.Equal(2500, scene.Start().coinAmount);
    }

    [Fact]
    public void The_next_save_after_a_failed_one_writes_the_current_fields()
    {
        var m = scene.Start();
        Fail("half written, then the disk is full");
        m.coinAmount = 2600;
        m.Save();
        // The failing write has to be over before the writer is cleared, or it could still run
        // with the normal writer and succeed.
        SaveFile.Flush();
        SaveFile.ChunkWriter = null;

        // No field has changed since the failed save, so this one must write even so.
        m.Save();

        Assert.Equal(2600, scene.ReadSave()!.getCoins());
    }

    [Fact]
    public void A_missing_data_folder_is_created_by_the_first_save()
    {
        var m = scene.Start();
        var folder = Path.Combine(scene.Folder, "new", "Quillmoss");
        PersistentData.Path = folder;
        m.coinAmount = 5;

        m.Save();
        SaveFile.Flush();

        Assert.Equal(5, NrbfReader.Read(File.ReadAllBytes(folder + "/GameData.dat"))!.getCoins());
    }

    private void Fail(string failure)
    {
        switch (failure)
        {
            case "half written, then the disk is full":
                SaveFile.ChunkWriter = HalfThenFull;
                break;
            case "nothing written":
                SaveFile.ChunkWriter = static (_, _) => throw new IOException("No space left on device");
                break;
            default:
                // Even root cannot open a folder as a file; it stands in for an unwritable place.
                Directory.CreateDirectory(scene.SavePath + ".tmp");
                // The folder must be the only fault here, so a writer left from before is removed.
                SaveFile.ChunkWriter = null;
                return;
        }
    }

    private static void HalfThenFull(SafeFileHandle file, ReadOnlySpan<byte> bytes)
    {
        // Half of the bytes really reach the file before the throw, so there is a partial file to
        // clean up.
        RandomAccess.Write(file, bytes[..(bytes.Length / 2)], 0);
        throw new IOException("No space left on device");
    }
}
