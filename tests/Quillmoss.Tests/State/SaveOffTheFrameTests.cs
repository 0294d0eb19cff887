using Microsoft.Win32.SafeHandles;
using Quillmoss.Platform.Services;
using Quillmoss.State;
using Xunit;

namespace Quillmoss.Tests.State;

/// <summary>
/// The save is written off the frame thread, yet whatever reads the save afterwards sees the newest one: a Load, a
/// restart, a move to another data folder. The frame that saves allocates nothing.
/// </summary>
public sealed class SaveOffTheFrameTests : IDisposable
{
    private readonly StateScene scene = new();

    public void Dispose() => scene.Dispose();

    // A disk slow enough that the frame thread is sure to get ahead of the write.
    private static void SlowDisk(SafeFileHandle file, ReadOnlySpan<byte> bytes)
    {
        Thread.Sleep(30);
        RandomAccess.Write(file, bytes, 0);
    }

    [Fact]
    public void A_load_right_after_a_save_reads_what_that_save_wrote()
    {
        var m = scene.Start();
        SaveFile.ChunkWriter = SlowDisk;
        m.coinAmount = 4321;
        m.Save();
        m.coinAmount = 1;
        m.Save();
        m.coinAmount = 4321;
        m.Save();

        m.Load();

        Assert.Equal(4321, m.data!.getCoins());
    }

    [Fact]
    public void A_restart_right_after_a_save_starts_from_it()
    {
        var m = scene.Start();
        SaveFile.ChunkWriter = SlowDisk;
        m.coinAmount = 2024;
        m.playerLevel = 3;
        m.Save();

        var again = scene.Start();

        Assert.Equal(2024, again.coinAmount);
        Assert.Equal(3, again.playerLevel);
    }

    [Fact]
    public void A_save_on_its_way_lands_in_the_folder_it_was_made_for()
    {
        var m = scene.Start();
        SaveFile.ChunkWriter = SlowDisk;
        m.coinAmount = 11;
        m.Save();
        var other = Path.Combine(scene.Folder, "other");
        PersistentData.Path = other;
        m.coinAmount = 22;

        m.Save();
        SaveFile.Flush();

        Assert.Equal(11, scene.ReadSave()!.getCoins());
        Assert.Equal(22, NrbfReader.Read(File.ReadAllBytes(other + SaveFile.FileName))!.getCoins());
    }

    [Fact]
    public void A_save_allocates_nothing_on_the_frame_thread()
    {
        var m = scene.Start();
        m.Save();
        SaveFile.Flush();
        long allocated = 0;

        for (var i = 0; i < 200; i++)
        {
            m.coinAmount = i;
            var before = GC.GetAllocatedBytesForCurrentThread();
            m.Save();
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
        }

        SaveFile.Flush();
        Assert.Equal(0L, allocated);
        Assert.Equal(199, scene.ReadSave()!.getCoins());
    }
}
